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

    /// <summary>The key-derivation salt as hexadecimal text: eight bytes.</summary>
    public string Salt { get; init; } = "9e4bd27ac1f35866";

    internal byte[] SaltBytes => Convert.FromHexString(Salt);

    public override string ToString() => "SaveSettings { values withheld }";
}
