namespace Motovex.Engine.UI;

/// <summary>Clips what is drawn below its object to its rectangle.</summary>
internal interface IClipper
{
    bool IsClipping { get; }

    RectTransform ClipRect { get; }

    /// <summary>Canvas-world units added around the rectangle.</summary>
    float ClipPadding { get; }

    /// <summary>Whether the graphic on the clipping object itself is left undrawn.</summary>
    bool HidesOwnGraphic { get; }
}
