/*
 * Turns pointer positions into a clamped number and lays out two optional rectangles to match it.
 * A press or drag goes through UpdateDrag, which measures a fraction along the track and assigns
 * NormalizedValue; that, like Value and both range setters, ends in Set, which clamps, stores,
 * redraws and then notifies. Show reads only the stored state and writes anchors, so it can be
 * repeated at will.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// control. The fill rectangle stretches to the value and the handle sits at it, both within their parents.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            Show();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            Show();
        }
    }

    public SliderDirection Direction { get; set; }

    /// <summary>
    /// Changing a bound clamps the stored value again, which can move it and notify. From the
    /// defaults, setting the minimum to 5 and then the maximum to 10 takes the value from 0 to 1,
    /// then to 5.
    /// </summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MathEx.InverseLerp(minValue, maxValue, value);
        set => Value = MathEx.Lerp(minValue, maxValue, value);
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float newValue, bool notify)
    {
        // Ordering the bounds first matters because Math.Clamp throws when the minimum exceeds the
        // maximum, as happens while a range is set one bound at a time.
        var clamped = Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == value)
        {
            // The fraction may differ though the value does not: at 0.5, raising the maximum from
            // 1 to 2 moves the handle from one half to one quarter.
            Show();
            return;
        }
        value = clamped;
        Show();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void Show()
    {
        var fraction = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            // At fraction 0.25 the fill's anchors span 0 to 0.25 along the axis, or 0.75 to 1 when
            // reversed; the other axis stays at full span.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                SetAxis(ref min, axis, 1f - fraction);
            else
                SetAxis(ref max, axis, fraction);
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - fraction : fraction;
            // Equal anchors along the axis pin the handle to one point.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        UpdateDrag(pointer);
    }

    public void OnInitializePotentialDrag(PointerEventData pointer)
    {
    }

    public void OnDrag(PointerEventData pointer) => UpdateDrag(pointer);

    private void UpdateDrag(PointerEventData pointer)
    {
        // Checked on each event, since interaction may be switched off in the middle of a drag.
        if (!IsInteractable())
            return;
        // Measures in the parent whose anchors Show sets, so the handle lands under the pointer.
        var track = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        var local = track.InverseTransformPoint(new Vector3(pointer.Position, 0f));
        var rect = track.Rect;
        var fraction = Vertical ? MathEx.InverseLerp(rect.YMin, rect.YMax, local.Y) : MathEx.InverseLerp(rect.XMin, rect.XMax, local.X);
        // Mirrors what Show does: reversed, a pointer at 0.3 stores 0.7, which is drawn at 0.3
        // again.
        NormalizedValue = Reversed ? 1f - fraction : fraction;
    }
}
