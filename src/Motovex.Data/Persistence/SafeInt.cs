using System.Globalization;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>
/// An integer kept in memory as key + 2 × value under a key of its own, so the plain amount never stands in memory;
/// saved files hold the plain value. Values run from <see cref="MinValue"/> to <see cref="MaxValue"/>: anything
/// beyond stops at the nearer end instead of wrapping, so a huge grant leaves the most cash there can be. A default
/// instance draws its key on first use and reads 0.
/// </summary>
[JsonConverter(typeof(SafeIntConverter))]
public struct SafeInt : IEquatable<SafeInt>, IComparable<SafeInt>
{
    public const int MaxValue = (1 << 30) - 1;
    public const int MinValue = -(1 << 30);

    private MaskedValue<int, Mask> masked;

    public SafeInt(int value) => masked = new(value);

    public bool IsInitialized
    {
        readonly get => masked.IsInitialized;
        set => masked.IsInitialized = value;
    }

    public int Value
    {
        get => masked.Value;
        set => masked.Value = value;
    }

    /// <summary>The same value under a new key; store the returned copy in place of the old one.</summary>
    public SafeInt ReEncode() => new() { masked = masked.ReEncode() };

    public static implicit operator SafeInt(int value) => new(value);

    public static implicit operator int(SafeInt safe) => safe.Value;

    /// <summary>The sum, stopping at the ends of the range rather than wrapping.</summary>
    public static SafeInt operator +(SafeInt left, int right) => new(Saturate((long)left.Value + right));

    public static SafeInt operator -(SafeInt left, int right) => new(Saturate((long)left.Value - right));

    internal static int Saturate(long value) => (int)Math.Clamp(value, MinValue, MaxValue);

    public readonly bool Equals(SafeInt other) => masked.Decoded == other.masked.Decoded;

    public override readonly bool Equals(object? obj) => obj is SafeInt other && Equals(other);

    public override readonly int GetHashCode() => masked.Decoded.GetHashCode();

    public readonly int CompareTo(SafeInt other) => masked.Decoded.CompareTo(other.masked.Decoded);

    public override readonly string ToString() => masked.Decoded.ToString(CultureInfo.InvariantCulture);

    private readonly struct Mask : IMask<int>
    {
        private const int value_ProtectLevel = 2;

        public static int DrawKey() => MaskKeys.Draw();

        // Wraps on purpose near the ends of the range: decoding undoes the wrap exactly.
        public static int Encode(int key, int value) => unchecked(key + value_ProtectLevel * Math.Clamp(value, MinValue, MaxValue));

        public static int Decode(int key, int encoded) => unchecked(encoded - key) / value_ProtectLevel;
    }
}
