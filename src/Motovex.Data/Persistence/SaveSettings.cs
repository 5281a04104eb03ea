using Motovex.Engine;

namespace Motovex.Data.Persistence;

/// <summary>
/// What the save files' password is made from. The password is the package identifier enciphered under the company
/// name, so two builds with the same three values read each other's files. The values are secrets of a kind: they are
/// never logged, and <see cref="ToString"/> withholds them.
/// </summary>
public sealed record SaveSettings
{
    public static SaveSettings Default { get; } = new();

    private static readonly RunLocal<SaveSettings> current = new(static () => Default);

    /// <summary>The settings of the running game; set them before the first save or load of the run.</summary>
    public static SaveSettings Current
    {
        get => current.ValueOrInitial;
        set => current.Value = value;
    }

    public string PackageIdentifier { get; init; } = "com.motovex.racing";

    public string CompanyName { get; init; } = "Motovex";

    /// <summary>The key-derivation salt as hexadecimal text, eight bytes by default.</summary>
    public string Salt
    {
        get => Convert.ToHexStringLower(SaltBytes);
        init => SaltBytes = Convert.FromHexString(value);
    }

    internal byte[] SaltBytes { get; private init; } = [0x9e, 0x4b, 0xd2, 0x7a, 0xc1, 0xf3, 0x58, 0x66];

    public bool Equals(SaveSettings? other) =>
        other is not null && PackageIdentifier == other.PackageIdentifier && CompanyName == other.CompanyName && SaltBytes.AsSpan().SequenceEqual(other.SaltBytes);

    public override int GetHashCode() => HashCode.Combine(PackageIdentifier, CompanyName, Salt);

    public override string ToString() => "SaveSettings { values withheld }";
}
