using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>The laid floor of a road, looked up by metres along it, before the road model exists.</summary>
internal sealed class RoadFloor
{
    private readonly float[] along;

    public RoadFloor(RoadLayout layout)
    {
        Frames = layout.Frames;
        along = new float[Frames.Count];
        for (var i = 1; i < Frames.Count; i++)
            along[i] = along[i - 1] + Vector3.Distance(Frames[i - 1].Position, Frames[i].Position);
    }

    public List<RoadFrame> Frames { get; }

    public float Length => along[^1];

    public float AlongAt(int frame) => along[frame];

    /// <summary>The floor's centre and turn <paramref name="metres"/> along it, between the two nearest frames.</summary>
    public (Vector3 Position, Quaternion Rotation) At(float metres)
    {
        var i = Array.BinarySearch(along, Math.Clamp(metres, 0f, Length));
        if (i >= 0)
            return (Frames[i].Position, Frames[i].Rotation);
        var next = Math.Min(~i, Frames.Count - 1);
        var previous = Math.Max(next - 1, 0);
        var span = along[next] - along[previous];
        var t = span > 0f ? (metres - along[previous]) / span : 0f;
        return (Vector3.Lerp(Frames[previous].Position, Frames[next].Position, t), Rotations.Slerp(Frames[previous].Rotation, Frames[next].Rotation, t));
    }
}
