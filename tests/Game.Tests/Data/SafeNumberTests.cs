/*
 * Checks that SafeInt and SafeFloat give back exactly what was put in while storing it as a masked
 * value and a salt. An assignment draws a new salt from the shared SafeNumberMask, and reading is
 * the xor of value and salt. Where the draws matter, a test puts a seeded Rng into the static
 * SafeNumberMask.Random and sets it back to null in a finally block, so a failed assert does not
 * leave the seeded generator behind for other tests.
 */
using CodeBase.Data;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.Data;

[Collection("Statics")]
public class SafeNumberTests
{
    /// <summary>
    /// Covers zero, both signs and both ends of the int range, since the xor must work on all 32
    /// bits, including the sign bit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(-123456)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_whole_number_reads_back_unchanged_and_is_never_kept_plain(int plain)
    {
        SafeNumberMask.Random = new Rng(5);
        try
        {
            SafeInt masked = plain;
            Assert.Equal(plain, (int)masked);
            Assert.True(masked.Equals(plain));
            Assert.Equal(plain ^ masked.salt, masked.value);
            // InRange includes both ends while the upper limit of the draw is exclusive, hence the
            // minus one.
            Assert.InRange(masked.salt, SafeNumberMask.MinMask, SafeNumberMask.MaxMask - 1);
        }
        finally
        {
            SafeNumberMask.Random = null;
        }
    }

    /// <summary>
    /// The cases are bit patterns because comparing floats would hide errors: 0 equals -0, and two
    /// NaN values with different payloads cannot be told apart by value.
    /// </summary>
    public static TheoryData<int> FloatBits => new()
    {
        BitConverter.SingleToInt32Bits(0f),
        BitConverter.SingleToInt32Bits(-0f),
        BitConverter.SingleToInt32Bits(float.PositiveInfinity),
        BitConverter.SingleToInt32Bits(float.NegativeInfinity),
        unchecked((int)0x7FC00001), // a NaN with a payload
        unchecked((int)0xFFA5A5A5), // a negative NaN with another payload
        BitConverter.SingleToInt32Bits(0.1f),
        BitConverter.SingleToInt32Bits(-12345.678f),
        BitConverter.SingleToInt32Bits(float.Epsilon),
        BitConverter.SingleToInt32Bits(float.MaxValue),
    };

    [Theory]
    [MemberData(nameof(FloatBits))]
    public void A_float_reads_back_bit_for_bit(int bits)
    {
        // The bits become a float, go through the mask and are turned back into bits, so even the
        // payload of a NaN has to survive.
        var plain = BitConverter.Int32BitsToSingle(bits);
        SafeFloat masked = plain;
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(masked));
        Assert.Equal(plain.ToString(), masked.ToString());
    }

    [Fact]
    public void Every_assignment_draws_a_new_mask_and_reading_draws_none()
    {
        SafeNumberMask.Random = new Rng(11);
        try
        {
            // The same number is assigned twice and must be stored as two different pairs that
            // still read alike.
            SafeInt first = 500;
            SafeInt second = 500;
            Assert.NotEqual((first.value, first.salt), (second.value, second.salt));
            Assert.Equal((int)first, (int)second);

            // A second generator with the same seed replays the draws. Two are skipped for first
            // and second, so its third must match the salt of third. Had the reads in between
            // drawn a mask, the two sequences would be out of step.
            var reference = new Rng(11);
            reference.Range(SafeNumberMask.MinMask, SafeNumberMask.MaxMask);
            reference.Range(SafeNumberMask.MinMask, SafeNumberMask.MaxMask);
            _ = (int)first + (int)second;
            SafeFloat third = 1.5f;
            Assert.Equal(reference.Range(SafeNumberMask.MinMask, SafeNumberMask.MaxMask), third.salt);
        }
        finally
        {
            SafeNumberMask.Random = null;
        }
    }

    /// <summary>
    /// For example, 7 xor 2 is binary 111 xor 010 = 101, which is 5. The pair itself is kept as
    /// given, without a new mask.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(7, 2, 5)]
    [InlineData(-1, -1, 0)]
    public void A_loaded_pair_reads_as_value_xor_salt(int value, int salt, int plain)
    {
        var masked = SafeInt.FromMasked(value, salt);
        Assert.Equal(plain, (int)masked);
        Assert.Equal((value, salt), (masked.value, masked.salt));
    }

    [Fact]
    public void Never_assigned_numbers_read_as_zero()
    {
        // A default struct runs no constructor, so value and salt are both 0 and 0 xor 0 reads as
        // 0. The float is compared by bits to rule out -0.
        Assert.Equal(0, (int)default(SafeInt));
        Assert.Equal(BitConverter.SingleToInt32Bits(0f), BitConverter.SingleToInt32Bits(default(SafeFloat)));
    }
}
