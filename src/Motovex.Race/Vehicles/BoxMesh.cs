/*
 * Gives each of the box's six faces its own four corners, so no normal is shared across an edge:
 * 24 vertices and 36 indices.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Race.Vehicles;

/// <summary>A box of flat faces, for placeholder car and wheel models.</summary>
internal static class BoxMesh
{
    public static Mesh Build(Vector3 size, Vector3 center)
    {
        var half = size / 2f;
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var normal in axes)
        {
            // The Y faces take Z instead, since Y crossed with itself is zero and would flatten
            // the face to a line.
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var across = Vector3.Cross(side, normal);
            var first = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                // Scales per axis: a size.X of 1.8 puts the +X face at center.X + 0.9.
                positions.Add(center + (normal + across * a + side * b) * half);
                normals.Add(normal);
            }
            // In this order the cross product of each triangle's edges points along the outward
            // normal.
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }
        return new Mesh { Name = "Box", Positions = [.. positions], Normals = [.. normals], Indices = [.. indices] };
    }
}
