using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Merges scenery that never moves into one mesh, so that a stretch of road with its posts and kerbs costs one draw
/// instead of hundreds. Parts keep their vertex colours; parts without colours are white, without coordinates (0, 0).
/// </summary>
public static class StaticBatch
{
    /// <summary>One mesh in world space holding every part placed by its matrix; sub-meshes are dropped.</summary>
    public static Mesh Merge(IReadOnlyList<(Mesh Mesh, Matrix4x4 World)> parts, string name = "Merged scenery")
    {
        var vertices = 0;
        var indexTotal = 0;
        foreach (var (mesh, _) in parts)
        {
            vertices += mesh.Positions.Length;
            indexTotal += mesh.DrawnIndexCount;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = new uint[vertices];
        var indices = new int[indexTotal];
        var v = 0;
        var i = 0;
        foreach (var (mesh, world) in parts)
        {
            var turn = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
            for (var k = 0; k < mesh.Positions.Length; k++)
            {
                positions[v + k] = Vector3.Transform(mesh.Positions[k], world);
                normals[v + k] = k < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[k], turn)) : Vector3.UnitY;
                uvs[v + k] = k < mesh.Uvs.Length ? mesh.Uvs[k] : Vector2.Zero;
                colors[v + k] = k < mesh.Colors.Length ? mesh.Colors[k] : uint.MaxValue;
            }
            // A mirroring matrix turns the winding inside out; swap two corners to keep front faces in front.
            var mirrored = world.GetDeterminant() < 0f;
            var count = mesh.DrawnIndexCount;
            for (var k = 0; k + 2 < count; k += 3)
            {
                indices[i + k] = mesh.Indices[k] + v;
                indices[i + k + 1] = mesh.Indices[mirrored ? k + 2 : k + 1] + v;
                indices[i + k + 2] = mesh.Indices[mirrored ? k + 1 : k + 2] + v;
            }
            v += mesh.Positions.Length;
            i += count;
        }
        return new Mesh { Name = name, Positions = positions, Normals = normals, Uvs = uvs, Colors = colors, Indices = indices };
    }
}
