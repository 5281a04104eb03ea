using System.Globalization;
using Newtonsoft.Json;

namespace Motovex.Data.Persistence;

/// <summary>
/// A float kept in memory with its bit pattern mixed with a key of its own, so the plain value never stands in
/// memory; saved files hold the plain value. Mixing the bits rather than adding the key keeps every value exact:
/// a key of thousands added to a fraction would cost it its last three decimals.
/// </summary>
[JsonConverter(typeof(SafeFloatConverter))]
public struct SafeFloat : IEquatable<SafeFloat>
{
    // Spreads a small key over all 32 bits, sign and exponent included.
    private const uint Spread = 0x9E3779B1;

    private bool isInitialized;
    private int value_Encode;
    private int value_Key;

    public SafeFloat(float value)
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

    public float Value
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

    private static int Mask(int key) => unchecked((int)((uint)key * Spread));

    private static int Encode(int key, float value) => BitConverter.SingleToInt32Bits(value) ^ Mask(key);

    private void EnsureKey()
    {
        if (isInitialized)
            return;
        value_Key = MaskKeys.Draw();
        value_Encode = Encode(value_Key, 0f);
        isInitialized = true;
    }

    public readonly bool Equals(SafeFloat other) => Decoded.Equals(other.Decoded);

    public override readonly bool Equals(object? obj) => obj is SafeFloat other && Equals(other);

    public override readonly int GetHashCode() => Decoded.GetHashCode();

    public override readonly string ToString() => Decoded.ToString(CultureInfo.InvariantCulture);

    private readonly float Decoded => isInitialized ? BitConverter.Int32BitsToSingle(value_Encode ^ Mask(value_Key)) : 0f;
}
