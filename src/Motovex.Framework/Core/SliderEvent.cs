using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>Tells a slider's owner when a drag on it ends and when it is clicked; the pointer input calls it.</summary>
public sealed class SliderEvent : Component
{
    public event Action? onEndDrag;
    public event Action? onPointerClick;

    public void OnEndDrag() => onEndDrag?.Invoke();

    public void OnPointerClick() => onPointerClick?.Invoke();
}
