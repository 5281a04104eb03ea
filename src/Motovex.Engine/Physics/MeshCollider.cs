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
    private Mesh? mesh;

    /// <summary>The solver's triangle mesh, begun on a worker when the mesh was given, for the frame it was given in.</summary>
    private (Task<TriangleMesh> Triangles, Matrix4x4 Frame, Vector3[] Positions, int Version)? prepared;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            prepared = null;
            // Welding the corners and finding each triangle's neighbours takes a tenth of a second for a road: it is
            // done while the rest of the level is built, for a collider that is still standing where it will be static.
            if (value is not null && value.Indices.Length >= 3 && SceneObject.GetComponentInParent<Rigidbody>() is null)
            {
                var frame = PhysicsWorld.StaticFrame(Transform);
                var (positions, indices) = (value.Positions, value.Indices);
                prepared = (Task.Run(() => Weld(positions, indices, frame, Vector3.Zero)), frame, positions, value.Version);
            }
        }
    }

    internal override void CreateShapes(List<RigidBodyShape> shapes, Matrix4x4 toFrame, Vector3 origin)
    {
        if (Mesh is null || Mesh.Indices.Length < 3)
            return;
        var triangles = prepared is { } ready && ready.Frame == toFrame && origin == Vector3.Zero && ready.Positions == Mesh.Positions && ready.Version == Mesh.Version
            ? ready.Triangles.GetAwaiter().GetResult()
            : Weld(Mesh.Positions, Mesh.Indices, toFrame, origin);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    private static TriangleMesh Weld(Vector3[] positions, int[] indices, Matrix4x4 toFrame, Vector3 origin)
    {
        var vertices = new JVector[positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = (Vector3.Transform(positions[i], toFrame) - origin).ToJ();
        return new TriangleMesh(vertices, indices.AsSpan(0, indices.Length / 3 * 3), ignoreDegenerated: true);
    }
}
