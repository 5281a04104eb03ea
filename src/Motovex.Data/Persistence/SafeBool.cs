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
    private const int value_ProtectLevel = 2;

    private bool isInitialized;
    private int value_Encode;
    private int value_Key;

    public SafeBool(bool value)
    {
        value_Key = MaskKeys.DrawNonZero();
        value_Encode = Encode(value_Key, value);
        isInitialized = true;
    }

    public bool IsInitialized
    {
        readonly get => isInitialized;
        set => isInitialized = value;
    }

    public bool Value
    {
        get
        {
            EnsureKey();
            return Decoded;
        }
        set
        {
            EnsureKey();
            value_Encode = Encode(value_Key, value);
        }
    }

    /// <summary>The same value under a new key; store the returned copy in place of the old one.</summary>
    public SafeBool ReEncode()
    {
        var value = Value;
        isInitialized = false;
        EnsureKey();
        Value = value;
        return this;
    }

    public static implicit operator SafeBool(bool value) => new(value);

    public static implicit operator bool(SafeBool safe) => safe.Value;

    private static int Encode(int key, bool value) => value ? value_ProtectLevel * key : -value_ProtectLevel * key;

    private void EnsureKey()
    {
        if (isInitialized)
            return;
        value_Key = MaskKeys.DrawNonZero();
        value_Encode = Encode(value_Key, false);
        isInitialized = true;
    }

    public readonly bool Equals(SafeBool other) => Decoded == other.Decoded;

    public override readonly bool Equals(object? obj) => obj is SafeBool other && Equals(other);

    public override readonly int GetHashCode() => Decoded.GetHashCode();

    public override readonly string ToString() => Decoded ? "True" : "False";

    private readonly bool Decoded => isInitialized && value_Key == value_Encode / value_ProtectLevel;
}
