using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// One layout pass over the canvases: for widths and then heights, layout groups work out their sizes from the
/// bottom up, then size fitters and groups set rectangles from the top down.
/// </summary>
internal sealed class LayoutRebuilder
{
    public void Rebuild(IReadOnlyList<Canvas> canvases)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var axis = pass == 0 ? Axis.Horizontal : Axis.Vertical;
            for (var i = 0; i < canvases.Count; i++)
            {
                Calculate(canvases[i].Transform, axis);
                Set(canvases[i].Transform, axis);
            }
        }
    }

    private static void Calculate(Transform transform, Axis axis)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
            return;
        for (var i = 0; i < transform.ChildCount; i++)
            Calculate(transform.GetChild(i), axis);
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                group.CalculateLayoutInput(axis);
        }
    }

    private static void Set(Transform transform, Axis axis)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
            return;
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
                fitter.SetLayout(axis);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                group.SetLayout(axis);
        }
        for (var i = 0; i < transform.ChildCount; i++)
            Set(transform.GetChild(i), axis);
    }
}
