/*
 * Turns pointer events and permissions into calls on a state animation. The pointer handlers set
 * isPointerInside and isPointerDown, and the walk up the canvas groups sets
 * m_GroupsAllowInteraction. From these and m_Interactable, currentSelectionState is computed, and
 * DoStateTransition passes it to the animation. OnEnable and OnDisable work as a pair through
 * m_EnableCalled, and Update repeats the walk to catch changed groups.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>
/// A pressable element that derives one selection state from the pointer and its permissions and hands every change to
/// its state animation. The state is computed, never stored.
/// </summary>
public class UISelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    // Only the primary pointer presses; the event system numbers it 0.
    private const int PrimaryPointer = 0;

    protected bool m_EnableCalled;
    protected bool m_Interactable = true;
    protected Graphic? m_TargetGraphic;
    protected BaseUISelectableAnimation? m_Animation;
    /// <summary>
    /// Starts as true, so the first walk causes a transition only if a group blocks interaction.
    /// </summary>
    protected bool m_GroupsAllowInteraction = true;

    /// <summary>A reusable list for the canvas-group walk, so that it allocates nothing.</summary>
    private readonly List<CanvasGroup> m_CanvasGroupCache = [];

    public bool isPointerInside { get; protected set; }

    public bool isPointerDown { get; protected set; }

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value)
                return;
            // Stored before the selection is cleared and the transition runs, because the computed
            // state reads this field.
            m_Interactable = value;
            if (!value && Engine.Ui.Events.Selected == SceneObject)
                Engine.Ui.Events.SetSelected(null);
            OnSetProperty();
        }
    }

    public Image? image
    {
        // Null also when the target graphic is some other kind of Graphic.
        get => m_TargetGraphic as Image;
        set => m_TargetGraphic = value;
    }

    public BaseUISelectableAnimation? Animation => m_Animation;

    /// <summary>
    /// The order is the priority. A press dragged off the element stays Pressed, since
    /// isPointerDown is still true, and becomes Normal on release. Selected is not produced here.
    /// </summary>
    public SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>
    /// Starts no transition: the new animation is first called at the next state change or enable.
    /// </summary>
    public void SetAnimation(BaseUISelectableAnimation? animation) => m_Animation = animation;

    public virtual bool IsInteractable() => m_GroupsAllowInteraction && m_Interactable;

    public virtual void InstantClearState()
    {
        isPointerInside = false;
        isPointerDown = false;
        m_Animation?.OnClear();
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // A change made while the object is inactive does not reach the animation; OnEnable
        // applies the current state later.
        if (!SceneObject.ActiveInHierarchy || m_Animation is null)
            return;
        switch (state)
        {
            case SelectionState.Highlighted: m_Animation.OnHighlighted(); break;
            case SelectionState.Pressed: m_Animation.OnPressed(); break;
            case SelectionState.Disabled: m_Animation.OnDisabled(); break;
            case SelectionState.Selected: break;
            default: m_Animation.OnNormal(); break;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.PointerId != PrimaryPointer)
            return;
        // Recorded even when the element is not interactable. If it becomes interactable while
        // still held, OnSetProperty goes straight to Pressed.
        isPointerDown = true;
        EvaluateAndTransition();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != PrimaryPointer)
            return;
        isPointerDown = false;
        EvaluateAndTransition();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        // Unlike down and up, enter and exit do not check the pointer's number, so a secondary
        // pointer can highlight too.
        isPointerInside = true;
        EvaluateAndTransition();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransition();
    }

    /// <summary>Brings the animation to the current state, after a property or a permission has changed.</summary>
    protected void OnSetProperty() => DoStateTransition(currentSelectionState, false);

    protected static bool IsPrimary(PointerEventData eventData) => eventData.PointerId == PrimaryPointer;

    protected override void Awake() => m_TargetGraphic ??= SceneObject.GetComponent<Graphic>();

    protected override void OnEnable()
    {
        if (m_EnableCalled)
            return;
        // Permissions are read first, so that the state computed below already reflects the groups
        // above.
        OnCanvasGroupChanged();
        isPointerDown = false;
        DoStateTransition(currentSelectionState, true);
        m_EnableCalled = true;
    }

    protected override void OnDisable()
    {
        if (!m_EnableCalled)
            return;
        // Clears the pointer flags, so a press or hover cut short by disabling is not still set at
        // the next enable.
        InstantClearState();
        m_EnableCalled = false;
    }

    // The engine raises no event when a group above changes, so the permission is re-read every frame; the walk
    // touches only the component lists and allocates nothing.
    protected override void Update() => OnCanvasGroupChanged();

    protected override void OnParentChanged() => OnCanvasGroupChanged();

    /// <summary>
    /// Walks from this object to the root. A group that is not interactable blocks and ends the
    /// walk; one with IgnoreParentGroups ends it after its own level. So an interactable group here
    /// that ignores its parents keeps the element usable under a blocked parent.
    /// </summary>
    protected void OnCanvasGroupChanged()
    {
        var allowed = true;
        for (var level = Transform; level is not null; level = level.Parent)
        {
            m_CanvasGroupCache.Clear();
            var components = level.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group)
                    m_CanvasGroupCache.Add(group);
            }
            var stop = false;
            foreach (var group in m_CanvasGroupCache)
            {
                if (!group.Interactable)
                {
                    allowed = false;
                    stop = true;
                }
                if (group.IgnoreParentGroups)
                    stop = true;
            }
            if (stop)
                break;
        }
        // Update calls this method, so without this return the animation would be told its state
        // again on every frame.
        if (allowed == m_GroupsAllowInteraction)
            return;
        m_GroupsAllowInteraction = allowed;
        OnSetProperty();
    }

    /// <summary>
    /// Pointer changes are animated only while the element is usable. The change to Disabled goes
    /// through OnSetProperty, which has no such check.
    /// </summary>
    private void EvaluateAndTransition()
    {
        if (IsActiveAndEnabled && IsInteractable())
            DoStateTransition(currentSelectionState, false);
    }
}
