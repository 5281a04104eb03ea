using System.Numerics;
using Motovex.Engine.Input;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Turns the frame's pointers into events on the interface: enter and exit, down and up, click, drag and scroll, to
/// the front-most graphic under each pointer and up its parents to the first that handles the event. It also keeps
/// the focused control and answers whether a position is over the interface.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>Presses this close together in seconds on the same object count as one multiple click.</summary>
    public const double MultipleClickSeconds = 0.3;

    private readonly UiSystem ui;
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly Func<Vector2, bool> isOver;
    private readonly PointerEventData scroll = new();
    private bool enabled = true;

    internal EventSystem(UiSystem ui)
    {
        this.ui = ui;
        isOver = position => enabled && ui.Raycast(position) is not null;
    }

    /// <summary>Whether the interface takes input; switching it off ends every press without a click.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!value)
                CancelAll();
        }
    }

    /// <summary>How far in surface pixels a pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The focused control, such as the text field being typed into.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Focuses a control, telling the one that had focus first; null clears the focus.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (Selected == selected)
            return;
        var previous = Selected;
        Selected = selected;
        if (previous is not null)
            Send<IDeselectHandler>(previous, scroll, static (h, _) => h.OnDeselect(), bubble: false);
        if (selected is not null)
            Send<ISelectHandler>(selected, scroll, static (h, _) => h.OnSelect(), bubble: false);
    }

    internal void Process(InputState input)
    {
        input.IsOverInterface ??= isOver;
        if (!enabled || !input.Enabled)
            return;
        if (Selected is { IsLive: false } or { ActiveInHierarchy: false })
            SetSelected(null);
        var now = Engine.CurrentOrNull?.Time.UnscaledTime ?? 0.0;
        var frame = input.Pointers;
        for (var p = 0; p < frame.Count; p++)
        {
            var pointer = frame[p];
            if (!pointers.TryGetValue(pointer.Id, out var data))
            {
                data = new PointerEventData { PointerId = pointer.Id };
                pointers[pointer.Id] = data;
            }
            data.Delta = pointer.Phase == PointerPhase.Began ? Vector2.Zero : pointer.Delta;
            data.Position = pointer.Position;
            data.PointerCurrentRaycast = ui.Raycast(pointer.Position)?.SceneObject;
            switch (pointer.Phase)
            {
                case PointerPhase.Began:
                    Press(data, now);
                    break;
                case PointerPhase.Ended:
                case PointerPhase.Canceled:
                    Move(data);
                    Release(data, pointer.Phase == PointerPhase.Ended);
                    break;
                default:
                    Move(data);
                    break;
            }
        }
        if (input.ScrollDelta != Vector2.Zero)
        {
            scroll.Position = input.PointerPosition;
            scroll.ScrollDelta = input.ScrollDelta;
            scroll.PointerCurrentRaycast = ui.Raycast(input.PointerPosition)?.SceneObject;
            Send<IScrollHandler>(scroll.PointerCurrentRaycast, scroll, static (h, e) => h.OnScroll(e));
        }
    }

    private void Press(PointerEventData data, double now)
    {
        var hit = data.PointerCurrentRaycast;
        data.PressPosition = data.Position;
        data.Dragging = false;
        data.EligibleForClick = true;
        UpdateEnter(data, hit);
        var pressed = Send<IPointerDownHandler>(hit, data, static (h, e) => h.OnPointerDown(e)) ?? HandlerOf<IPointerClickHandler>(hit);
        data.ClickCount = pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultipleClickSeconds
            ? data.ClickCount + 1
            : 1;
        data.PointerPress = pressed;
        data.LastPress = pressed;
        data.RawPointerPress = hit;
        data.PointerDrag = HandlerOf<IDragHandler>(hit);
        if (data.PointerDrag is not null)
            Send<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, e) => h.OnInitializePotentialDrag(e), bubble: false);
        SetSelected(HandlerOf<ISelectHandler>(hit));
        data.ClickTime = now;
    }

    private void Move(PointerEventData data)
    {
        UpdateEnter(data, data.PointerCurrentRaycast);
        if (data.PointerDrag is null || data.RawPointerPress is null && data.PointerPress is null && !data.Dragging)
            return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            Send<IBeginDragHandler>(data.PointerDrag, data, static (h, e) => h.OnBeginDrag(e), bubble: false);
            data.Dragging = true;
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                Send<IPointerUpHandler>(data.PointerPress, data, static (h, e) => h.OnPointerUp(e), bubble: false);
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            Send<IDragHandler>(data.PointerDrag, data, static (h, e) => h.OnDrag(e), bubble: false);
    }

    private void Release(PointerEventData data, bool completed)
    {
        var press = data.PointerPress;
        if (press is not null)
            Send<IPointerUpHandler>(press, data, static (h, e) => h.OnPointerUp(e), bubble: false);
        if (completed && press is not null && data.EligibleForClick && HandlerOf<IPointerClickHandler>(data.PointerCurrentRaycast) == press)
            Send<IPointerClickHandler>(press, data, static (h, e) => h.OnPointerClick(e), bubble: false);
        if (data.Dragging && data.PointerDrag is not null)
            Send<IEndDragHandler>(data.PointerDrag, data, static (h, e) => h.OnEndDrag(e), bubble: false);
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        // A finger that lifts has left whatever it was on.
        UpdateEnter(data, null);
    }

    private void CancelAll()
    {
        foreach (var data in pointers.Values)
            Release(data, completed: false);
    }
}
