using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Motovex.Engine.Physics;

/// <summary>A box of <see cref="Size"/> metres around <see cref="Center"/>, both in its object's frame.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Matrix4x4 toFrame, Vector3 origin)
    {
        Matrix4x4.Decompose(toFrame, out var scale, out _, out _);
        var size = Vector3.Max(Size * Vector3.Abs(scale), new Vector3(1e-3f));
        shapes.Add(Place(new BoxShape(size.ToJ()), toFrame, Center, origin));
    }
}
