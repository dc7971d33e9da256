/*
 * Reads values from a Utf8JsonReader and throws SaveFormatException when a token does not fit the
 * requested type. The Read methods judge the token the reader already stands on, while the Next
 * methods advance by one token first. A fixed-size value node is therefore read as StartArray, one
 * Next call per component, then EndArray. The reader is a struct and travels by ref, so each
 * advance is seen by the caller.
 */
using System.Globalization;
using System.Text.Json;

namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>Reads single tokens of the stored form, each checked against what its member declares.</summary>
internal static class ValueTokens
{
    /// <summary>
    /// Expects the reader on the opening brace and leaves it on the closing one. Properties may
    /// come in either order, unknown ones are skipped with their whole content, a missing one stays
    /// 0 and a repeated one takes its last value.
    /// </summary>
    internal static (int Value, int Salt) ReadMasked(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Expected("a masked number", reader);
        int value = 0, salt = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // Both names are compared before the next Read, because that call replaces the
            // property name with its value as the current token.
            var isValue = reader.ValueTextEquals("value");
            var isSalt = !isValue && reader.ValueTextEquals("salt");
            reader.Read();
            if (isValue)
                value = ReadInt32(ref reader);
            else if (isSalt)
                salt = ReadInt32(ref reader);
            else
                reader.Skip();
        }
        return (value, salt);
    }

    /// <summary>
    /// The token type is tested first because TryGetInt32 throws on a non-number instead of
    /// returning false. A fraction such as 1.5 or an overflow such as 3000000000 ends in the same
    /// format error.
    /// </summary>
    internal static int ReadInt32(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw Expected("a 32-bit whole number", reader);

    internal static long ReadInt64(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var value) ? value : throw Expected("a 64-bit whole number", reader);

    internal static float ReadSingle(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value))
            return value;
        // JSON has no literal for NaN or the infinities, so they arrive as strings; a quoted
        // ordinary number such as "1.5" is refused.
        if (reader.TokenType == JsonTokenType.String && NamedNumber(reader.GetString()) is { } named)
            return (float)named;
        throw Expected("a number", reader);
    }

    internal static double ReadDouble(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var value))
            return value;
        if (reader.TokenType == JsonTokenType.String && NamedNumber(reader.GetString()) is { } named)
            return named;
        throw Expected("a number", reader);
    }

    internal static double? NamedNumber(string? text) => text switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => null,
    };

    internal static float NextSingle(ref Utf8JsonReader reader) => ReadSingle(ref NextToken(ref reader));

    internal static byte NextByte(ref Utf8JsonReader reader)
    {
        var value = ReadInt32(ref NextToken(ref reader));
        return value is >= 0 and <= 255 ? (byte)value : throw new SaveFormatException("A colour component " + value + " is outside 0..255.");
    }

    /// <summary>
    /// Returns the same reader by ref, so that advancing and reading fit in one expression without
    /// working on a copy.
    /// </summary>
    internal static ref Utf8JsonReader NextToken(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
            throw new SaveFormatException("The text ends inside a value.");
        return ref reader;
    }

    internal static void StartArray(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw Expected("an array", reader);
    }

    /// <summary>
    /// Called after the expected count has been read: a fourth number in a three-number node is
    /// found here instead of the closing bracket. With too few numbers, the component read before
    /// this one already fails on the bracket.
    /// </summary>
    internal static void EndArray(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            throw new SaveFormatException("A value node holds more or fewer numbers than its type has.");
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can use it in a throw expression; the
    /// position is the byte offset where the offending token starts.
    /// </summary>
    internal static SaveFormatException Expected(string what, in Utf8JsonReader reader) =>
        new("Expected " + what + " but found " + reader.TokenType + " at byte " + reader.TokenStartIndex.ToString(CultureInfo.InvariantCulture) + ".");
}
