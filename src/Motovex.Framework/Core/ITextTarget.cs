namespace Motovex.Framework.Core;

/// <summary>
/// Where a listener or a countdown writes its text. The canvas UI's text element provides it; <see cref="TextTarget"/>
/// adapts anything else that shows a string.
/// </summary>
public interface ITextTarget
{
    string Text { get; set; }
}

/// <summary>A text target over a setter, for labels that are not canvas text elements.</summary>
public sealed class TextTarget(Action<string> show) : ITextTarget
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            text = value;
            show(value);
        }
    }
}
