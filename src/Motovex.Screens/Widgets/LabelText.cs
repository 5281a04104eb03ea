using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Screens.Widgets;

/// <summary>A canvas label as the target of a countdown or a text listener.</summary>
public sealed class LabelText(TextLabel label) : ITextTarget
{
    public TextLabel Label { get; } = label;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
