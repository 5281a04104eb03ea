namespace Motovex.Engine.UI;

/// <summary>A control that does something when tapped: a press and release on it without dragging away.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData pointer) => Press();

    /// <summary>Clicks the button as a tap would, if it can be used.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }
}
