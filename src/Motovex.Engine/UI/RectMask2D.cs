using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>Clips what is below its object to its rectangle, widened by <see cref="Padding"/>, with no graphic of its own.</summary>
public sealed class RectMask2D : Component, IClipper
{
    /// <summary>Surface units around the rectangle that still show.</summary>
    public float Padding { get; set; }

    bool IClipper.IsClipping => IsActiveAndEnabled;

    RectTransform IClipper.ClipRect => (RectTransform)Transform;

    float IClipper.ClipPadding => Padding;

    bool IClipper.HidesOwnGraphic => false;
}
