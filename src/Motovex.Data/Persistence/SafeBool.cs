using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>
/// A flag kept in memory as 2 × key for true and −2 × key for false, under a key of its own that is never 0 (where
/// the two would coincide); saved files hold true or false. A default instance draws its key on first use and reads
/// false.
/// </summary>
[JsonConverter(typeof(SafeBoolConverter))]
public struct SafeBool : IEquatable<SafeBool>
{
    private MaskedValue<bool, Mask> masked;

    public SafeBool(bool value) => masked = new(value);

    public bool IsInitialized
    {
        readonly get => masked.IsInitialized;
        set => masked.IsInitialized = value;
    }

    public bool Value
    {
        get => masked.Value;
        set => masked.Value = value;
    }

    /// <summary>The same value under a new key; store the returned copy in place of the old one.</summary>
    public SafeBool ReEncode() => new() { masked = masked.ReEncode() };

    public static implicit operator SafeBool(bool value) => new(value);

    public static implicit operator bool(SafeBool safe) => safe.Value;

    public readonly bool Equals(SafeBool other) => masked.Decoded == other.masked.Decoded;

    public override readonly bool Equals(object? obj) => obj is SafeBool other && Equals(other);

    public override readonly int GetHashCode() => masked.Decoded.GetHashCode();

    public override readonly string ToString() => masked.Decoded ? "True" : "False";

    private readonly struct Mask : IMask<bool>
    {
        private const int value_ProtectLevel = 2;

        public static int DrawKey() => MaskKeys.DrawNonZero();

        public static int Encode(int key, bool value) => value ? value_ProtectLevel * key : -value_ProtectLevel * key;

        public static bool Decode(int key, int encoded) => key == encoded / value_ProtectLevel;
    }
}
