using System.Globalization;

namespace CodeBase.Data;

/// <summary>
/// A whole number kept XOR-masked in memory; every assignment from a plain number draws a fresh mask.
/// Carries no arithmetic: read the plain number, compute, assign back.
/// </summary>
public struct SafeInt
{
    public int value;
    public int salt;

    public SafeInt(int plain)
    {
        salt = SafeNumberMask.Next();
        value = plain ^ salt;
    }

    /// <summary>A stored pair taken as it stands, without a new mask.</summary>
    public static SafeInt FromMasked(int value, int salt) => new() { value = value, salt = salt };

    public static implicit operator SafeInt(int plain) => new(plain);

    public static implicit operator int(SafeInt masked) => masked.value ^ masked.salt;

    public readonly bool Equals(int plain) => (value ^ salt) == plain;

    public override readonly bool Equals(object? obj) => obj is int plain && Equals(plain);

    public override readonly int GetHashCode() => HashCode.Combine(value, salt);

    public override readonly string ToString() => (value ^ salt).ToString(CultureInfo.CurrentCulture);
}
