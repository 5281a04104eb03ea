using System.Numerics;
using Motovex.Content.Cars;

namespace Motovex.Content.Tests.Cars;

internal static class MeshChecks
{
    /// <summary>
    /// Every mesh is drawable as it stands: arrays agree, indices are in range, positions are finite, and each
    /// triangle's stored normal is of unit length and agrees with its winding, so back-face culling keeps it.
    /// </summary>
    public static void AssertSound(IReadOnlyList<SurfaceMesh> meshes)
    {
        Assert.NotEmpty(meshes);
        foreach (var (surface, mesh) in meshes)
        {
            var count = mesh.Positions.Length;
            Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0, $"{mesh.Name} has no whole triangles");
            Assert.Equal(count, mesh.Normals.Length);
            Assert.Equal(count, mesh.Colors.Length);
            foreach (var p in mesh.Positions)
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{mesh.Name} has a point {p}");
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                Assert.True(a >= 0 && a < count && b >= 0 && b < count && c >= 0 && c < count, $"{mesh.Name} triangle {i / 3} points outside");
                var n = mesh.Normals[a];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                var winding = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                Assert.True(Vector3.Dot(winding, n) > 0f, $"{surface} triangle {i / 3} faces away from its normal");
            }
        }
    }
}
