using System.Globalization;

namespace CodeBase.Data;

/// <summary>
/// A single-precision number kept as its IEEE-754 bits XOR-masked in memory; every assignment from a plain number
/// draws a fresh mask. Reading gives the same bits back (−0.0, infinities and NaN payloads survive).
/// </summary>
public struct SafeFloat
{
    public int value;
    public int salt;

    public SafeFloat(float plain)
    {
        salt = SafeNumberMask.Next();
        value = BitConverter.SingleToInt32Bits(plain) ^ salt;
    }

    /// <summary>A stored pair taken as it stands, without a new mask.</summary>
    public static SafeFloat FromMasked(int value, int salt) => new() { value = value, salt = salt };

    public static implicit operator SafeFloat(float plain) => new(plain);

    public static implicit operator float(SafeFloat masked) => BitConverter.Int32BitsToSingle(masked.value ^ masked.salt);

    /// <summary>Compares the plain number with <paramref name="plain"/> as floats compare (NaN equals nothing).</summary>
    public readonly bool Equals(float plain) => (float)this == plain;

    public override readonly bool Equals(object? obj) => obj is float plain && Equals(plain);

    public override readonly int GetHashCode() => HashCode.Combine(value, salt);

    public override readonly string ToString() => ((float)this).ToString(CultureInfo.CurrentCulture);
}
