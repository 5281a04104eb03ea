using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Shows what is below its object only inside its rectangle. The graphic beside it is drawn as the mask's face unless
/// <see cref="ShowMaskGraphic"/> is off; its shape is taken as its rectangle.
/// </summary>
public sealed class Mask : Component, IClipper
{
    public bool ShowMaskGraphic { get; set; } = true;

    bool IClipper.IsClipping => IsActiveAndEnabled;

    RectTransform IClipper.ClipRect => (RectTransform)Transform;

    float IClipper.ClipPadding => 0f;

    bool IClipper.HidesOwnGraphic => !ShowMaskGraphic;
}
