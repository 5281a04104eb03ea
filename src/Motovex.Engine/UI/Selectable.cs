using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

public enum SelectableTransition
{
    None,
    /// <summary>The target graphic is tinted by <see cref="Selectable.Colors"/>.</summary>
    ColorTint,
}

/// <summary>Tints of a control's graphic in each state, multiplied into its own colour.</summary>
public sealed record ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f),
        new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// A control that reacts to touch: its state (normal, highlighted, pressed, disabled) follows the pointer and whether
/// it and the canvas groups above it allow interaction. How the state looks is up to <see cref="Transition"/> or to a
/// listener of <see cref="StateChanged"/>.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private SelectionState shown = (SelectionState)(-1);

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            // A control that can no longer be used gives up the focus, as a text field stops taking typing.
            if (!value && SceneObject is { } owner && owner.Engine.Ui.Events.Selected == owner)
                owner.Engine.Ui.Events.SetSelected(null);
            Refresh();
        }
    }

    /// <summary>The graphic that shows the state; the one beside the control unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Raised when the shown state changes, with the new state.</summary>
    public UiEvent<SelectionState> StateChanged { get; } = new();

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SceneObject.Engine.Ui.Events.Selected == SceneObject ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Whether the control and every canvas group above it allow it to be used.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Shows the current state again, after something it depends on (a canvas group, say) has changed.</summary>
    public void Refresh()
    {
        if (SceneObject is null || !IsActiveAndEnabled)
            return;
        var state = CurrentState;
        if (state == shown)
            return;
        shown = state;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic is { } graphic)
            graphic.Tint = Colors.For(state);
        StateChanged.Invoke(state);
    }

    protected internal override void Awake() => TargetGraphic ??= SceneObject.GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        IsPointerDown = false;
        shown = (SelectionState)(-1);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic is { } graphic)
            graphic.Tint = Color.White;
    }

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        IsPointerDown = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        IsPointerDown = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData pointer)
    {
        IsPointerInside = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData pointer)
    {
        IsPointerInside = false;
        Refresh();
    }
}
