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
    private MaskedValue<float, Mask> masked;

    public SafeFloat(float value) => masked = new(value);

    public bool IsInitialized
    {
        readonly get => masked.IsInitialized;
        set => masked.IsInitialized = value;
    }

    public float Value
    {
        get => masked.Value;
        set => masked.Value = value;
    }

    /// <summary>The same value under a new key; store the returned copy in place of the old one.</summary>
    public SafeFloat ReEncode() => new() { masked = masked.ReEncode() };

    public static implicit operator SafeFloat(float value) => new(value);

    public static implicit operator float(SafeFloat safe) => safe.Value;

    public readonly bool Equals(SafeFloat other) => masked.Decoded.Equals(other.masked.Decoded);

    public override readonly bool Equals(object? obj) => obj is SafeFloat other && Equals(other);

    public override readonly int GetHashCode() => masked.Decoded.GetHashCode();

    public override readonly string ToString() => masked.Decoded.ToString(CultureInfo.InvariantCulture);

    private readonly struct Mask : IMask<float>
    {
        // Spreads a small key over all 32 bits, sign and exponent included.
        private const uint Spreader = 0x9E3779B1;

        public static int DrawKey() => MaskKeys.Draw();

        public static int Encode(int key, float value) => BitConverter.SingleToInt32Bits(value) ^ Spread(key);

        public static float Decode(int key, int encoded) => BitConverter.Int32BitsToSingle(encoded ^ Spread(key));

        private static int Spread(int key) => unchecked((int)((uint)key * Spreader));
    }
}
