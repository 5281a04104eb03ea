using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Walks a canvas's hierarchy in drawing order, front-most last, and lists the graphics it draws with the fade, the
/// clip and the raycast permission that the groups and masks above each one give it.
/// </summary>
internal static class CanvasCollector
{
    public static void Collect(Canvas canvas, List<DrawnGraphic> drawn)
    {
        drawn.Clear();
        Walk(canvas.Transform, canvas, drawn, 1f, null, true);
    }

    private static void Walk(Transform transform, Canvas owner, List<DrawnGraphic> drawn, float alpha, UiRect? clip, bool blocks)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
            return;
        var components = sceneObject.Components;
        UiRect? childClip = clip;
        var hideOwn = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } nested when nested != owner:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case IClipper { IsClipping: true } clipper:
                    var rect = WorldBounds(clipper.ClipRect, clipper.ClipPadding);
                    childClip = childClip is { } outer ? outer.Intersect(rect) : rect;
                    hideOwn |= clipper.HidesOwnGraphic;
                    break;
            }
        }
        // A hidden mask graphic still takes pointer input, as the shape it stands for would.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, Transform: RectTransform } graphic)
                drawn.Add(new DrawnGraphic(graphic, hideOwn ? 0f : alpha, clip, blocks));
        }
        for (var i = 0; i < transform.ChildCount; i++)
            Walk(transform.GetChild(i), owner, drawn, alpha, childClip, blocks);
    }

    /// <summary>The axis-aligned bounds of a rectangle in world units (surface pixels on a screen canvas).</summary>
    public static UiRect WorldBounds(RectTransform rect, float padding)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetPlacedWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }
        return UiRect.FromMinMax(min - new Vector2(padding), max + new Vector2(padding));
    }
}
