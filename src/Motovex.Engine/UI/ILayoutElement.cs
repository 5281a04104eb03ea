namespace Motovex.Engine.UI;

/// <summary>Sizes a layout may give an element along one axis, in canvas units; a flexible share below 0 is unset.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible);

/// <summary>Something that tells layouts how large it would like to be.</summary>
public interface ILayoutElement
{
    /// <summary>Asked for the width first and then the height, once the width has been set.</summary>
    LayoutSizes LayoutSizes(Axis axis);
}
