using Motovex.Engine.Diagnostics;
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
                Guard(group, axis, static (g, a) => ((LayoutGroup)g).CalculateLayoutInput(a));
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
                Guard(fitter, axis, static (f, a) => ((ContentSizeFitter)f).SetLayout(a));
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                Guard(group, axis, static (g, a) => ((LayoutGroup)g).ApplyLayout(a));
        }
        for (var i = 0; i < transform.ChildCount; i++)
            Set(transform.GetChild(i), axis);
    }

    /// <summary>Runs one layout step; an exception is logged and the rest of the layout goes on.</summary>
    private static void Guard(Component component, Axis axis, Action<Component, Axis> step)
    {
        try
        {
            step(component, axis);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
