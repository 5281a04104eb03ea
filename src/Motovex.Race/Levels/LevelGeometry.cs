using Motovex.Engine.Mathematics;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>Floor lengths of the road pieces as they are laid, metres.</summary>
public static class LevelGeometry
{
    /// <summary>The pipe's lead-in and lead-out and its shortest morphing run, as the road lays them.</summary>
    private const float PipeJunction = 6f;
    private const float ShortestPipe = 83f;

    public static float Length(LevelStretch stretch)
    {
        var total = 0f;
        foreach (var piece in stretch.Pieces)
            total += Length(piece);
        return total;
    }

    public static float Length(RoadStretch piece) => piece switch
    {
        Straight s => s.Length,
        Bend b => Arc(b.Radius, b.Degrees),
        Crest c => Arc(c.Radius, c.Degrees),
        Dip d => Arc(d.Radius, d.Degrees),
        Bank b => b.Length,
        Pipe p => 2f * PipeJunction + MathF.Max(p.Length, ShortestPipe),
        Jump j => j.RampArc + j.LipStraight + j.Gap,
        _ => 0f,
    };

    private static float Arc(float radius, float degrees) => radius * MathF.Abs(degrees) * MathEx.Deg2Rad;
}
