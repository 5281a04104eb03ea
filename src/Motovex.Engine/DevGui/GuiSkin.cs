/*
 * Builds one style object per kind of control, once for each skin. GuiLayout falls back to the
 * box, label, button and text field styles when a caller passes none. Backgrounds share one white
 * texture, so the tint alone gives their colour. The styles are shared and mutable, so a change to
 * one shows in every control that uses it; clone it for a local variation.
 */
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Engine.DevGui;

/// <summary>The styles controls use when the caller gives none: dark boxes, grey buttons, white text.</summary>
public sealed class GuiSkin
{
    public GuiStyle Box { get; } = new()
    {
        Name = "box",
        Background = UiTextures.White,
        BackgroundTint = new Color(0.1f, 0.1f, 0.12f, 0.85f),
        Padding = GuiOffsets.All(4f),
        Alignment = GuiAnchor.UpperCenter,
    };

    public GuiStyle Button { get; } = new()
    {
        Name = "button",
        Background = UiTextures.White,
        BackgroundTint = new Color(0.32f, 0.33f, 0.36f, 0.95f),
        Padding = GuiOffsets.All(4f),
        Margin = GuiOffsets.All(2f),
        Alignment = GuiAnchor.MiddleCenter,
        Border = 1f,
        Clip = true,
    };

    /// <summary>
    /// With no background set, only the content shows.
    /// </summary>
    public GuiStyle Label { get; } = new() { Name = "label", Padding = GuiOffsets.All(2f), Margin = GuiOffsets.All(2f), Clip = true };

    /// <summary>
    /// Sets no fixed width, so automatic layout gives it 120 pixels unless the caller asks for
    /// another.
    /// </summary>
    public GuiStyle TextField { get; } = new()
    {
        Name = "textfield",
        Background = UiTextures.White,
        BackgroundTint = new Color(0.06f, 0.06f, 0.07f, 0.95f),
        Padding = GuiOffsets.All(3f),
        Margin = GuiOffsets.All(2f),
        Alignment = GuiAnchor.MiddleLeft,
        Border = 1f,
        Clip = true,
    };

    public GuiStyle Window { get; } = new()
    {
        Name = "window",
        Background = UiTextures.White,
        BackgroundTint = new Color(0.16f, 0.17f, 0.2f, 0.95f),
        Padding = GuiOffsets.All(8f),
        Alignment = GuiAnchor.UpperCenter,
        Border = 1f,
    };

    /// <summary>
    /// Black text, because the default white would hardly show on this pale background.
    /// </summary>
    public GuiStyle Tooltip { get; } = new()
    {
        Name = "tooltip",
        Background = UiTextures.White,
        BackgroundTint = new Color(1f, 1f, 0.85f, 0.95f),
        TextColor = Color.Black,
        Padding = GuiOffsets.All(3f),
    };

    /// <summary>The style with no look at all, for spaces and invisible controls.</summary>
    public GuiStyle None { get; } = new() { Name = "none" };
}
