using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float units) => new(units, units, units, units);

    public float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

/// <summary>
/// Places the active children of its object. Sizes are asked for in two rounds, widths before heights, children before
/// parents, and children are placed from the top left.
/// </summary>
public abstract class LayoutGroup : LayoutSetting, ILayoutElement
{
    private readonly List<RectTransform> children = [];
    private LayoutSizes horizontal;
    private LayoutSizes vertical;

    private Padding padding;

    public Padding Padding
    {
        get => padding;
        set => Relayout(ref padding, value);
    }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    private TextAlignment childAlignment = TextAlignment.TopLeft;

    public TextAlignment ChildAlignment
    {
        get => childAlignment;
        set => Relayout(ref childAlignment, value);
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children the layout places, refreshed by <see cref="CalculateLayoutInput"/>.</summary>
    protected IReadOnlyList<RectTransform> Children => children;

    public LayoutSizes LayoutSizes(Axis axis) => axis == Axis.Horizontal ? horizontal : vertical;

    /// <summary>Works out this group's own sizes along an axis from its children's.</summary>
    internal void CalculateLayoutInput(Axis axis)
    {
        if (axis == Axis.Horizontal)
            CollectChildren();
        var sizes = Calculate(axis);
        if (axis == Axis.Horizontal)
            horizontal = sizes;
        else
            vertical = sizes;
    }

    /// <summary>This group's own sizes along an axis; <see cref="Children"/> is up to date, and for the height so are the widths.</summary>
    protected abstract LayoutSizes Calculate(Axis axis);

    internal void ApplyLayout(Axis axis) => SetLayout(axis);

    /// <summary>Places the children along an axis within this group's rectangle.</summary>
    protected abstract void SetLayout(Axis axis);

    private void CollectChildren()
    {
        children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform rect && rect.SceneObject.ActiveInHierarchy && !LayoutUtility.IsIgnored(rect))
                children.Add(rect);
        }
    }

    /// <summary>0 for the left or top, 0.5 for the middle, 1 for the right or bottom.</summary>
    protected float AlignmentOn(Axis axis) =>
        (axis == Axis.Horizontal ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3) * 0.5f;

    protected float Size(Axis axis) => axis == Axis.Horizontal ? RectTransform.Rect.Width : RectTransform.Rect.Height;

    /// <summary>Where content of this size begins, from the left or the top, given the alignment.</summary>
    protected float StartOffset(Axis axis, float requiredWithoutPadding)
    {
        var surplus = Size(axis) - (requiredWithoutPadding + Padding.Along(axis));
        return (axis == Axis.Horizontal ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Puts a child at a distance from the left or top edge, with a size when one is given.</summary>
    protected static void Place(RectTransform child, Axis axis, float position, float? size = null)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var sizeDelta = child.SizeDelta;
        if (size is { } given)
        {
            sizeDelta = axis == Axis.Horizontal ? sizeDelta with { X = given } : sizeDelta with { Y = given };
            child.SizeDelta = sizeDelta;
        }
        var anchored = child.AnchoredPosition;
        child.AnchoredPosition = axis == Axis.Horizontal
            ? anchored with { X = position + sizeDelta.X * child.Pivot.X }
            : anchored with { Y = -position - sizeDelta.Y * (1f - child.Pivot.Y) };
    }
}
