using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Body = Jitter2.Dynamics.RigidBody;

namespace Motovex.Engine.Physics;

/// <summary>
/// A run of neighbouring triangles of a static mesh that the broad phase sees as one box. Each triangle keeps its own
/// solver shape on the mesh's static body, so contacts and rays come out exactly as they would from triangles in the
/// tree; only the tree is spared them: a road of fifty thousand triangles enters it as under two thousand boxes, which
/// is what makes a level quick to place and to take away.
/// </summary>
internal sealed class SurfacePatch : IDynamicTreeProxy, IRayCastable
{
    /// <summary>Triangles a patch holds: a strip across part of the road, short enough that its box stays tight.</summary>
    public const int Triangles = 32;

    private readonly TriangleShape[] shapes;
    private readonly int start;
    private readonly int count;

    private SurfacePatch(Collider collider, TriangleShape[] shapes, int start, int count)
    {
        Collider = collider;
        this.shapes = shapes;
        this.start = start;
        this.count = count;
        var box = shapes[start].WorldBoundingBox;
        for (var i = start + 1; i < start + count; i++)
        {
            var other = shapes[i].WorldBoundingBox;
            box = new JBoundingBox(JVector.Min(box.Min, other.Min), JVector.Max(box.Max, other.Max));
        }
        WorldBoundingBox = box;
    }

    public Collider Collider { get; }

    public JBoundingBox WorldBoundingBox { get; }

    public JVector Velocity => JVector.Zero;

    int IPartitionedSetIndex.SetIndex { get; set; } = -1;

    int IDynamicTreeProxy.NodePtr { get; set; }

    /// <summary>
    /// Puts the triangles on <paramref name="body"/> without entering them in its world, and cuts them into patches in
    /// the mesh's own order, in which consecutive triangles lie side by side.
    /// </summary>
    public static List<SurfacePatch> Cut(Collider collider, Body body, TriangleShape[] shapes)
    {
        // A triangle made without a body has its box where a body at the origin would put it.
        var moved = body.Position != JVector.Zero || body.Orientation != JQuaternion.Identity;
        foreach (var shape in shapes)
        {
            SetBody(shape, body);
            if (moved)
                shape.UpdateWorldBoundingBox();
        }
        var patches = new List<SurfacePatch>((shapes.Length + Triangles - 1) / Triangles);
        for (var i = 0; i < shapes.Length; i += Triangles)
            patches.Add(new SurfacePatch(collider, shapes, i, Math.Min(Triangles, shapes.Length - i)));
        return patches;
    }

    // The solver sets a shape's body only as it enters the shape in its tree; a patch's triangles stay out of the tree.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_RigidBody")]
    private static extern void SetBody(RigidBodyShape shape, Body body);

    /// <summary>The nearest front face that the ray meets, as the tree would find it among the triangles themselves.</summary>
    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.MaxValue;
        var hit = false;
        for (var i = start; i < start + count; i++)
        {
            var triangle = shapes[i];
            // The box first: most of a patch lies off any one ray, and the box test is the cheaper of the two.
            if (!triangle.WorldBoundingBox.RayIntersect(origin, direction, out var enter) || enter > lambda)
                continue;
            if (triangle.RayCast(origin, direction, out var faceNormal, out var distance) && distance < lambda)
                (normal, lambda, hit) = (faceNormal, distance, true);
        }
        return hit;
    }

    /// <summary>Whether a shape overlaps any of the triangles, for a trigger.</summary>
    public bool Overlaps(RigidBodyShape shape)
    {
        ref var data = ref shape.RigidBody.Data;
        shape.CalculateBoundingBox(data.Orientation, data.Position, out var box);
        for (var i = start; i < start + count; i++)
        {
            var triangle = shapes[i];
            ref var surface = ref triangle.RigidBody.Data;
            if (!JBoundingBox.Disjoint(triangle.WorldBoundingBox, box) &&
                NarrowPhase.Overlap(in shape, in triangle, in data.Orientation, in surface.Orientation, in data.Position, in surface.Position))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Registers the contacts between a shape and each triangle that it overlaps, made and keyed as the solver makes
    /// them for a pair of shapes in its tree: the same points, normals and edge handling, so the race is the same.
    /// </summary>
    public void Collide(RigidBodyShape shape, World world)
    {
        ref var data = ref shape.RigidBody.Data;
        ref var surface = ref shapes[start].RigidBody.Data;
        if ((!data.IsActive && !surface.IsActive) || (data.MotionType != MotionType.Dynamic && surface.MotionType != MotionType.Dynamic))
            return;
        shape.CalculateBoundingBox(data.Orientation, data.Position, out var box);
        var filter = world.NarrowPhaseFilter;
        for (var i = start; i < start + count; i++)
        {
            if (JBoundingBox.Disjoint(shapes[i].WorldBoundingBox, box))
                continue;
            RigidBodyShape first = shape;
            RigidBodyShape second = shapes[i];
            if (second.ShapeId < first.ShapeId)
                (first, second) = (second, first);
            ref var a = ref first.RigidBody.Data;
            ref var b = ref second.RigidBody.Data;
            if (!NarrowPhase.MprEpa(in first, in second, in a.Orientation, in b.Orientation, in a.Position, in b.Position, out var pointA, out var pointB, out var normal, out var penetration) ||
                (filter is not null && !filter.Filter(first, second, ref pointA, ref pointB, ref normal, ref penetration)))
                continue;
            if (world.EnableAuxiliaryContactPoints)
            {
                var manifold = default(CollisionManifold);
                manifold.BuildManifold(first, second, in pointA, in pointB, in normal);
                world.RegisterContact(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, in normal, ref manifold);
            }
            else
            {
                world.RegisterContact(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, in pointA, in pointB, in normal);
            }
        }
    }
}
