using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CodeBase.StaticData;

/// <summary>
/// Reads the fractional numbers of the data files, which are never larger than <see cref="Limit"/> in size: a
/// value beyond it (a typo of a few digits, an exponent gone wrong) fails naming the field rather than driving the
/// game with it. Whole numbers are held by their types' own ranges.
/// </summary>
internal sealed class BoundedNumberConverter : JsonConverterFactory
{
    /// <summary>The largest size of a fractional number in the data.</summary>
    public const double Limit = 10_000_000;

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(float) || typeToConvert == typeof(double);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(float) ? new Single() : new Double();

    private static double Checked(double value) =>
        Math.Abs(value) <= Limit
            ? value
            : throw new JsonException(value.ToString(CultureInfo.InvariantCulture) + " lies outside ±" + Limit.ToString("N0", CultureInfo.InvariantCulture));

    private sealed class Single : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (float)Checked(reader.GetDouble());

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class Double : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Checked(reader.GetDouble());

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
