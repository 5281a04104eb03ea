using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// The layout rectangle of a canvas object, placed by anchors on its parent's rectangle. Anchors and pivot are
/// fractions of the parent and of this rectangle; positions and sizes are canvas units. The anchored position is the
/// truth: the local position follows it whenever the parent's rectangle changes.
/// </summary>
public partial class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 lastAnchorReference;
    private int writtenVersion;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot sits relative to the point the anchors and pivot pick on the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptDirectPosition();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>How much larger this rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Changed();
        }
    }

    /// <summary>Size of the parent's rectangle this one is laid on; a canvas root overrides it.</summary>
    internal Vector2? RootSize { get; set; }

    /// <summary>This rectangle in its own space: the pivot at the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot * size, size);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root)
                return root;
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    private RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Covers the parent's rectangle, inset by the given margins in canvas units.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Pins the rectangle to one point of its parent (anchor and pivot alike), at a size and an offset.</summary>
    public RectTransform Pin(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var wanted = sizeDelta;
        if (axis == Axis.Horizontal)
            wanted.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            wanted.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = wanted;
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        for (var t = ParentRect; t is not null; t = t.Parent as RectTransform)
            t.Place();
        Place();
        GetPlacedWorldCorners(corners);
    }

    /// <summary>The corners as placed by the last layout, without placing anything first.</summary>
    internal void GetPlacedWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(new Vector3(rect.XMin, rect.YMin, 0f));
        corners[1] = TransformPoint(new Vector3(rect.XMin, rect.YMax, 0f));
        corners[2] = TransformPoint(new Vector3(rect.XMax, rect.YMax, 0f));
        corners[3] = TransformPoint(new Vector3(rect.XMax, rect.YMin, 0f));
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }
}
