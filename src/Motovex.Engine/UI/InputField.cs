namespace Motovex.Engine.UI;

/// <summary>
/// A one-line text field, such as the player's name: tap to type (the host's text input is on while it has focus),
/// with a caret, a selection, the usual editing keys and the clipboard. Enter submits; losing focus ends the edit.
/// </summary>
public sealed partial class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private string text = "";
    private InputCaret? caret;

    /// <summary>The label that shows the text; its tags are switched off, so what is typed shows as it is.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    public bool IsFocused { get; private set; }

    /// <summary>Caret position as an index into <see cref="Text"/>.</summary>
    public int CaretPosition { get; set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    internal (int Start, int End) Selection => (Math.Min(CaretPosition, SelectionAnchor), Math.Max(CaretPosition, SelectionAnchor));

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    public void OnSelect()
    {
        if (!IsInteractable() || IsFocused)
            return;
        IsFocused = true;
        SceneObject.Engine.Host.TextInputActive = true;
        CaretPosition = SelectionAnchor = text.Length;
        Show();
    }

    public void OnDeselect() => EndEdit();

    /// <summary>Gives the field focus, as a tap on it would.</summary>
    public void ActivateInputField() => SceneObject.Engine.Ui.Events.SetSelected(SceneObject);

    public void DeactivateInputField()
    {
        if (SceneObject.Engine.Ui.Events.Selected == SceneObject)
            SceneObject.Engine.Ui.Events.SetSelected(null);
        else
            EndEdit();
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        SceneObject.Engine.Host.TextInputActive = false;
        SelectionAnchor = CaretPosition;
        Show();
        OnEndEdit.Invoke(text);
    }

    protected internal override void Start() => Show();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        var input = SceneObject.Engine.Input;
        if (HandleKeys(input))
            return;
        if (input.TypedText.Length > 0)
            Insert(input.TypedText);
        caret?.Blink(SceneObject.Engine.Time.UnscaledTime);
    }

    private void SetText(string value, bool notify)
    {
        value = Clean(value);
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == text)
            return;
        text = value;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        SelectionAnchor = Math.Min(SelectionAnchor, text.Length);
        Show();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    /// <summary>A one-line field keeps no line breaks or other control characters.</summary>
    private static string Clean(string value)
    {
        foreach (var c in value)
        {
            if (char.IsControl(c))
                return string.Concat(value.Where(k => !char.IsControl(k)));
        }
        return value;
    }

    private void Show()
    {
        if (TextComponent is { } label)
        {
            label.RichText = false;
            label.Text = text;
            if (caret is null && label.SceneObject.IsLive)
                caret = InputCaret.AttachTo(this, label);
            caret?.SetVerticesDirty();
        }
        if (Placeholder is not null)
            Placeholder.Enabled = text.Length == 0;
    }
}
