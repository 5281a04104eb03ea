namespace Motovex.Race.Levels;

/// <summary>
/// Something that stands on a stretch: <see cref="At"/> metres from the stretch's start, at <see cref="Lane"/> (share
/// of the half-width, −1 left edge to +1 right edge), <see cref="Width"/> metres across.
/// </summary>
public sealed record LevelPlacement(string Kind, float At, float Lane, float Width)
{
    /// <summary>Kinds that kill a car on contact; everything else is soft and scatters.</summary>
    public static readonly IReadOnlySet<string> DeadlyKinds = new HashSet<string>(StringComparer.Ordinal) { "barrier", "spikes", "crusher" };

    /// <summary>Kinds the builder knows how to stand on a road.</summary>
    public static readonly IReadOnlySet<string> KnownKinds = new HashSet<string>(StringComparer.Ordinal) { "barrier", "spikes", "crusher", "cones", "boxes", "post" };

    public bool Deadly => DeadlyKinds.Contains(Kind);
}
