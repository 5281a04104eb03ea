using System.Numerics;

namespace Motovex.Engine.Mathematics;

/// <summary>The axes of the engine's space: x right, y up, z forward.</summary>
public static class Vectors
{
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is not longer than <paramref name="minLength"/>.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 v, float minLength = 1e-5f)
    {
        var length = v.Length();
        return length > minLength ? v / length : Vector3.Zero;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        var squared = planeNormal.LengthSquared();
        return squared < MathEx.Epsilon ? v : v - planeNormal * (Vector3.Dot(v, planeNormal) / squared);
    }

    /// <summary>Unsigned angle between two directions in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        var dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * MathEx.Rad2Deg;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }
}
