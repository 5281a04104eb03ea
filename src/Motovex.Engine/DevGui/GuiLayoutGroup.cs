using System.Numerics;

namespace Motovex.Engine.DevGui;

/// <summary>
/// One row or column of automatic layout. Sizes of what follows a flexible space are not known when the space is
/// placed, so spaces share out what the group's fixed content left free in the previous frame; a layout that stays
/// the same settles from its second frame on.
/// </summary>
internal sealed class GuiLayoutGroup
{
    public bool Horizontal;
    public GuiRect Rect;
    public bool Stretch;
    public float Cursor;
    public float Extent;
    public float FixedTotal;
    public int FlexibleCount;
    public int Sequence;
    public bool IsScrollContent;
    public GuiRect ScrollView;

    public void Reset(bool horizontal, GuiRect rect, bool stretch, int sequence)
    {
        Horizontal = horizontal;
        Rect = rect;
        Stretch = stretch;
        Cursor = 0f;
        Extent = 0f;
        FixedTotal = 0f;
        FlexibleCount = 0;
        Sequence = sequence;
        IsScrollContent = false;
        ScrollView = default;
    }

    /// <summary>Places a child of a size; a width of 0 in a column takes the column's width.</summary>
    public GuiRect Place(Vector2 size)
    {
        GuiRect rect;
        if (Horizontal)
        {
            var height = size.Y > 0f ? size.Y : Rect.Height;
            rect = new GuiRect(Rect.X + Cursor, Rect.Y, size.X, height);
            Cursor += size.X;
            FixedTotal += size.X;
            Extent = MathF.Max(Extent, height);
        }
        else
        {
            var width = size.X > 0f ? size.X : Rect.Width;
            rect = new GuiRect(Rect.X, Rect.Y + Cursor, width, size.Y);
            Cursor += size.Y;
            FixedTotal += size.Y;
            Extent = MathF.Max(Extent, width);
        }
        return rect;
    }

    /// <summary>A flexible gap: its share of what the previous frame's fixed content left of the group's length.</summary>
    public void Flexible(GuiLayoutCache cache)
    {
        FlexibleCount++;
        var length = Horizontal ? Rect.Width : Rect.Height;
        var share = cache.Count > 0 && length > 0f ? MathF.Max(0f, (length - cache.FixedTotal) / cache.Count) : 0f;
        Cursor += share;
    }

    /// <summary>The size the group took in its parent.</summary>
    public Vector2 Size => Horizontal
        ? new Vector2(Stretch ? Rect.Width : Cursor, Extent)
        : new Vector2(Stretch ? Rect.Width : Extent, Cursor);
}

/// <summary>What a group measured in the last frame: its fixed length, flexible spaces and extent.</summary>
internal readonly record struct GuiLayoutCache(float FixedTotal, int Count, Vector2 Content);
