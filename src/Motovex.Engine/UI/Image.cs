/*
 * Draws a sprite, or a plain white one in its place, as quads in the image's own space, and tells
 * layouts how large that sprite would like to be. Populate picks a routine of ImageGeometry by the
 * image type, first fitting the rectangle to the sprite's proportions for the simple and filled
 * types. The settings that shape the picture all go through Set, while the hit threshold is a
 * plain property, as it is only read when the pointer is tested. HitTest looks up the alpha of the
 * texture pixel under the point.
 */
using System.Numerics;

namespace Motovex.Engine.UI;

/// <summary>A sprite drawn simple, sliced, tiled or filled; without a sprite, a plain rectangle of its colour.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Radial360;
    private float fillAmount = 1f;
    private int fillOrigin;
    private bool fillClockwise = true;
    private bool preserveAspect;
    private bool fillCenter = true;

    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    /// <summary>How much is shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Filled takes this as a fraction of the rectangle, so a value outside 0 to 1 would place
        // the quad beyond the rectangle's edge.
        set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public int FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    /// <summary>Keeps a simple or filled sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    /// <summary>Only the opaque parts of the sprite take pointer input when above 0; coverage alpha 0 to 1.</summary>
    public float AlphaHitThreshold { get; set; }

    public LayoutSizes LayoutSizes(Axis axis)
    {
        if (sprite is null)
            return new LayoutSizes(0f, 0f, -1f);
        var size = axis == Axis.Horizontal ? sprite.Size.X : sprite.Size.Y;
        var border = sprite.BorderUnits;
        // The border holds left, bottom, right and top as X, Y, Z and W, so each axis adds up its
        // two opposite sides.
        var min = type is ImageType.Sliced or ImageType.Tiled
            ? axis == Axis.Horizontal ? border.X + border.Z : border.Y + border.W
            : 0f;
        // A sliced or tiled image prefers no more than its borders: 200 units wide with borders of
        // 12 and 8, it reports 20 for both sizes, where a simple one reports 0 and 200.
        return new LayoutSizes(min, type == ImageType.Simple || type == ImageType.Filled ? size : min, -1f);
    }

    protected override void Populate(UiQuads quads, UiRect rect)
    {
        // The local stands in for a missing sprite in drawing only; the field stays null, so
        // LayoutSizes still reports zero sizes.
        var sprite = this.sprite ?? UiTextures.WhiteSprite;
        switch (type)
        {
            case ImageType.Sliced:
                ImageGeometry.Sliced(quads, rect, sprite, Color, fillCenter);
                break;
            case ImageType.Tiled:
                ImageGeometry.Tiled(quads, rect, sprite, Color);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(quads, Fitted(rect, sprite), sprite, Color, fillMethod, fillAmount, fillOrigin, fillClockwise);
                break;
            default:
                ImageGeometry.Simple(quads, Fitted(rect, sprite), sprite, Color);
                break;
        }
    }

    private UiRect Fitted(UiRect rect, Sprite sprite)
    {
        if (!preserveAspect || sprite.Size.X <= 0f || sprite.Size.Y <= 0f)
            return rect;
        var aspect = sprite.Size.X / sprite.Size.Y;
        // The tighter side decides: a 2 to 1 sprite in a 100 by 100 rectangle has aspect 2 against
        // 1, so it keeps the width and becomes 100 by 50.
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var pivot = RectTransform.Pivot;
        // The pivot shares out the room left over: of 50 spare units in height, a pivot of 0.5
        // leaves 25 below and a pivot of 0 leaves none.
        var min = rect.Min + (rect.Size - size) * pivot;
        return new UiRect(min, size);
    }

    public override bool HitTest(Vector2 localPoint)
    {
        if (AlphaHitThreshold <= 0f || sprite is null)
            return true;
        var rect = RectTransform.Rect;
        var fraction = (localPoint - rect.Min) / rect.Size;
        var uv = sprite.UvAt(fraction);
        var texture = sprite.Texture;
        // A fraction of exactly 1 would give an index one past the last pixel, so both indices are
        // held inside the texture.
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        // Pixels take four bytes with alpha last: in a texture 64 wide, pixel (2, 1) has its alpha
        // at (64 + 2) * 4 + 3 = 267. With a threshold of 0.5, a byte of 128 is hit and 127 is not.
        return texture.Pixels[(y * texture.Width + x) * 4 + 3] / 255f >= AlphaHitThreshold;
    }
}
