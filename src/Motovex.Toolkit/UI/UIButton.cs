using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>The game's button: a <see cref="UISelectable"/> that raises its click listeners when tapped or submitted.</summary>
public class UIButton : UISelectable, IPointerClickHandler
{
    /// <summary>Seconds of unscaled time a submitted button shows its pressed look.</summary>
    public float durationFade = 0.1f;

    protected UiEvent m_OnClick = new();

    public UiEvent onClick => m_OnClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsPrimary(eventData))
            Press();
    }

    /// <summary>A keyboard or controller press: the click, then the pressed look for <see cref="durationFade"/>.</summary>
    public virtual void OnSubmit()
    {
        Press();
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        DoStateTransition(SelectionState.Pressed, false);
        StartRoutine(OnFinishSubmit());
    }

    /// <summary>The one place that raises the click listeners.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        m_OnClick.Invoke();
    }

    private IEnumerator<object?> OnFinishSubmit()
    {
        var elapsed = 0f;
        while (elapsed < durationFade)
        {
            elapsed += Engine.Time.UnscaledDeltaTime;
            yield return null;
        }
        DoStateTransition(currentSelectionState, false);
    }
}
