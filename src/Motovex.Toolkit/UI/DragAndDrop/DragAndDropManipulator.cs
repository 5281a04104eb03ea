/*
 * Runs a drag from the target's pointer events, with enabled marking one in progress. The press
 * records where element and pointer started and captures the pointer, moves shift the target by
 * the pointer's travel, and the release gives up the capture. The drop is decided in the
 * capture-lost handler, because ReleasePointer raises that event; losing the capture in another
 * way during a drag ends in the same decision.
 */
using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI.DragAndDrop;

/// <summary>
/// Makes an element draggable onto the "slot" elements under a root. A floating label with the element's text rides
/// just above it; a drop over slots offers the nearest to <see cref="onChange"/>, and a refused or missed drop sends
/// the element back where it started.
/// </summary>
public sealed class DragAndDropManipulator
{
    public const string DraggingClass = "element_t";
    public const string SlotClass = "slot";

    public Vector2 targetStartPosition;
    public Vector3 pointerStartPosition;
    public bool enabled;
    public UiElement root;
    public UiElement display;
    public Func<TextLabel?, string, bool> onChange;

    public DragAndDropManipulator(UiElement target, UiElement display, UiElement root, Func<TextLabel?, string, bool> onChange)
    {
        this.target = target;
        this.display = display;
        this.root = root;
        this.onChange = onChange;
        RegisterCallbacksOnTarget();
    }

    public UiElement target { get; }

    /// <summary>
    /// The constructor already calls this; calling it again without UnregisterCallbacksFromTarget
    /// in between subscribes the handlers twice.
    /// </summary>
    public void RegisterCallbacksOnTarget()
    {
        target.PointerDown += PointerDownHandler;
        target.PointerMove += PointerMoveHandler;
        target.PointerUp += PointerUpHandler;
        target.PointerCaptureLost += PointerCaptureOutHandler;
    }

    public void UnregisterCallbacksFromTarget()
    {
        target.PointerDown -= PointerDownHandler;
        target.PointerMove -= PointerMoveHandler;
        target.PointerUp -= PointerUpHandler;
        target.PointerCaptureLost -= PointerCaptureOutHandler;
    }

    private void PointerDownHandler(PointerEventData pointer)
    {
        var start = target.position;
        targetStartPosition = new Vector2(start.X, start.Y);
        pointerStartPosition = target.ToPositionSpace(pointer.Position);
        target.CapturePointer(pointer.PointerId);
        enabled = true;
        display.display = true;
        target.AddToClassList(DraggingClass);
        if (display.GetComponent<TextLabel>() is { } label)
            label.Text = target.GetComponent<TextLabel>()?.Text ?? "";
        PlaceLabel();
    }

    private void PointerMoveHandler(PointerEventData pointer)
    {
        if (!enabled || !target.HasPointerCapture(pointer.PointerId))
            return;
        var delta = target.ToPositionSpace(pointer.Position) - pointerStartPosition;
        // Start (100, 50), grabbed at (110, 60), pointer now at (140, 55): the travel is (30, -5)
        // and the element goes to (130, 45). Measuring from the press, not from the last move,
        // keeps rounding from adding up.
        target.position = new Vector3(targetStartPosition + new Vector2(delta.X, delta.Y), delta.Z);
        PlaceLabel();
    }

    private void PointerUpHandler(PointerEventData pointer)
    {
        if (!enabled || !target.HasPointerCapture(pointer.PointerId))
            return;
        display.display = false;
        target.RemoveFromClassList(DraggingClass);
        // Raises PointerCaptureLost before it returns, so the drop is judged, and onChange asked,
        // within this call.
        target.ReleasePointer(pointer.PointerId);
    }

    private void PointerCaptureOutHandler(int pointerId)
    {
        if (!enabled)
            return;
        var chosen = ClosestOverlappingSlot();
        enabled = false;
        // An accepted drop leaves the target where it was released unless the callback moves it;
        // with no overlapping slot the callback is not asked.
        if (chosen is not null && onChange(target.GetComponent<TextLabel>(), chosen.name))
            return;
        target.position = new Vector3(targetStartPosition, 0f);
    }

    private UiElement? ClosestOverlappingSlot()
    {
        var bounds = target.worldBound;
        UiElement? chosen = null;
        var best = float.PositiveInfinity;
        foreach (var slot in root.Query(SlotClass))
        {
            var slotBounds = slot.worldBound;
            if (!Overlaps(bounds, slotBounds))
                continue;
            // Judged on half the sum of left edge and width rather than on the centres; slots are laid out for that.
            var distance = MathF.Abs((bounds.XMin + bounds.Width) / 2f - (slotBounds.XMin + slotBounds.Width) / 2f);
            // Strictly less, so of two equally near slots the first in tree order is kept. A
            // target at left 100, width 80 counts as 90; a slot at 160, width 100 counts as 130
            // and is 40 away.
            if (distance < best)
            {
                best = distance;
                chosen = slot;
            }
        }
        return chosen;
    }

    /// <summary>
    /// The comparisons are strict: rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    // The label covers the band just above the target, as wide and as high as it.
    private void PlaceLabel()
    {
        var bounds = target.worldBound;
        var rect = display.RectTransform;
        rect.Pivot = Vector2.Zero;
        // With both anchors on one point SizeDelta is the whole size, and with a zero pivot
        // LocalPosition is the bottom-left corner, so the converted corners can be written
        // directly. A target from y 200 to 250 puts the label at 250 to 300.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        var parent = rect.Parent;
        var min = parent?.InverseTransformPoint(new Vector3(bounds.XMin, bounds.YMax, 0f)) ?? new Vector3(bounds.XMin, bounds.YMax, 0f);
        var max = parent?.InverseTransformPoint(new Vector3(bounds.XMax, bounds.YMax + bounds.Height, 0f))
            ?? new Vector3(bounds.XMax, bounds.YMax + bounds.Height, 0f);
        rect.SizeDelta = new Vector2(max.X - min.X, max.Y - min.Y);
        rect.LocalPosition = new Vector3(min.X, min.Y, rect.LocalPosition.Z);
    }
}
