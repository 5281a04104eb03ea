using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>One material's share of a car model.</summary>
public sealed record SurfaceMesh(CarSurface Surface, Mesh Mesh)
{
    public int TriangleCount => Mesh.Indices.Length / 3;
}
