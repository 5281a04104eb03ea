/*
 * Carries out the keyboard side of the field. While the field has focus, Update calls HandleKeys
 * each frame and then Insert with the typed text, unless HandleKeys reports the end of the edit.
 * Insert and Erase work on the ordered Selection, set the caret and anchor, and pass the new
 * string to SetText, which stores it and notifies listeners; MoveCaret changes positions only.
 */
using Motovex.Engine.Input;

namespace Motovex.Engine.UI;

public sealed partial class InputField
{
    /// <summary>Handles this frame's editing keys; true when the edit has ended.</summary>
    private bool HandleKeys(InputState input)
    {
        var shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        if (input.KeyPressed(Key.Enter))
        {
            // OnSubmit is raised before the edit is ended, and returning true keeps Update from
            // inserting text typed in the same frame.
            OnSubmit.Invoke(text);
            DeactivateInputField();
            return true;
        }
        if (input.ControlHeld)
        {
            if (input.KeyPressed(Key.A))
                (SelectionAnchor, CaretPosition) = (0, text.Length);
            if (input.KeyPressed(Key.C) || input.KeyPressed(Key.X))
                Copy(cut: input.KeyPressed(Key.X));
            if (input.KeyPressed(Key.V))
                Insert(SceneObject.Engine.Host.Clipboard.Text);
        }
        if (input.KeyPressed(Key.Backspace))
            Erase(forward: false);
        if (input.KeyPressed(Key.Delete))
            Erase(forward: true);
        if (input.KeyPressed(Key.Left))
            MoveCaret(Previous(CaretPosition), shift);
        if (input.KeyPressed(Key.Right))
            MoveCaret(Next(CaretPosition), shift);
        if (input.KeyPressed(Key.Home))
            MoveCaret(0, shift);
        if (input.KeyPressed(Key.End))
            MoveCaret(text.Length, shift);
        return false;
    }

    private void MoveCaret(int position, bool extend)
    {
        var (start, end) = Selection;
        // Without Shift a selection collapses to one of its ends: with 2 to 6 selected and the
        // caret at 6, Left asks for 5, which is below 6, so the caret lands on 2.
        if (!extend && start != end)
            position = position < CaretPosition ? start : end;
        CaretPosition = position;
        if (!extend)
            SelectionAnchor = position;
        caret?.SetVerticesDirty();
    }

    /// <summary>Types text at the caret, over the selection, within the character limit.</summary>
    private void Insert(string typed)
    {
        typed = Clean(typed);
        var (start, end) = Selection;
        var kept = text.Length - (end - start);
        // The typed text is cut here because SetText would cut the end of the whole string
        // instead. With a limit of 10, 8 characters and 3 of them selected, 5 are kept and 5 more
        // fit.
        if (CharacterLimit > 0 && kept + typed.Length > CharacterLimit)
            typed = typed[..Math.Max(0, CharacterLimit - kept)];
        // The cut can fall inside a surrogate pair, so a first half left at the end is dropped.
        if (typed.Length > 0 && char.IsHighSurrogate(typed[^1]))
            typed = typed[..^1];
        if (typed.Length == 0 && start == end)
            return;
        var changed = text[..start] + typed + text[end..];
        // Set before SetText, since listeners run inside it and should find the caret behind the
        // new text.
        CaretPosition = SelectionAnchor = start + typed.Length;
        SetText(changed, notify: true);
        // SetText returns early when the selection is replaced by identical text, yet the
        // highlight still has to go.
        caret?.SetVerticesDirty();
    }

    private void Erase(bool forward)
    {
        var (start, end) = Selection;
        if (start == end)
        {
            if (forward)
                end = Next(end);
            else
                start = Previous(start);
        }
        // Still equal at either end of the text, where Previous and Next return the position they
        // were given.
        if (start == end)
            return;
        CaretPosition = SelectionAnchor = start;
        SetText(text[..start] + text[end..], notify: true);
        caret?.SetVerticesDirty();
    }

    private void Copy(bool cut)
    {
        var (start, end) = Selection;
        if (start == end)
            return;
        SceneObject.Engine.Host.Clipboard.Text = text[start..end];
        // The direction has no effect here, as Erase removes a selection whole.
        if (cut)
            Erase(forward: false);
    }

    // A character outside the first plane is two UTF-16 units: the caret never stands between them.
    private int Previous(int position) =>
        position <= 0 ? 0 : position >= 2 && char.IsLowSurrogate(text[position - 1]) && char.IsHighSurrogate(text[position - 2]) ? position - 2 : position - 1;

    /// <summary>
    /// With one plain character followed by a pair, Next(1) gives 3 and Previous(3) gives 1.
    /// </summary>
    private int Next(int position) =>
        position >= text.Length ? text.Length : char.IsHighSurrogate(text[position]) && position + 1 < text.Length ? position + 2 : position + 1;
}
