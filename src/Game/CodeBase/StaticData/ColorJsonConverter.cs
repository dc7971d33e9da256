/*
 * Converts colours to and from JSON objects for System.Text.Json; the reader takes channels in any
 * order but rejects unknown or missing ones, and the writer's output reads back unchanged.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using RailHaul.Engine.Rendering;

namespace CodeBase.StaticData;

/// <summary>Reads a colour as {"R", "G", "B", "A"} bytes; a colour without A is opaque, not invisible; R, G and B must be there.</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a colour is an object of R, G, B and optional A bytes");
        byte r = 0, g = 0, b = 0, a = 255;
        var channels = 0;
        // Each pass consumes one name and its value, so the loop ends on this object's closing
        // brace, where the serializer expects a converter to stop.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            // Throws for a fraction or a number outside 0 to 255, so 256 fails instead of wrapping
            // to 0.
            var value = reader.GetByte();
            // Names match in either case; a repeated channel keeps its last value.
            switch (name?.ToUpperInvariant())
            {
                case "R": r = value; channels |= 1; break;
                case "G": g = value; channels |= 2; break;
                case "B": b = value; channels |= 4; break;
                case "A": a = value; break;
                default: throw new JsonException($"a colour has no channel \"{name}\"");
            }
        }

        // R, G and B set bits 1, 2 and 4; R with B alone gives 5 and throws.
        if (channels != 7)
            throw new JsonException("a colour needs its R, G and B");
        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("R", value.R);
        writer.WriteNumber("G", value.G);
        writer.WriteNumber("B", value.B);
        writer.WriteNumber("A", value.A);
        writer.WriteEndObject();
    }
}
