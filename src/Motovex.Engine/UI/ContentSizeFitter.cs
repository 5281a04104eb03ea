using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to what its text, image or layout group asks for, as a growing list or a label's plate.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void SetLayout(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained)
            return;
        var rect = (RectTransform)Transform;
        var sizes = LayoutUtility.Sizes(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, fit == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }

    protected internal override void OnEnable() => SceneObject.Engine.Ui.LayoutDirty = true;

    protected internal override void OnDisable() => SceneObject.Engine.Ui.LayoutDirty = true;
}
