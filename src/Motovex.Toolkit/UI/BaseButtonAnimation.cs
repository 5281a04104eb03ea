using Motovex.Engine.Scenes;

namespace Motovex.Toolkit.UI;

/// <summary>Holds the button a hand-made reaction belongs to.</summary>
public sealed class BaseButtonAnimation : Component
{
    public UIButton? uiButton;
}
