using Motovex.Engine.Mathematics;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>Floor lengths of the road pieces as they are laid, metres.</summary>
public static class LevelGeometry
{
    /// <summary>The sample spacing at which a pipe's shortest morphing run is measured.</summary>
    private const float PipeSpacing = 3f;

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
        Pipe p => RoadLayout.PipeFloor(p.Length, PipeSpacing),
        HalfPipe h => RoadLayout.PipeFloor(h.Length, PipeSpacing),
        Loop l => 2f * MathF.PI * l.Radius,
        Corkscrew c => c.Length,
        Narrow n => n.Length,
        Jump j => j.RampArc + j.LipStraight + j.Gap,
        _ => 0f,
    };

    private static float Arc(float radius, float degrees) => radius * MathF.Abs(degrees) * MathEx.Deg2Rad;
}
