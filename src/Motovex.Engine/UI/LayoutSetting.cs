using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// A component whose settings shape the canvas layout: changing a setting, or switching the component on or off,
/// asks for a layout pass.
/// </summary>
public abstract class LayoutSetting : Component
{
    /// <summary>Changes a setting and asks for a layout pass if it changed.</summary>
    protected void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (SceneObject is { } owner)
            owner.Engine.Ui.LayoutDirty = true;
    }

    protected internal override void OnEnable() => SceneObject.Engine.Ui.LayoutDirty = true;

    protected internal override void OnDisable() => SceneObject.Engine.Ui.LayoutDirty = true;
}
