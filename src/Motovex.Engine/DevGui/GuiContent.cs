using Motovex.Engine.Graphics;

namespace Motovex.Engine.DevGui;

/// <summary>What a control shows: a text, an icon or both, and the tooltip it offers while the pointer rests on it.</summary>
public sealed record GuiContent(string Text = "", Texture? Image = null, string Tooltip = "")
{
    public static readonly GuiContent None = new();

    public static implicit operator GuiContent(string text) => new(text);
}
