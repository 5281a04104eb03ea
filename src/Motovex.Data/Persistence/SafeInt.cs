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
    private const int value_ProtectLevel = 2;

    private bool isInitialized;
    private int value_Encode;
    private int value_Key;

    public SafeInt(int value)
    {
        value_Key = MaskKeys.Draw();
        value_Encode = Encode(value_Key, value);
        isInitialized = true;
    }

    public bool IsInitialized
    {
        readonly get => isInitialized;
        set => isInitialized = value;
    }

    public int Value
    {
        get
        {
            EnsureKey();
            return unchecked(value_Encode - value_Key) / value_ProtectLevel;
        }
        set
        {
            EnsureKey();
            value_Encode = Encode(value_Key, value);
        }
    }

    /// <summary>The same value under a new key; store the returned copy in place of the old one.</summary>
    public SafeInt ReEncode()
    {
        var value = Value;
        isInitialized = false;
        EnsureKey();
        Value = value;
        return this;
    }

    public static implicit operator SafeInt(int value) => new(value);

    public static implicit operator int(SafeInt safe) => safe.Value;

    /// <summary>The sum, stopping at the ends of the range rather than wrapping.</summary>
    public static SafeInt operator +(SafeInt left, int right) => new(Saturate((long)left.Value + right));

    public static SafeInt operator -(SafeInt left, int right) => new(Saturate((long)left.Value - right));

    internal static int Saturate(long value) => (int)Math.Clamp(value, MinValue, MaxValue);

    // Wraps on purpose near the ends of the range: decoding undoes the wrap exactly.
    private static int Encode(int key, int value) => unchecked(key + value_ProtectLevel * Math.Clamp(value, MinValue, MaxValue));

    private void EnsureKey()
    {
        if (isInitialized)
            return;
        value_Key = MaskKeys.Draw();
        value_Encode = value_Key;
        isInitialized = true;
    }

    public readonly bool Equals(SafeInt other) => Decoded == other.Decoded;

    public override readonly bool Equals(object? obj) => obj is SafeInt other && Equals(other);

    public override readonly int GetHashCode() => Decoded.GetHashCode();

    public readonly int CompareTo(SafeInt other) => Decoded.CompareTo(other.Decoded);

    public override readonly string ToString() => Decoded.ToString(CultureInfo.InvariantCulture);

    // Reads without drawing a key: an instance that has none reads 0 either way.
    private readonly int Decoded => isInitialized ? unchecked(value_Encode - value_Key) / value_ProtectLevel : 0;
}
