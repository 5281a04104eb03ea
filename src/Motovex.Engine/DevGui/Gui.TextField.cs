using Motovex.Engine.Input;

namespace Motovex.Engine.DevGui;

public sealed partial class Gui
{
    private int caret;
    private int caretOwner;

    /// <summary>Caret position of the focused text field, in characters.</summary>
    public int Caret => caret;

    /// <summary>
    /// A one-line text field. A press on it takes the keyboard (the caret goes to the end); typed text goes in at the
    /// caret, Backspace and Delete remove, arrows, Home and End move, and Control with C, X or V copies, cuts or
    /// pastes the whole text. Enter or a press elsewhere gives the keyboard back. Returns the text as edited this frame.
    /// </summary>
    public string TextField(GuiRect rect, string? value, GuiStyle? style = null)
    {
        var id = GetControlId();
        var text = value ?? "";
        if (PointerPressed && !pointerDownUsed && Contains(rect, PointerPosition))
        {
            pointerDownUsed = true;
            KeyboardControl = id;
        }
        if (KeyboardControl == id)
        {
            if (caretOwner != id)
            {
                caretOwner = id;
                caret = text.Length;
            }
            text = Edit(text);
        }
        var shown = KeyboardControl == id ? text.Insert(Math.Clamp(caret, 0, text.Length), "|") : text;
        Draw(rect, shown, style ?? Skin.TextField, false, true);
        return text;
    }

    private string Edit(string text)
    {
        var input = Input;
        caret = Math.Clamp(caret, 0, text.Length);
        if (input.ControlHeld)
        {
            if (input.KeyPressed(Key.C) || input.KeyPressed(Key.X))
                Clipboard = text;
            if (input.KeyPressed(Key.X))
            {
                text = "";
                caret = 0;
            }
            if (input.KeyPressed(Key.V))
            {
                var pasted = Clipboard.ReplaceLineEndings(" ");
                text = text.Insert(caret, pasted);
                caret += pasted.Length;
            }
            return text;
        }
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            if (char.IsControl(typed[i]))
                continue;
            text = text.Insert(caret, typed[i].ToString());
            caret++;
        }
        if (input.KeyPressed(Key.Backspace) && caret > 0)
        {
            text = text.Remove(caret - 1, 1);
            caret--;
        }
        if (input.KeyPressed(Key.Delete) && caret < text.Length)
            text = text.Remove(caret, 1);
        if (input.KeyPressed(Key.Left))
            caret = Math.Max(0, caret - 1);
        if (input.KeyPressed(Key.Right))
            caret = Math.Min(text.Length, caret + 1);
        if (input.KeyPressed(Key.Home))
            caret = 0;
        if (input.KeyPressed(Key.End))
            caret = text.Length;
        if (input.KeyPressed(Key.Enter))
        {
            KeyboardControl = 0;
            caretOwner = 0;
        }
        return text;
    }
}
