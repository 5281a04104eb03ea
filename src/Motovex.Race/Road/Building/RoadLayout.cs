using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Road.Building;

/// <summary>
/// Lays the stretches out as floor frames a sample apart, by heading, pitch and bank, and groups them into sections:
/// a new spline wherever the cross-section changes or the road breaks for a jump.
/// </summary>
internal sealed class RoadLayout
{
    /// <summary>Metres between the end of a flat spline and the start of a pipe's, and back.</summary>
    public const float PipeJunction = 6f;

    /// <summary>Metres over which the floor curls into the pipe and out again.</summary>
    public const float PipeMorph = 40f;

    /// <summary>Metres over which the ribbon tapers into a narrow stretch and out again.</summary>
    public const float NarrowTaper = 30f;

    /// <summary>Metres a loop's way out lies beside its way in, beyond the ribbon's full width.</summary>
    public const float LoopClearance = 3f;

    private readonly RoadDescription description;
    private Vector3 position;
    private float heading;
    private float pitch;
    private float roll;
    private RoadSection? section;
    private bool afterGap;

    public RoadLayout(RoadDescription description)
    {
        this.description = description;
        foreach (var stretch in description.Stretches)
            Lay(stretch);
    }

    public List<RoadFrame> Frames { get; } = [];

    public List<RoadSection> Sections { get; } = [];

    /// <summary>Metres sideways a loop moves the road on a road of <paramref name="halfWidth"/>: the ribbon's width and a clearance.</summary>
    public static float LoopShift(float halfWidth) => 2f * (halfWidth + RoadMeshBuilder.MeshMargin) + LoopClearance;

    /// <summary>Floor metres of a pipe or half-pipe of <paramref name="length"/>, lead-in and lead-out included.</summary>
    public static float PipeFloor(float length, float sampleSpacing) =>
        2f * PipeJunction + MathF.Max(length, 2f * PipeMorph + sampleSpacing);

    /// <summary>How far a half-pipe's walls spread round its circle: the rail at the rim stands upright.</summary>
    public static float HalfPipeSpread(float radius, float halfWidth) => MathF.PI / 2f * radius / (halfWidth + RoadMeshBuilder.RailInset);

    private Quaternion Rotation =>
        Rotations.AngleAxis(heading, Vectors.Up) * Rotations.AngleAxis(-pitch, Vectors.Right) * Rotations.AngleAxis(-roll, Vectors.Forward);

    private void Lay(RoadStretch stretch)
    {
        switch (stretch)
        {
            case Straight s: Run(s.Length, 0f, 0f, 0f, Style.Flat); break;
            case Bend b: LayBend(b); break;
            case Crest c: Run(Arc(c.Radius, c.Degrees), 0f, -c.Degrees, 0f, Style.Flat); break;
            case Dip d: Run(Arc(d.Radius, d.Degrees), 0f, d.Degrees, 0f, Style.Flat); break;
            case Bank b: Run(b.Length, 0f, 0f, b.Degrees - roll, Style.Flat); break;
            case Pipe p: LayPipe(p.Radius, p.Length, 1f); break;
            case HalfPipe h: LayPipe(h.Radius, h.Length, HalfPipeSpread(h.Radius, description.HalfWidth)); break;
            case Jump j: LayJump(j); break;
            case Loop l: LayLoop(l); break;
            case Corkscrew c: LayCorkscrew(c); break;
            case Narrow n: Run(n.Length, 0f, 0f, 0f, Style.Flat with { HalfWidth = n.HalfWidth, Morph = NarrowTaper }); break;
        }
    }

    private static float Arc(float radius, float degrees) => radius * MathF.Abs(degrees) * MathEx.Deg2Rad;

    private void LayBend(Bend bend)
    {
        var length = Arc(bend.Radius, bend.Degrees);
        var bank = bend.BankDegrees * MathF.Sign(bend.Degrees);
        var ease = MathF.Min(length / 3f, 30f);
        Run(ease, bend.Degrees * ease / length, 0f, bank - roll, Style.Flat);
        Run(length - 2f * ease, bend.Degrees * (length - 2f * ease) / length, 0f, 0f, Style.Flat);
        Run(ease, bend.Degrees * ease / length, 0f, -roll, Style.Flat);
    }

    private void LayPipe(float radius, float length, float spread)
    {
        Run(PipeJunction, 0f, 0f, 0f, Style.Flat with { Kind = Kind.None });
        var floor = PipeFloor(length, description.SampleSpacing) - 2f * PipeJunction;
        Run(floor, 0f, 0f, 0f, new Style(Kind.Pipe, radius, spread, PipeMorph, CheckPoints: false, Pillars: true));
        Run(PipeJunction, 0f, 0f, 0f, Style.Flat with { Kind = Kind.None });
    }

    private void LayJump(Jump jump)
    {
        var noMarks = Style.Flat with { CheckPoints = false };
        Run(jump.RampArc, 0f, jump.RampDegrees, 0f, noMarks);
        Run(jump.LipStraight, 0f, 0f, 0f, noMarks);
        if (section is not null)
            section.Lateral.endsAtLip = true;
        var level = Rotations.AngleAxis(heading, Vectors.Up).Forward();
        position += level * jump.Gap - Vectors.Up * jump.Drop;
        pitch = 0f;
        section = null;
        afterGap = true;
        AddFrame(noMarks, 0f);
    }

    /// <summary>A full turn upwards on a circle of the loop's radius, sliding sideways on an eased curve as it climbs.</summary>
    private void LayLoop(Loop loop)
    {
        var shift = MathF.Sign(loop.Side == 0f ? 1f : loop.Side) * LoopShift(description.HalfWidth);
        Run(2f * MathF.PI * loop.Radius, 0f, 360f, 0f, Style.Flat with { CheckPoints = false, Pillars = false }, shift);
        pitch -= 360f;
    }

    private void LayCorkscrew(Corkscrew corkscrew)
    {
        Run(corkscrew.Length, 0f, 0f, corkscrew.Degrees, Style.Flat with { CheckPoints = false, Pillars = false });
        roll -= corkscrew.Degrees;
    }

    private enum Kind
    {
        Flat,
        Pipe,
        None,
    }

    /// <summary>
    /// How a run's frames are laid: which section they belong to, the pipe they curl into and how far its walls
    /// spread, the half-width they narrow to (0 for the road's own), the metres over which they morph in and out, and
    /// whether checkpoints and pillars may stand on them.
    /// </summary>
    private readonly record struct Style(Kind Kind, float PipeRadius, float Spread, float Morph, bool CheckPoints, bool Pillars, float HalfWidth = 0f)
    {
        public static Style Flat => new(Kind.Flat, 0f, 1f, 0f, CheckPoints: true, Pillars: true);
    }

    /// <summary>
    /// Lays <paramref name="length"/> metres while heading, pitch and bank change evenly by the given degrees and the
    /// road slides <paramref name="shift"/> metres to its level right on an eased curve.
    /// </summary>
    private void Run(float length, float turn, float climb, float bank, Style style, float shift = 0f)
    {
        if (length <= 0f)
            return;
        var steps = Math.Max(1, (int)MathF.Ceiling(length / description.SampleSpacing - 1e-4f));
        var step = length / steps;
        if (Frames.Count == 0)
            AddFrame(style, 0f);
        var side = Rotations.AngleAxis(heading, Vectors.Up).Right();
        for (var i = 0; i < steps; i++)
        {
            heading += turn / steps * 0.5f;
            pitch += climb / steps * 0.5f;
            roll += bank / steps * 0.5f;
            position += Rotation.Forward() * step + side * (Slide(shift, (i + 1f) / steps) - Slide(shift, (float)i / steps));
            heading += turn / steps * 0.5f;
            pitch += climb / steps * 0.5f;
            roll += bank / steps * 0.5f;
            var along = (i + 1) * step;
            var blend = style.Morph > 0f ? MathEx.Clamp01(MathF.Min(along, length - along) / style.Morph) : 0f;
            // Sliding sideways, the road runs a little askew of its pitch: its frames face the way it really goes.
            var slope = shift * MathF.PI / (2f * length) * MathF.Sin(MathF.PI * (i + 1f) / steps);
            AddFrame(style, blend, side * slope);
        }
    }

    /// <summary>Metres slid by share <paramref name="t"/> of a run that slides <paramref name="shift"/> in all.</summary>
    private static float Slide(float shift, float t) => shift * (1f - MathF.Cos(MathF.PI * t)) / 2f;

    private void AddFrame(Style style, float blend, Vector3 skew = default)
    {
        var sectionIndex = -1;
        var halfWidth = style.HalfWidth > 0f ? style.HalfWidth : description.HalfWidth;
        if (style.Kind != Kind.None)
        {
            var wanted = style.Kind == Kind.Pipe ? style.PipeRadius : 0f;
            var maxOffset = style.Kind == Kind.Pipe ? MathF.Min(1.05f * style.PipeRadius, description.HalfWidth) : halfWidth;
            if (section is null || section.Lateral.radius != wanted || section.Lateral.maxOffset != maxOffset)
            {
                section = new RoadSection(new RoadLateral { maxOffset = maxOffset, radius = wanted });
                Sections.Add(section);
            }
            sectionIndex = Sections.Count - 1;
            section.Frames.Add(Frames.Count);
        }
        else
        {
            section = null;
        }
        var rotation = Rotation;
        if (skew != default)
            rotation = Rotations.FromToRotation(rotation.Forward(), Vector3.Normalize(rotation.Forward() + skew)) * rotation;
        var pipe = style.Kind == Kind.Pipe;
        var meshHalfWidth = style.HalfWidth > 0f ? description.HalfWidth + (halfWidth - description.HalfWidth) * blend : description.HalfWidth;
        var allowed = style.CheckPoints && style.Kind == Kind.Flat;
        Frames.Add(new RoadFrame(position, rotation, sectionIndex, pipe ? style.PipeRadius : 0f, pipe ? blend : 0f, style.Spread, meshHalfWidth, afterGap, allowed, style.Pillars));
        afterGap = false;
    }
}
