using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Delivers an event to the first live component of the kind on the object or, when bubbling, above it. Answers the
    /// object that took it. A handler's exception is logged and input goes on.
    /// </summary>
    private static SceneObject? Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call, bool bubble = true)
        where T : class
    {
        for (var t = target?.Transform; t is not null; t = bubble ? t.Parent : null)
        {
            var sceneObject = t.SceneObject;
            var handled = false;
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                    continue;
                handled = true;
                data.BeginEvent();
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
            if (handled)
                return sceneObject;
        }
        return null;
    }

    /// <summary>The object on or above <paramref name="target"/> that handles events of the kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? target) where T : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Tells the objects the pointer left that it left, and those it entered that it entered.</summary>
    private static void UpdateEnter(PointerEventData data, SceneObject? now)
    {
        var before = data.PointerEnter;
        if (before == now)
            return;
        var common = CommonAncestor(before, now);
        for (var t = before?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            Send<IPointerExitHandler>(t.SceneObject, data, static (h, e) => h.OnPointerExit(e), bubble: false);
        data.PointerEnter = now;
        for (var t = now?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            Send<IPointerEnterHandler>(t.SceneObject, data, static (h, e) => h.OnPointerEnter(e), bubble: false);
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
            return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
                return t.SceneObject;
        }
        return null;
    }
}
