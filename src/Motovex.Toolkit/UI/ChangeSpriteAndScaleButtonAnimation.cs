namespace Motovex.Toolkit.UI;

/// <summary>The common scale reaction under a name of its own, for the buttons authored with it.</summary>
public sealed class ChangeSpriteAndScaleButtonAnimation : CommonButtonAnimation
{
}
