using Motovex.Engine.Graphics;

namespace Motovex.Engine.DevGui;

/// <summary>
/// The look of one kind of control. Sizes are pixels; a fixed width or height of 0 lets the content decide. Styles
/// are copied before a tool changes them, so the skin's own stay as they are.
/// </summary>
public sealed class GuiStyle
{
    public string Name { get; set; } = "";

    /// <summary>Drawn behind the content, tinted by the interface's background colour; none draws nothing.</summary>
    public Texture? Background { get; set; }

    /// <summary>Replaces <see cref="Background"/> while the control is held.</summary>
    public Texture? PressedBackground { get; set; }

    /// <summary>A second tint on the background, so that skins can shade boxes and fields without textures.</summary>
    public Color BackgroundTint { get; set; } = Color.White;

    public Color TextColor { get; set; } = Color.White;

    public int FontSize { get; set; } = 14;

    public bool Bold { get; set; }

    public float FixedWidth { get; set; }

    public float FixedHeight { get; set; }

    public GuiAnchor Alignment { get; set; } = GuiAnchor.UpperLeft;

    public GuiOffsets Padding { get; set; }

    public GuiOffsets Margin { get; set; }

    /// <summary>Width in pixels of the frame drawn around the background, in the text colour at a quarter strength.</summary>
    public float Border { get; set; }

    public bool Clip { get; set; }

    public bool WordWrap { get; set; }

    /// <summary>Whether an icon stands left of the text rather than replacing it.</summary>
    public bool ImageLeft { get; set; } = true;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}
