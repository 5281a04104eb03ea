using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Overrides the sizes a layout reads from an object's other components; a value below 0 leaves that size to them.
/// An ignored object is left where it is by its parent's layout group.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    protected internal override void OnEnable() => SceneObject.Engine.Ui.LayoutDirty = true;

    protected internal override void OnDisable() => SceneObject.Engine.Ui.LayoutDirty = true;
}
