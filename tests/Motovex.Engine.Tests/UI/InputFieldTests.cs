/*
 * Types into an InputField through the host's events and checks its text, focus, clipboard and
 * callbacks. NameField builds the field with its label and placeholder, a tap at its centre gives
 * it focus, and Type and Press then send events and run frames so that the field handles them. The
 * tap has to come first, since typing goes to the focused field.
 */
using System.Numerics;
using Motovex.Engine.Input;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// A limit of 0 leaves the length uncapped. The frame at the end lays the field out before a
    /// test taps it.
    /// </summary>
    private static InputField NameField(UiScene ui, int limit = 0)
    {
        var background = ui.Add<Image>("NameField", setup: rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(600f, 120f);
        });
        var label = ui.Add<TextLabel>("Text", background.Transform);
        var placeholder = ui.Add<TextLabel>("Placeholder", background.Transform);
        var field = ui.Within(() =>
        {
            placeholder.Text = "YOUR NAME";
            var field = background.SceneObject.AddComponent<InputField>();
            (field.TextComponent, field.Placeholder, field.CharacterLimit) = (label, placeholder, limit);
            return field;
        });
        ui.Frames(1);
        return field;
    }

    private static void Type(UiScene ui, string text)
    {
        ui.Host.Send(new TextEvent(text));
        ui.Frames(1);
    }

    /// <summary>
    /// Sends the keys down in the given order, so a modifier goes first, and holds them together
    /// for a frame, which makes a chord of left control and A.
    /// </summary>
    private static void Press(UiScene ui, params Key[] keys)
    {
        foreach (var key in keys)
            ui.Host.Send(new KeyEvent(key, true));
        ui.Frames(1);
        foreach (var key in keys)
            ui.Host.Send(new KeyEvent(key, false));
        ui.Frames(1);
    }

    [Fact]
    public void Tapping_the_field_starts_typing_and_the_editing_keys_edit_at_the_caret()
    {
        using var ui = new UiScene();
        var field = NameField(ui);
        var center = new Vector2(270f, 480f);
        ui.Tap(center);
        Assert.True(field.IsFocused);
        Assert.True(ui.Host.TextInputActive);

        Type(ui, "RACR");
        Press(ui, Key.Left);
        Type(ui, "E");
        Press(ui, Key.End);
        Press(ui, Key.Backspace);
        Press(ui, Key.Home);
        Press(ui, Key.Delete);
        // RACR with E put before the last letter is RACER; Backspace at the end leaves RACE, and
        // Delete at the start leaves ACE.
        Assert.Equal("ACE", field.Text);
        Assert.Equal("ACE", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);

        Press(ui, Key.LeftControl, Key.A);
        Press(ui, Key.LeftControl, Key.C);
        // End drops the selection and puts the caret last, so the paste adds to the text instead
        // of replacing it.
        Press(ui, Key.End);
        Press(ui, Key.LeftControl, Key.V);
        Assert.Equal("ACEACE", field.Text);
        Assert.Equal("ACE", ui.Host.Clipboard.Text);
    }

    [Fact]
    public void Enter_submits_and_a_tap_elsewhere_ends_the_edit_and_the_limit_holds()
    {
        using var ui = new UiScene();
        var field = NameField(ui, limit: 5);
        var submitted = new List<string>();
        var ended = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.OnEndEdit.AddListener(ended.Add);
        ui.Tap(new Vector2(270f, 480f));
        Type(ui, "SPEEDSTER\n");
        Assert.Equal("SPEED", field.Text);
        Press(ui, Key.Enter);
        Assert.Equal(["SPEED"], submitted);
        Assert.False(field.IsFocused);
        Assert.False(ui.Host.TextInputActive);

        ui.Tap(new Vector2(270f, 480f));
        Press(ui, Key.Backspace);
        ui.Tap(new Vector2(20f, 20f));
        Assert.False(field.IsFocused);
        // Enter and the tap outside both end an edit, and the callback gets the text as it stood
        // then: SPEE after one Backspace.
        Assert.Equal(["SPEED", "SPEE"], ended);
    }
}
