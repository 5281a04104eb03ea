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
    private const float PipeJunction = 6f;

    /// <summary>Metres over which the floor curls into the pipe and out again.</summary>
    private const float PipeMorph = 40f;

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

    private Quaternion Rotation =>
        Rotations.AngleAxis(heading, Vectors.Up) * Rotations.AngleAxis(-pitch, Vectors.Right) * Rotations.AngleAxis(-roll, Vectors.Forward);

    private void Lay(RoadStretch stretch)
    {
        switch (stretch)
        {
            case Straight s: Run(s.Length, 0f, 0f, 0f); break;
            case Bend b: LayBend(b); break;
            case Crest c: Run(Arc(c.Radius, c.Degrees), 0f, -c.Degrees, 0f); break;
            case Dip d: Run(Arc(d.Radius, d.Degrees), 0f, d.Degrees, 0f); break;
            case Bank b: Run(b.Length, 0f, 0f, b.Degrees - roll); break;
            case Pipe p: LayPipe(p); break;
            case Jump j: LayJump(j); break;
        }
    }

    private static float Arc(float radius, float degrees) => radius * MathF.Abs(degrees) * MathEx.Deg2Rad;

    private void LayBend(Bend bend)
    {
        var length = Arc(bend.Radius, bend.Degrees);
        var bank = bend.BankDegrees * MathF.Sign(bend.Degrees);
        var ease = MathF.Min(length / 3f, 30f);
        Run(ease, bend.Degrees * ease / length, 0f, bank - roll);
        Run(length - 2f * ease, bend.Degrees * (length - 2f * ease) / length, 0f, 0f);
        Run(ease, bend.Degrees * ease / length, 0f, -roll);
    }

    private void LayPipe(Pipe pipe)
    {
        Run(PipeJunction, 0f, 0f, 0f, sectionKind: Kind.None);
        var length = MathF.Max(pipe.Length, 2f * PipeMorph + description.SampleSpacing);
        Run(length, 0f, 0f, 0f, sectionKind: Kind.Pipe, pipeRadius: pipe.Radius, morph: true);
        Run(PipeJunction, 0f, 0f, 0f, sectionKind: Kind.None);
    }

    private void LayJump(Jump jump)
    {
        Run(jump.RampArc, 0f, jump.RampDegrees, 0f, checkPoints: false);
        Run(jump.LipStraight, 0f, 0f, 0f, checkPoints: false);
        var level = Rotations.AngleAxis(heading, Vectors.Up).Forward();
        position += level * jump.Gap - Vectors.Up * jump.Drop;
        pitch = 0f;
        section = null;
        afterGap = true;
        AddFrame(Kind.Flat, 0f, 0f, checkPoints: false);
    }

    private enum Kind
    {
        Flat,
        Pipe,
        None,
    }

    /// <summary>Lays <paramref name="length"/> metres while heading, pitch and bank change evenly by the given degrees.</summary>
    private void Run(float length, float turn, float climb, float bank, Kind sectionKind = Kind.Flat, float pipeRadius = 0f, bool morph = false, bool checkPoints = true)
    {
        if (length <= 0f)
            return;
        var steps = Math.Max(1, (int)MathF.Ceiling(length / description.SampleSpacing - 1e-4f));
        var step = length / steps;
        if (Frames.Count == 0)
            AddFrame(sectionKind, pipeRadius, 0f, checkPoints);
        for (var i = 0; i < steps; i++)
        {
            heading += turn / steps * 0.5f;
            pitch += climb / steps * 0.5f;
            roll += bank / steps * 0.5f;
            position += Rotation.Forward() * step;
            heading += turn / steps * 0.5f;
            pitch += climb / steps * 0.5f;
            roll += bank / steps * 0.5f;
            var along = (i + 1) * step;
            var blend = morph ? MathEx.Clamp01(MathF.Min(along, length - along) / PipeMorph) : 0f;
            AddFrame(sectionKind, pipeRadius, blend, checkPoints);
        }
    }

    private void AddFrame(Kind kind, float pipeRadius, float blend, bool checkPoints)
    {
        var sectionIndex = -1;
        if (kind != Kind.None)
        {
            var wanted = kind == Kind.Pipe ? pipeRadius : 0f;
            if (section is null || section.Lateral.radius != wanted)
            {
                var maxOffset = kind == Kind.Pipe ? MathF.Min(1.05f * pipeRadius, description.HalfWidth) : description.HalfWidth;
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
        var allowed = checkPoints && kind == Kind.Flat;
        Frames.Add(new RoadFrame(position, Rotation, sectionIndex, pipeRadius, blend, afterGap, allowed));
        afterGap = false;
    }
}
