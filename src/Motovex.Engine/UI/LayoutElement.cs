namespace Motovex.Engine.UI;

/// <summary>
/// Overrides the sizes a layout reads from an object's other components; a value below 0 leaves that size to them.
/// An ignored object is left where it is by its parent's layout group.
/// </summary>
public sealed class LayoutElement : LayoutSetting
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
}
