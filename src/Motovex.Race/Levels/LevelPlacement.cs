namespace Motovex.Race.Levels;

/// <summary>
/// Something that stands on a stretch: <see cref="At"/> metres from the stretch's start, at <see cref="Lane"/> (share
/// of the half-width, −1 left edge to +1 right edge), <see cref="Width"/> metres across. A saw slides across its width
/// from its lane; a wrecking ball swings across its width, <see cref="Lane"/> giving the phase of its swing (−1 to 1, a
/// half-turn either way). <see cref="Speed"/> is the moving kinds' pace, 1 being their usual one.
/// </summary>
public sealed record LevelPlacement(string Kind, float At, float Lane, float Width, float Speed = 1f)
{
    /// <summary>Kinds that kill a car on contact; everything else is soft and scatters.</summary>
    public static readonly IReadOnlySet<string> DeadlyKinds = new HashSet<string>(StringComparer.Ordinal) { "barrier", "spikes", "crusher", "saw", "ball" };

    /// <summary>Kinds the builder knows how to stand on a road.</summary>
    public static readonly IReadOnlySet<string> KnownKinds = new HashSet<string>(StringComparer.Ordinal) { "barrier", "spikes", "crusher", "saw", "ball", "cones", "boxes", "post" };

    /// <summary>Kinds that move across the road while the race runs.</summary>
    public static readonly IReadOnlySet<string> MovingKinds = new HashSet<string>(StringComparer.Ordinal) { "saw", "ball" };

    public bool Deadly => DeadlyKinds.Contains(Kind);

    public bool Moving => MovingKinds.Contains(Kind);
}
