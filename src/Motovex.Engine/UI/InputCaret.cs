/*
 * Draws either the selection highlight or the caret as one quad, from the field's selection and
 * the positions the label gives for its characters. AttachTo makes it as a child of the label and
 * hands it both objects. The field then calls Blink on each focused frame and marks the vertices
 * dirty when its text, caret or focus changes, which is how Populate comes to read the new state.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>The blinking caret and the selection highlight of a text field, drawn over its label.</summary>
internal sealed class InputCaret : Graphic
{
    /// <summary>Seconds of one blink: on for half, off for half.</summary>
    private const float BlinkSeconds = 1.06f;

    private InputField field = null!;
    private TextLabel label = null!;
    private bool blinkOn = true;

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.45f);

    public float CaretWidth { get; set; } = 4f;

    public static InputCaret AttachTo(InputField field, TextLabel label)
    {
        var sceneObject = new SceneObject("Caret", label.Transform, withRectTransform: true);
        var rect = (RectTransform)sceneObject.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var caret = sceneObject.AddComponent<InputCaret>();
        (caret.field, caret.label, caret.RaycastTarget, caret.Color) = (field, label, false, label.Color);
        return caret;
    }

    public void Blink(double seconds)
    {
        // One blink lasts 1.06 seconds, so at 2.5 the remainder 0.38 is below 0.53 and the caret
        // shows. Vertices are marked dirty only when this flips, not each frame.
        var on = seconds % BlinkSeconds < BlinkSeconds / 2;
        if (on == blinkOn)
            return;
        blinkOn = on;
        SetVerticesDirty();
    }

    protected override void Populate(UiQuads quads, UiRect rect)
    {
        // The field is unset until AddComponent has returned in AttachTo.
        if (field is null || !field.IsFocused)
            return;
        // The caret covers the label's rectangle, but the two pivots may differ.
        var shift = rect.Min - label.RectTransform.Rect.Min;
        var (start, end) = field.Selection;
        if (start != end)
        {
            var (x0, bottom, top) = label.CaretAt(start);
            var (x1, _, _) = label.CaretAt(end);
            quads.Add(new Vector2(x0, bottom) + shift, new Vector2(x1, top) + shift, Vector2.Zero, Vector2.One, SelectionColor, null);
        }
        else if (blinkOn)
        {
            var (x, bottom, top) = label.CaretAt(field.CaretPosition);
            // Half the width goes to each side: at x 50 a caret 4 wide covers 48 to 52.
            quads.Add(new Vector2(x - CaretWidth / 2f, bottom) + shift, new Vector2(x + CaretWidth / 2f, top) + shift, Vector2.Zero,
                Vector2.One, Color, null);
        }
    }
}
