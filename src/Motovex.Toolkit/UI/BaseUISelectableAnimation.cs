using Motovex.Engine.Scenes;

namespace Motovex.Toolkit.UI;

/// <summary>The visual reaction of a <see cref="UISelectable"/> to its states, exchangeable per button.</summary>
public abstract class BaseUISelectableAnimation : Component
{
    public bool active = true;

    public abstract void OnNormal();

    public abstract void OnHighlighted();

    public abstract void OnPressed();

    public abstract void OnDisabled();

    /// <summary>Stops the reaction where it stands, when the element is switched off.</summary>
    public abstract void OnClear();
}
