using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Physics;

/// <summary>
/// The triangles of a mesh as a static surface, for roads and scenery. Only the side a triangle faces (clockwise seen
/// from the front, as drawn) stops rays and bodies; from behind they pass.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Matrix4x4 toFrame, Vector3 origin)
    {
        if (Mesh is null || Mesh.Indices.Length < 3)
            return;
        var vertices = new JVector[Mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = (Vector3.Transform(Mesh.Positions[i], toFrame) - origin).ToJ();
        var triangles = new TriangleMesh(vertices, Mesh.Indices.AsSpan(0, Mesh.Indices.Length / 3 * 3), ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
