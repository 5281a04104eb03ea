using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Motovex.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> metres around <see cref="Center"/> in its object's frame.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 Center { get; set; }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Matrix4x4 toFrame, Vector3 origin) =>
        shapes.Add(Place(new SphereShape(MathF.Max(Radius * Scale(toFrame), 1e-3f)), toFrame, Center, origin));
}
