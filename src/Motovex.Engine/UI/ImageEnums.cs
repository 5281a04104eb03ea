namespace Motovex.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Nine parts: corners kept, edges and centre stretched, by the sprite's border.</summary>
    Sliced,
    /// <summary>The sprite repeated at its own size.</summary>
    Tiled,
    /// <summary>A part of the sprite by <see cref="Image.FillAmount"/>, for progress bars and radial timers.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>
/// Where a fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial 90: 0 bottom left,
/// 1 top left, 2 top right, 3 bottom right. Radial 180 and 360: 0 bottom, 1 left, 2 top, 3 right.
/// </summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;
    public const int BottomLeft = 0;
    public const int TopLeft = 1;
    public const int TopRight = 2;
    public const int BottomRight = 3;
}
