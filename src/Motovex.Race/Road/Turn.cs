using System.Numerics;

namespace Motovex.Race.Road;

/// <summary>
/// Rotations in the driving code's sense: a positive angle about up turns forward towards right, about right tips the
/// nose down, about forward lifts the right side. Steering angles, yaw corrections and the road's heading all use it.
/// </summary>
public static class Turn
{
    public static Quaternion About(Vector3 axis, float degrees)
    {
        var length = axis.Length();
        return length < 1e-9f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / length, degrees * (MathF.PI / 180f));
    }
}
