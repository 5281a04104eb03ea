namespace Motovex.Content.Cars;

/// <summary>
/// A spoiler as authored: boxes in the space of the body's spoiler mount (x right, y up, z forward), the right half
/// mirrored to the left.
/// </summary>
public sealed record SpoilerShape(string Name, IReadOnlyList<BodyDetail> Parts);

/// <summary>A built spoiler: one mesh per surface round its mount.</summary>
public sealed record CarSpoilerModel(string Name, IReadOnlyList<SurfaceMesh> Meshes);
