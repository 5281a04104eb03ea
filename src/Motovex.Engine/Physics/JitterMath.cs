using System.Numerics;
using Jitter2.LinearMath;

namespace Motovex.Engine.Physics;

/// <summary>
/// Component-wise conversions: both sides rotate a vector by q v q*, so a pose carries over unchanged and the engine's
/// left-handed reading of the axes holds inside the solver too.
/// </summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());
}
