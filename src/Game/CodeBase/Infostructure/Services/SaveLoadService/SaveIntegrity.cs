using System.Globalization;

namespace CodeBase.Infostructure.Services.SaveLoadService;

/// <summary>The "Save2" value beside a saved text: written with every save and never compared, so it guards nothing.</summary>
public static class SaveIntegrity
{
    /// <summary>A 32-bit hash of the text's UTF-16 units in two interleaved accumulators, stopping at a unit of 0.</summary>
    public static int Hash(string text)
    {
        unchecked
        {
            int first = 5381, second = 5381;
            for (var i = 0; i < text.Length; i += 2)
            {
                if (text[i] == 0)
                    break;
                first = (first * 33) ^ text[i];
                if (i + 1 >= text.Length || text[i + 1] == 0)
                    break;
                second = (second * 33) ^ text[i + 1];
            }
            return first + second * 1566083941;
        }
    }

    /// <summary>The hash's decimal text with every unit XOR-ed with <paramref name="salt"/>.</summary>
    public static string Value(string text, ushort salt)
    {
        var digits = Hash(text).ToString(CultureInfo.InvariantCulture);
        return string.Create(digits.Length, (digits, salt), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = (char)(state.digits[i] ^ state.salt);
        });
    }
}
