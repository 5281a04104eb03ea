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

    /// <summary>Triangles in one culling section of a large static mesh.</summary>
    public const int SectionTriangles = 2048;

    private MeshSection[] sections = [];
    private int sectionsVersion = -1;
    private int[]? sectionsIndices;
    private int sectionsCount;

    /// <summary>
    /// A large static mesh cut, slot by slot, into runs of at most <see cref="SectionTriangles"/> triangles in the order
    /// they were built, each with the box round its own vertices: a road built along its length is then culled piece by
    /// piece instead of drawn whole. Empty for a dynamic mesh and for one of two sections or fewer.
    /// </summary>
    public ReadOnlySpan<MeshSection> Sections
    {
        get
        {
            if (Dynamic)
                return [];
            if (sectionsVersion != Version || !ReferenceEquals(sectionsIndices, Indices) || sectionsCount != DrawnIndexCount)
            {
                sections = DrawnIndexCount <= 2 * 3 * SectionTriangles ? [] : Cut();
                sectionsVersion = Version;
                sectionsIndices = Indices;
                sectionsCount = DrawnIndexCount;
            }
            return sections;
        }
    }

    private MeshSection[] Cut()
    {
        var cut = new List<MeshSection>();
        const int size = 3 * SectionTriangles;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var (start, count) = Slot(slot);
            for (var from = start; from < start + count; from += size)
            {
                var length = Math.Min(size, start + count - from);
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                foreach (var index in Indices.AsSpan(from, length))
                {
                    min = Vector3.Min(min, Positions[index]);
                    max = Vector3.Max(max, Positions[index]);
                }
                cut.Add(new MeshSection(slot, from, length, Bounds.FromMinMax(min, max)));
            }
        }
        return [.. cut];
    }
}

/// <summary>A run of a mesh's indices culled on its own, in its material slot, with the box round its vertices.</summary>
public readonly record struct MeshSection(int Slot, int IndexStart, int IndexCount, Bounds Bounds);

/// <summary>A run of a mesh's indices drawn with one material.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
