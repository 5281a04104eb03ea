/*
 * Combines the sizes reported by an object's enabled components into one answer per axis. The
 * layout element is set aside during the loop and applied afterwards, so its place among the
 * components does not matter. Nothing is cached: each call asks the components again.
 */
namespace Motovex.Engine.UI;

/// <summary>What layouts read of an object: the largest sizes its parts ask for, overridden by its layout element.</summary>
public static class LayoutUtility
{
    public static LayoutSizes Sizes(RectTransform rect, Axis axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        LayoutElement? element = null;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            if (component is LayoutElement own)
            {
                element = own;
                continue;
            }
            if (component is not ILayoutElement part)
                continue;
            var sizes = part.LayoutSizes(axis);
            min = MathF.Max(min, sizes.Min);
            preferred = MathF.Max(preferred, sizes.Preferred);
            // Starting from 0, the maximum turns an unset share of -1 into 0.
            flexible = MathF.Max(flexible, sizes.Flexible);
        }
        if (element is not null)
        {
            var horizontal = axis == Axis.Horizontal;
            min = Pick(horizontal ? element.MinWidth : element.MinHeight, min);
            preferred = Pick(horizontal ? element.PreferredWidth : element.PreferredHeight, preferred);
            flexible = Pick(horizontal ? element.FlexibleWidth : element.FlexibleHeight, flexible);
        }
        // The preferred size is never below the minimum: a MinWidth of 50 over a found preference
        // of 30 gives 50.
        return new LayoutSizes(min, MathF.Max(min, preferred), MathF.Max(0f, flexible));
    }

    public static bool IsIgnored(RectTransform rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    public static float PreferredSize(RectTransform rect, Axis axis) => Sizes(rect, axis).Preferred;

    /// <summary>
    /// Zero counts as set: 0 over a found 120 gives 0, while -1 gives 120.
    /// </summary>
    private static float Pick(float overriding, float found) => overriding >= 0f ? overriding : found;
}
