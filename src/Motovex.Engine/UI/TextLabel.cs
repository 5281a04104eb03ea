using Motovex.Engine.Graphics;
using Motovex.Engine.Text;

namespace Motovex.Engine.UI;

/// <summary>
/// A text drawn from the host's fonts in any script, optionally outlined, with colour, size, bold and italic tags. Each
/// visible character is a quad (corners bottom left, top left, top right, bottom right, in the label's own space) that
/// animations may move and tint every frame; the text is laid out again only when it or its rectangle changes.
/// </summary>
public sealed partial class TextLabel : Graphic, ILayoutElement
{
    private readonly List<StyledCharacter> styled = [];
    private readonly TextLayout layout = new();
    private readonly List<int> fillQuads = [];
    private readonly List<int> outlineQuads = [];
    private string text = "";
    private string? fontFamily;
    private float fontSize = TextSettings.FontSize;
    private bool bold;
    private bool italic;
    private TextAlignment alignment = TextAlignment.TopLeft;
    private float lineSpacing = 1f;
    private bool wrap = true;
    private TextOverflow overflow;
    private bool richText = true;
    private Color outlineColor = new(0.08f, 0.1f, 0.2f);
    private float outlineWidth;
    private bool autoSize;
    private float minSize = 30f;
    private float maxSize = 72f;
    private float builtPixelsPerUnit = float.NaN;
    private int builtGeneration = -1;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>Shows what a reused builder holds; a new string is made only when the text has changed.</summary>
    public void SetText(System.Text.StringBuilder builder)
    {
        if (!builder.Equals(text.AsSpan()))
            Text = builder.ToString();
    }

    /// <summary>The face asked for first; the host falls back to others for characters it lacks. Null for the default.</summary>
    public string? FontFamily
    {
        get => fontFamily;
        set => Set(ref fontFamily, value);
    }

    /// <summary>Size in canvas units: the distance between lines when the spacing is 1.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1f, value));
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public bool Italic
    {
        get => italic;
        set => Set(ref italic, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Distance between baselines as a multiple of the face's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Whether long lines break to fit the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>Whether colour, size, bold and italic tags are read rather than shown.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => Set(ref outlineColor, value);
    }

    /// <summary>Width of the outline around each glyph in canvas units; 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => Set(ref outlineWidth, Math.Max(0f, value));
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => Set(ref autoSize, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, value);
    }

    /// <summary>The size the text was last set at: <see cref="FontSize"/>, or what automatic sizing chose.</summary>
    public float ShownSize { get; private set; }
}
