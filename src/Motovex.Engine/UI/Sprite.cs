using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>
/// A region of a texture drawn as an image. <see cref="Region"/> is in texture pixels counted from the top-left
/// corner, as the texture's rows are stored; <see cref="Border"/> gives the unstretched edges of a sliced image in
/// pixels (left, bottom, right, top). Texture coordinates run right and down from the first row.
/// </summary>
public sealed record Sprite(string Name, Texture Texture, UiRect Region)
{
    /// <summary>The interface draws this many sprite pixels per canvas unit when a sprite has 100 pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    public Vector4 Border { get; init; }

    /// <summary>Pivot as fractions of the region, from its bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = 100f;

    public static Sprite Whole(Texture texture, string? name = null) =>
        new(name ?? texture.Name, texture, new UiRect(0f, 0f, texture.Width, texture.Height));

    /// <summary>The region's size in canvas units.</summary>
    public Vector2 Size => Region.Size * (ReferencePixelsPerUnit / PixelsPerUnit);

    /// <summary>The border in canvas units.</summary>
    public Vector4 BorderUnits => Border * (ReferencePixelsPerUnit / PixelsPerUnit);

    /// <summary>Texture coordinates of the region's bottom-left and top-right corners.</summary>
    public (Vector2 BottomLeft, Vector2 TopRight) Uv
    {
        get
        {
            var w = (float)Math.Max(1, Texture.Width);
            var h = (float)Math.Max(1, Texture.Height);
            return (new Vector2(Region.XMin / w, Region.YMax / h), new Vector2(Region.XMax / w, Region.YMin / h));
        }
    }

    /// <summary>The texture coordinate at a fraction of the region, (0, 0) its bottom left.</summary>
    public Vector2 UvAt(Vector2 fraction)
    {
        var (bottomLeft, topRight) = Uv;
        return bottomLeft + (topRight - bottomLeft) * fraction;
    }
}
