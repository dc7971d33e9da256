/*
 * Sends small objects through the serializer and back to check number forms that JSON handles
 * badly or that are stored in a special way. RoundTrip does the writing and reading for most tests
 * and hands out the text, so a test can check both the written form and the value read. The
 * remaining cases check that a wrong element count is refused and that an unsupported member
 * throws.
 */
using System.Text;
using CodeBase.Data;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>How single values go through the stored form: masked numbers, non-finite floats, arrays of plain numbers.</summary>
public class ValueFormTests
{
    public sealed class Numbers
    {
        public int[] whole = Array.Empty<int>();
        public float[] fractions = Array.Empty<float>();
        public float plain;
        public SafeFloat masked;
        public SafeInt maskedWhole;
    }

    private static readonly ObjectGraphSerializer Serializer = new(Array.Empty<Type>());

    /// <summary>
    /// Writing and reading use separate serializers, so the reader has nothing but the text to work
    /// from. A failed read fails the test with the serializer's own error.
    /// </summary>
    private static Numbers RoundTrip(Numbers numbers, out string text)
    {
        text = Encoding.UTF8.GetString(new ObjectGraphSerializer(Array.Empty<Type>()).Serialize(numbers));
        Assert.True(new ObjectGraphSerializer(Array.Empty<Type>()).TryDeserialize<Numbers>(Encoding.UTF8.GetBytes(text), out var read, out var error), error);
        return read!;
    }

    [Theory]
    [InlineData(0x00000000)]
    [InlineData(unchecked((int)0x80000000))] // -0.0
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC0BEEF)] // NaN with a payload
    [InlineData(0x3DCCCCCD)] // 0.1
    public void Masked_floats_keep_every_bit_through_a_save(int bits)
    {
        var read = RoundTrip(new Numbers { masked = BitConverter.Int32BitsToSingle(bits) }, out _);
        // Compared as bits, because as floats -0 equals 0 and a changed NaN payload would go
        // unnoticed.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(read.masked));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void Masked_whole_numbers_keep_their_limits_through_a_save(int plain)
    {
        var read = RoundTrip(new Numbers { maskedWhole = plain }, out _);
        Assert.Equal(plain, (int)read.maskedWhole);
    }

    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    [InlineData(-0f, "-0")]
    public void A_plain_float_JSON_has_no_literal_for_is_written_by_name_and_read_back(float value, string written)
    {
        var read = RoundTrip(new Numbers { plain = value }, out var text);
        Assert.Contains("\"plain\":" + written, text);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.plain));
    }

    [Fact]
    public void Arrays_of_plain_numbers_use_the_plain_length_and_content()
    {
        var read = RoundTrip(new Numbers { whole = new[] { 3, -7, int.MaxValue }, fractions = new[] { 0.25f, 1e-7f } }, out var text);
        Assert.Contains("\"$plength\":3", text);
        Assert.Contains("\"$pcontent\"", text);
        Assert.Equal(new[] { 3, -7, int.MaxValue }, read.whole);
        Assert.Equal(new[] { 0.25f, 1e-7f }, read.fractions);

        // The array still holds three numbers while its length now says 4. The fractions array has
        // length 2, so the replacement touches just this one.
        var wrongCount = text.Replace("\"$plength\":3", "\"$plength\":4");
        Assert.False(Serializer.TryDeserialize<Numbers>(Encoding.UTF8.GetBytes(wrongCount), out _, out _));
    }

    public sealed class Unsupported
    {
        public object anything = new();
    }

    [Fact]
    public void A_member_the_stored_form_cannot_hold_is_a_programming_error_not_a_bad_text()
    {
        // The exception must come out of Serialize itself, unlike a bad text, which TryDeserialize
        // reports by returning false.
        Assert.Throws<NotSupportedException>(() => Serializer.Serialize(new Unsupported()));
    }
}
