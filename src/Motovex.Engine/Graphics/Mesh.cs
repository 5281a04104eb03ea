using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Triangles in managed memory. A backend uploads a mesh when it first sees it and again whenever
/// <see cref="Version"/> has grown, so code that edits the arrays calls <see cref="MarkChanged"/>. Front faces wind
/// clockwise as seen from in front; texture coordinate (0, 0) is the image's top left.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Per-vertex colours, packed RGBA with premultiplied alpha; empty for white.</summary>
    public uint[] Colors { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>How many of <see cref="Indices"/> to draw; all when negative.</summary>
    public int IndexCount { get; set; } = -1;

    /// <summary>Changed every frame or so: the backend keeps a streaming buffer for it.</summary>
    public bool Dynamic { get; set; }

    /// <summary>Index ranges drawn with a renderer's materials, slot by slot; empty when the whole mesh is one slot.</summary>
    public SubMesh[] SubMeshes { get; set; } = [];

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    private Bounds bounds;
    private int boundsVersion = -1;
    private Vector3[]? boundsPositions;

    /// <summary>The box around the positions, in the mesh's own space; kept until the mesh changes.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Version || !ReferenceEquals(boundsPositions, Positions))
            {
                bounds = Bounds.Enclosing(Positions);
                boundsVersion = Version;
                boundsPositions = Positions;
            }
            return bounds;
        }
    }

    /// <summary>How many material slots the mesh has.</summary>
    public int SlotCount => Math.Max(1, SubMeshes.Length);

    /// <summary>The first index and the number of indices of a slot.</summary>
    public (int Start, int Count) Slot(int slot) =>
        SubMeshes.Length == 0 ? (0, DrawnIndexCount) : (SubMeshes[slot].IndexStart, SubMeshes[slot].IndexCount);

    public int DrawnIndexCount => IndexCount < 0 ? Indices.Length : Math.Min(IndexCount, Indices.Length);
}

/// <summary>A run of a mesh's indices drawn with one material.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
