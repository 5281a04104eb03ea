using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Overrides the sizes a layout reads from an object's other components; a value below 0 leaves that size to them.
/// An ignored object is left where it is by its parent's layout group.
/// </summary>
public sealed class LayoutElement : Component
{
    private bool ignoreLayout;

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Relayout(ref ignoreLayout, value);
    }

    private float minWidth = -1f;

    public float MinWidth
    {
        get => minWidth;
        set => Relayout(ref minWidth, value);
    }

    private float minHeight = -1f;

    public float MinHeight
    {
        get => minHeight;
        set => Relayout(ref minHeight, value);
    }

    private float preferredWidth = -1f;

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Relayout(ref preferredWidth, value);
    }

    private float preferredHeight = -1f;

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Relayout(ref preferredHeight, value);
    }

    private float flexibleWidth = -1f;

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Relayout(ref flexibleWidth, value);
    }

    private float flexibleHeight = -1f;

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Relayout(ref flexibleHeight, value);
    }

    /// <summary>Changes a setting and asks for a layout pass if it changed.</summary>
    private void Relayout<T>(ref T field, T value)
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
