using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Dev.Monkey;

/// <summary>A place on the surface where a touch reaches something that answers it, and the object that answers.</summary>
public readonly record struct TapTarget(SceneObject Answerer, Vector2 At)
{
    public string Name => Answerer.Name;
}

/// <summary>
/// Finds what a player can touch, the way touches themselves are delivered: every drawn graphic of the screen-space
/// canvases is hit-tested at the middle of where it is drawn, and the front-most graphic there names the object that
/// would take the touch (its own, or the first above it that handles it). Covered buttons are not found.
/// </summary>
public static class TapTargets
{
    /// <summary>What a tap reaches: objects that handle a click or a press.</summary>
    public static List<TapTarget> Tappable(Engine.Engine engine) =>
        Find(engine, hit => EventSystem.HandlerOf<IPointerClickHandler>(hit) ?? EventSystem.HandlerOf<IPointerDownHandler>(hit));

    /// <summary>What a drag reaches: scroll views and sliders.</summary>
    public static List<TapTarget> Draggable(Engine.Engine engine) => Find(engine, EventSystem.HandlerOf<IDragHandler>);

    private static List<TapTarget> Find(Engine.Engine engine, Func<SceneObject, SceneObject?> answererOf) => engine.Within(() =>
    {
        var found = new Dictionary<SceneObject, TapTarget>();
        var ui = engine.Ui;
        var (width, height) = engine.Host.SurfaceSize;
        foreach (var canvas in ui.SortedCanvases)
        {
            if (canvas.RootCanvas.Mode == CanvasMode.WorldSpace || !canvas.IsActiveAndEnabled)
                continue;
            foreach (var graphic in ui.DrawnGraphics(canvas))
            {
                if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled)
                    continue;
                var at = RectTransformUtility.ScreenRect(graphic.RectTransform).Center;
                if (at.X < 0f || at.Y < 0f || at.X >= width || at.Y >= height)
                    continue;
                if (ui.Raycast(at) is { } hit && answererOf(hit.SceneObject) is { } answerer)
                    found.TryAdd(answerer, new TapTarget(answerer, at));
            }
        }
        return found.Values.ToList();
    });
}
