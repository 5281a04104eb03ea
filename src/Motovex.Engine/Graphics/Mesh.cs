using System.Numerics;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Triangles in managed memory. A backend uploads a mesh when it first sees it and again whenever
/// <see cref="Version"/> has grown, so code that edits the arrays calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Per-vertex colours, packed RGBA; empty for white.</summary>
    public uint[] Colors { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>How many of <see cref="Indices"/> to draw; all when negative.</summary>
    public int IndexCount { get; set; } = -1;

    /// <summary>Changed every frame or so: the backend keeps a streaming buffer for it.</summary>
    public bool Dynamic { get; set; }

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public int DrawnIndexCount => IndexCount < 0 ? Indices.Length : Math.Min(IndexCount, Indices.Length);
}
