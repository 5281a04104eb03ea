using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>
/// The geometry of one graphic in its own rectangle's space: quads of four corners (bottom left, top left, top right,
/// bottom right), each with texture coordinates, straight-alpha colours and the texture it samples. Kept between
/// frames and rebuilt only when the graphic changes.
/// </summary>
public sealed class UiQuads
{
    private Vector3[] positions = new Vector3[16];
    private Vector2[] uvs = new Vector2[16];
    private Color[] colors = new Color[16];
    private Texture?[] textures = new Texture?[4];

    public int Count { get; private set; }

    /// <summary>Four corners per quad; animations may move them and the next drawing shows it.</summary>
    public Span<Vector3> Positions => positions.AsSpan(0, Count * 4);

    public Span<Vector2> Uvs => uvs.AsSpan(0, Count * 4);

    public Span<Color> Colors => colors.AsSpan(0, Count * 4);

    public Texture? TextureOf(int quad) => textures[quad];

    public void Clear() => Count = 0;

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/>, UVs likewise.</summary>
    public void Add(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture) =>
        Add(min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y),
            uvMin, new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), color, texture);

    public void Add(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3,
        Color color, Texture? texture)
    {
        Reserve(Count + 1);
        var v = Count * 4;
        positions[v] = new Vector3(p0, 0f);
        positions[v + 1] = new Vector3(p1, 0f);
        positions[v + 2] = new Vector3(p2, 0f);
        positions[v + 3] = new Vector3(p3, 0f);
        uvs[v] = uv0;
        uvs[v + 1] = uv1;
        uvs[v + 2] = uv2;
        uvs[v + 3] = uv3;
        colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
        textures[Count] = texture;
        Count++;
    }

    private void Reserve(int quads)
    {
        if (quads <= textures.Length)
            return;
        var capacity = Math.Max(quads, textures.Length * 2);
        Array.Resize(ref textures, capacity);
        Array.Resize(ref positions, capacity * 4);
        Array.Resize(ref uvs, capacity * 4);
        Array.Resize(ref colors, capacity * 4);
    }
}
