namespace Motovex.Race.Levels;

/// <summary>
/// Something that stands on a stretch: <see cref="At"/> metres from the stretch's start, at <see cref="Lane"/> (share
/// of the half-width, −1 left edge to +1 right edge), <see cref="Width"/> metres across. A moving obstacle sweeps
/// <see cref="Swing"/> half-widths either side of the centre line at <see cref="Speed"/> radians a clock second,
/// from <see cref="Phase"/> degrees into its swing (a saw starts at <see cref="Lane"/> instead).
/// </summary>
public sealed record LevelPlacement(string Kind, float At, float Lane, float Width, float Swing = 0f, float Speed = 1f, float Phase = 30f)
{
    /// <summary>Kinds that kill a car on contact; everything else is soft and scatters.</summary>
    public static readonly IReadOnlySet<string> DeadlyKinds = new HashSet<string>(StringComparer.Ordinal) { "barrier", "spikes", "crusher", "saw", "wrecking-ball" };

    /// <summary>Deadly kinds that move across the road and predict where they will be.</summary>
    public static readonly IReadOnlySet<string> MovingKinds = new HashSet<string>(StringComparer.Ordinal) { "saw", "wrecking-ball" };

    /// <summary>Kinds the builder knows how to stand on a road.</summary>
    public static readonly IReadOnlySet<string> KnownKinds = new HashSet<string>(
        ["barrier", "spikes", "crusher", "saw", "wrecking-ball", "cones", "boxes", "post", .. LevelProps.Kinds], StringComparer.Ordinal);

    /// <summary>A prop, beside or over the road, rather than something on it.</summary>
    public bool Prop => LevelProps.Kinds.Contains(Kind);

    public bool Deadly => DeadlyKinds.Contains(Kind);

    public bool Moving => MovingKinds.Contains(Kind);
}
