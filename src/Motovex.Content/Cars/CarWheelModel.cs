namespace Motovex.Content.Cars;

/// <summary>A built wheel: tyre and rim meshes round the wheel's centre, spinning about x, face along +x.</summary>
public sealed record CarWheelModel(string Name, IReadOnlyList<SurfaceMesh> Meshes, float Radius, float Width);
