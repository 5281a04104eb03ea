using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Props;

/// <summary>Degrees about x, y and z of a rotation, in the order the engine's Euler rotations apply them (z, x, y).</summary>
public static class EulerAngles
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Vector3 Of(Quaternion rotation)
    {
        var forward = rotation.Forward();
        var right = rotation.Right();
        var up = rotation.Up();
        var x = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        var y = MathF.Atan2(forward.X, forward.Z);
        var z = MathF.Atan2(right.Y, up.Y);
        return new Vector3(x, y, z) * RadiansToDegrees;
    }
}
