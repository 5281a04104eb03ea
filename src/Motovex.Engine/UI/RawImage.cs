using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>Any texture, a render texture among them, stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;
    private UiRect uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates with (0, 0) at the bottom left.</summary>
    public UiRect UvRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetVerticesDirty();
        }
    }

    protected override void Populate(UiQuads quads, UiRect rect)
    {
        // Stored rows run top down, so the bottom of the rectangle samples the largest v.
        var uvMin = new Vector2(uvRect.XMin, 1f - uvRect.YMin);
        var uvMax = new Vector2(uvRect.XMax, 1f - uvRect.YMax);
        quads.Add(rect.Min, rect.Max, uvMin, uvMax, Color, texture);
    }
}
