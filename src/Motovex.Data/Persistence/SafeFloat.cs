using System.Globalization;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>
/// A float kept in memory as 2 × value + key under a whole-number key of its own; saved files hold the plain value.
/// It comes back exactly while 2 × value + key is exactly a float, and differs in its last bits beyond that.
/// </summary>
[JsonConverter(typeof(SafeFloatConverter))]
public struct SafeFloat : IEquatable<SafeFloat>
{
    private const float value_ProtectLevel = 2f;

    private bool isInitialized;
    private float value_Encode;
    private float value_Key;

    public SafeFloat(float value)
    {
        value_Key = MaskKeys.Draw();
        value_Encode = value_ProtectLevel * value + value_Key;
        isInitialized = true;
    }

    public bool IsInitialized
    {
        readonly get => isInitialized;
        set => isInitialized = value;
    }

    public float Value
    {
        get
        {
            EnsureKey();
            return (value_Encode - value_Key) * 0.5f;
        }
        set
        {
            EnsureKey();
            value_Encode = value_ProtectLevel * value + value_Key;
        }
    }

    /// <summary>The same value under a new key; store the returned copy in place of the old one.</summary>
    public SafeFloat ReEncode()
    {
        var value = Value;
        isInitialized = false;
        EnsureKey();
        Value = value;
        return this;
    }

    public static implicit operator SafeFloat(float value) => new(value);

    public static implicit operator float(SafeFloat safe) => safe.Value;

    private void EnsureKey()
    {
        if (isInitialized)
            return;
        value_Key = MaskKeys.Draw();
        value_Encode = value_Key;
        isInitialized = true;
    }

    public readonly bool Equals(SafeFloat other) => Decoded.Equals(other.Decoded);

    public override readonly bool Equals(object? obj) => obj is SafeFloat other && Equals(other);

    public override readonly int GetHashCode() => Decoded.GetHashCode();

    public override readonly string ToString() => Decoded.ToString(CultureInfo.InvariantCulture);

    private readonly float Decoded => isInitialized ? (value_Encode - value_Key) * 0.5f : 0f;
}
