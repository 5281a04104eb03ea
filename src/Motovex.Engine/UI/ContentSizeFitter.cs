namespace Motovex.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to what its text, image or layout group asks for, as a growing list or a label's plate.</summary>
public sealed class ContentSizeFitter : LayoutSetting
{
    private FitMode horizontalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => Relayout(ref horizontalFit, value);
    }

    private FitMode verticalFit;

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => Relayout(ref verticalFit, value);
    }

    internal void SetLayout(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained)
            return;
        var rect = (RectTransform)Transform;
        var sizes = LayoutUtility.Sizes(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, fit == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }
}
