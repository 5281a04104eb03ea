/*
 * Lays children out one axis at a time, treating the axis the group runs along differently from
 * the one across it. Calculate folds the children's sizes into the group's own minimum, preferred
 * and flexible size, and SetLayout spreads the size actually given over the same children. Both
 * read a child through ChildSizes, so totals and shares match only while it gives the same answers
 * to both. A subclass picks the direction through IsVertical.
 */
namespace Motovex.Engine.UI;

/// <summary>
/// Children in a row or a column with <see cref="Spacing"/> between them. When the group controls a child's size
/// it gives each its preferred size, shrunk towards its minimum when space is short and grown by its flexible share
/// when space is left; otherwise it only places the child and leaves its size.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;

    public float Spacing
    {
        get => spacing;
        set => Relayout(ref spacing, value);
    }

    private bool controlChildWidth;

    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Relayout(ref controlChildWidth, value);
    }

    private bool controlChildHeight;

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Relayout(ref controlChildHeight, value);
    }

    private bool childForceExpandWidth = true;

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Relayout(ref childForceExpandWidth, value);
    }

    private bool childForceExpandHeight = true;

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Relayout(ref childForceExpandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// True when the axis is at right angles to the line of children: the horizontal axis of a
    /// column, or the vertical axis of a row.
    /// </summary>
    private bool Across(Axis axis) => IsVertical != (axis == Axis.Vertical);

    /// <summary>
    /// A child the group does not control counts with its present size as both minimum and
    /// preferred, so its slot cannot shrink. Forced expansion raises the flexible weight to at
    /// least 1 even then: the slot grows while the child keeps its size.
    /// </summary>
    private LayoutSizes ChildSizes(RectTransform child, Axis axis)
    {
        LayoutSizes sizes;
        if (Controls(axis))
        {
            sizes = LayoutUtility.Sizes(child, axis);
        }
        else
        {
            var own = axis == Axis.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
            sizes = new LayoutSizes(own, own, 0f);
        }
        return Expands(axis) ? sizes with { Flexible = MathF.Max(sizes.Flexible, 1f) } : sizes;
    }

    protected override LayoutSizes Calculate(Axis axis)
    {
        var padding = Padding.Along(axis);
        float min = padding, preferred = padding, flexible = 0f;
        var across = Across(axis);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var sizes = ChildSizes(child, axis);
            if (across)
            {
                min = MathF.Max(sizes.Min + padding, min);
                preferred = MathF.Max(sizes.Preferred + padding, preferred);
                flexible = MathF.Max(sizes.Flexible, flexible);
            }
            else
            {
                min += sizes.Min + Spacing;
                preferred += sizes.Preferred + Spacing;
                flexible += sizes.Flexible;
            }
        }
        // The loop adds a spacing after every child, so the last one comes off again: padding 10,
        // spacing 5 and three children of 20 give 10 + 75 - 5 = 80. An empty group skips this and
        // reports its padding alone.
        if (!across && Children.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }
        return new LayoutSizes(min, MathF.Max(min, preferred), flexible);
    }

    protected internal override void SetLayout(Axis axis)
    {
        var size = Size(axis);
        if (Across(axis))
        {
            var inner = size - Padding.Along(axis);
            for (var i = 0; i < Children.Count; i++)
            {
                var child = Children[i];
                var sizes = ChildSizes(child, axis);
                var required = Math.Clamp(inner, sizes.Min, sizes.Flexible > 0f ? size : sizes.Preferred);
                var start = StartOffset(axis, required);
                if (Controls(axis))
                    Place(child, axis, start, required);
                else
                    Place(child, axis, start + (required - Own(child, axis)) * AlignmentOn(axis));
            }
            return;
        }
        var totals = LayoutSizes(axis);
        var position = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        var perFlexible = 0f;
        var surplus = size - totals.Preferred;
        if (surplus > 0f)
        {
            // With no flexible weight to take the surplus, the children move as one block. The
            // totals include padding, which is taken off because StartOffset is given the
            // content's size alone, as in the branch above.
            if (totals.Flexible == 0f)
                position = StartOffset(axis, totals.Preferred - Padding.Along(axis));
            else
                perFlexible = surplus / totals.Flexible;
        }
        // How far children stand between minimum and preferred size. Totals of 100 and 200 in a
        // size of 150 give 0.5, so a child of 20 to 60 gets 40. Below the minimum total it stays 0
        // and the children overrun the group. Equal totals are tested first because they would
        // divide by zero.
        var shrink = totals.Min != totals.Preferred ? Math.Clamp((size - totals.Min) / (totals.Preferred - totals.Min), 0f, 1f) : 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var sizes = ChildSizes(child, axis);
            var childSize = sizes.Min + (sizes.Preferred - sizes.Min) * shrink + sizes.Flexible * perFlexible;
            if (Controls(axis))
                Place(child, axis, position, childSize);
            else
                Place(child, axis, position + (childSize - Own(child, axis)) * AlignmentOn(axis));
            // Advances by the slot, not the child's own size, so a child that keeps its size does
            // not shift its neighbours.
            position += childSize + Spacing;
        }
    }

    private static float Own(RectTransform child, Axis axis) => axis == Axis.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
}
