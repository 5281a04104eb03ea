using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>
/// The limits within which the cars were measured to stay on the road. A level outside them is refused, naming the
/// stretch and the limit, before anything is built. Metres and degrees throughout.
/// </summary>
public static class LevelLimits
{
    public const float MinHalfWidth = 4f;
    public const float MaxHalfWidth = 12f;
    public const float MinSampleSpacing = 1f;
    public const float MaxSampleSpacing = 6f;
    public const float MinBendRadius = 60f;
    public const float MaxBankDegrees = 20f;
    public const float MinCrestRadius = 150f;
    public const float MinDipRadius = 60f;
    public const float MinPipeRadius = 8f;
    public const float MaxPipeRadius = 12f;
    public const float MinLoopRadius = 30f;

    /// <summary>A corkscrew needs this many metres for each full turn of the road about its line.</summary>
    public const float MinCorkscrewMetresPerTurn = 400f;

    /// <summary>A narrow stretch may be this many times narrower than the road at most, and needs room to taper.</summary>
    public const float MaxNarrowing = 1.6f;
    public const float MinNarrowLength = 80f;

    /// <summary>A loop or corkscrew comes out on this much straight road, so that the cars settle before anything else.</summary>
    public const float MinStraightAfterTwist = 40f;

    /// <summary>Radians a clock second of a moving obstacle's swing, at most: faster, no car can time its way past.</summary>
    public const float MaxSwingSpeed = 3f;

    public const float MaxJumpGap = 20f;
    public const float MaxJumpDrop = 3f;

    /// <summary>Straight road a car needs after a jump: it touches down up to 52 m past the edge.</summary>
    public const float MinLandingStraight = 60f;

    /// <summary>The start mark stands this far into the road at least, so the grid behind it is on the road.</summary>
    public const float MinStartAt = 35f;

    /// <summary>The start mark is matched among the road's first points, and the finish among its last.</summary>
    public const int StartSearchPoints = 40;
    public const int FinishSearchPoints = 75;

    public const float MinRunOut = 250f;

    /// <summary>Metres of run-out past the finish mark, at least, so that a finisher coasts on the road.</summary>
    public const float MinAfterFinish = 60f;

    /// <summary>The longest road, metres: a race of a few minutes, and a bound on what is sampled and built.</summary>
    public const float MaxRoadLength = 20000f;

    public static void Check(LevelDescription level)
    {
        var file = level.File;
        if (level.SampleSpacing is < MinSampleSpacing or > MaxSampleSpacing)
            throw new LevelFileException(file, 0, $"sample spacing {level.SampleSpacing} m is outside {MinSampleSpacing} to {MaxSampleSpacing} m");
        if (level.HalfWidth is < MinHalfWidth or > MaxHalfWidth)
            throw new LevelFileException(file, 0, $"half width {level.HalfWidth} m is outside {MinHalfWidth} to {MaxHalfWidth} m");
        var length = 0f;
        for (var i = 0; i < level.Stretches.Count; i++)
        {
            var stretch = level.Stretches[i];
            foreach (var piece in stretch.Pieces)
            {
                if (Fault(piece) is { } reason)
                    throw new LevelFileException(file, i + 1, reason);
            }
            if (Fault(stretch.Pieces[0], level.HalfWidth) is { } measured)
                throw new LevelFileException(file, i + 1, measured);
            if (stretch.Kind == "jump" && !StraightAfter(level, i, MinLandingStraight))
                throw new LevelFileException(file, i + 1, $"a jump must land on a straight of {MinLandingStraight} m or more");
            if (stretch.Kind is "loop" or "corkscrew" && !StraightAfter(level, i, MinStraightAfterTwist))
                throw new LevelFileException(file, i + 1, $"a {stretch.Kind} must come out on a straight of {MinStraightAfterTwist} m or more");
            CheckPlacements(file, i + 1, stretch, level.HalfWidth);
            length += LevelGeometry.Length(stretch);
            if (length > MaxRoadLength)
                throw new LevelFileException(file, i + 1, $"the road grows past the longest of {MaxRoadLength} m");
        }
        CheckEnds(level);
    }

    private static bool StraightAfter(LevelDescription level, int index, float metres) =>
        index + 1 < level.Stretches.Count && level.Stretches[index + 1].Pieces[0] is Straight straight && straight.Length >= metres;

    /// <summary>Limits that depend on the road's own half-width.</summary>
    private static string? Fault(RoadStretch piece, float halfWidth) => piece switch
    {
        Narrow n when n.HalfWidth * MaxNarrowing < halfWidth => $"a narrow half-width of {n.HalfWidth} m narrows the road more than {MaxNarrowing} times",
        Narrow n when n.HalfWidth >= halfWidth => $"a narrow half-width of {n.HalfWidth} m is not below the road's {halfWidth} m",
        _ => null,
    };

    private static string? Fault(RoadStretch piece) => piece switch
    {
        Straight { Length: <= 0f } => "a straight needs a length above 0 m",
        Bend b when b.Radius < MinBendRadius => $"bend radius {b.Radius} m is below {MinBendRadius} m",
        Bend b when b.Degrees == 0f || MathF.Abs(b.Degrees) > 180f => $"a bend turns by 1 to 180 degrees, not {b.Degrees}",
        Bend b when MathF.Abs(b.BankDegrees) > MaxBankDegrees => $"bank of {b.BankDegrees} degrees is over {MaxBankDegrees}",
        Crest c when c.Radius < MinCrestRadius => $"crest radius {c.Radius} m is below {MinCrestRadius} m",
        Dip d when d.Radius < MinDipRadius => $"dip radius {d.Radius} m is below {MinDipRadius} m",
        Crest { Degrees: <= 0f or > 30f } or Dip { Degrees: <= 0f or > 30f } => "a hill, crest or dip turns by 1 to 30 degrees",
        Bank b when MathF.Abs(b.Degrees) > MaxBankDegrees => $"bank of {b.Degrees} degrees is over {MaxBankDegrees}",
        Bank { Length: <= 0f } => "a bank needs a length above 0 m",
        Pipe p when p.Radius is < MinPipeRadius or > MaxPipeRadius => $"pipe radius {p.Radius} m is outside {MinPipeRadius} to {MaxPipeRadius} m",
        HalfPipe h when h.Radius is < MinPipeRadius or > MaxPipeRadius => $"half-pipe radius {h.Radius} m is outside {MinPipeRadius} to {MaxPipeRadius} m",
        Pipe { Length: <= 0f } or HalfPipe { Length: <= 0f } => "a pipe or half-pipe needs a length above 0 m",
        Loop l when l.Radius < MinLoopRadius => $"loop radius {l.Radius} m is below {MinLoopRadius} m",
        Corkscrew c when c.Degrees == 0f || c.Degrees % 360f != 0f => $"a corkscrew turns by whole turns of 360 degrees, not {c.Degrees}",
        Corkscrew c when c.Length < MinCorkscrewMetresPerTurn * MathF.Abs(c.Degrees) / 360f => $"a corkscrew of {c.Degrees} degrees needs {MinCorkscrewMetresPerTurn * MathF.Abs(c.Degrees) / 360f} m or more, not {c.Length} m",
        Narrow n when n.Length < MinNarrowLength => $"a narrow stretch needs {MinNarrowLength} m or more to taper in and out, not {n.Length} m",
        Jump j when j.Gap is <= 0f or > MaxJumpGap => $"jump gap {j.Gap} m is outside 0 to {MaxJumpGap} m",
        Jump j when j.Drop is < 0f or > MaxJumpDrop => $"jump drop {j.Drop} m is outside 0 to {MaxJumpDrop} m",
        _ => null,
    };

    private static void CheckPlacements(string file, int number, LevelStretch stretch, float halfWidth)
    {
        var length = LevelGeometry.Length(stretch);
        foreach (var placement in stretch.Placements)
        {
            if (placement.Width > 2f * halfWidth)
                throw new LevelFileException(file, number, $"a {placement.Kind} {placement.Width} m wide is wider than the road's {2f * halfWidth} m");
            if (placement.At < 0f || placement.At > length)
                throw new LevelFileException(file, number, $"a {placement.Kind} at {placement.At} m stands outside the stretch's {length:0} m");
            if (placement.Prop && MathF.Abs(placement.Lane) > LevelProps.MaxLane)
                throw new LevelFileException(file, number, $"a {placement.Kind} at lane {placement.Lane} stands too far from the road (props stand within {LevelProps.MaxLane} half-widths)");
            if (!placement.Prop && MathF.Abs(placement.Lane) > 1f)
                throw new LevelFileException(file, number, $"a {placement.Kind} at lane {placement.Lane} stands off the road (lanes run from -1 to 1)");
            if (placement.Moving && placement.Swing is <= 0f or > 1f)
                throw new LevelFileException(file, number, $"a {placement.Kind} swings by more than 0 and at most 1 half-width, not {placement.Swing}");
            if (placement.Moving && placement.Speed is <= 0f or > MaxSwingSpeed)
                throw new LevelFileException(file, number, $"a {placement.Kind} moves at more than 0 and at most {MaxSwingSpeed} radians a second, not {placement.Speed}");
            if (placement.Width <= 0f)
                throw new LevelFileException(file, number, $"a {placement.Kind} needs a width above 0 m");
            if (stretch.Kind is "jump" or "pipe" or "half-pipe" or "loop" or "corkscrew")
                throw new LevelFileException(file, number, $"nothing may stand on a {stretch.Kind}");
        }
    }

    private static void CheckEnds(LevelDescription level)
    {
        var file = level.File;
        var first = level.Stretches[0].Pieces[0];
        if (level.StartAt < MinStartAt || level.StartAt > StartSearchPoints * level.SampleSpacing)
            throw new LevelFileException(file, 0, $"the start mark at {level.StartAt} m must stand {MinStartAt} to {StartSearchPoints * level.SampleSpacing} m into the road");
        if (first is not Straight opening || opening.Length < level.StartAt + 20f)
            throw new LevelFileException(file, 1, $"the road must open with a straight reaching 20 m past the start mark ({level.StartAt + 20f} m)");
        var last = level.Stretches.Count;
        if (level.Stretches[^1].Pieces[^1] is not Straight { Length: >= MinRunOut } runOut)
            throw new LevelFileException(file, last, $"the road must end in a straight run-out of {MinRunOut} m or more");
        var finishReach = FinishSearchPoints * level.SampleSpacing;
        if (level.FinishBeforeEnd < MinAfterFinish || level.FinishBeforeEnd > MathF.Min(finishReach, runOut.Length))
            throw new LevelFileException(file, last, $"the finish mark must stand {MinAfterFinish} to {MathF.Min(finishReach, runOut.Length):0} m before the road's end, not {level.FinishBeforeEnd} m");
    }
}
