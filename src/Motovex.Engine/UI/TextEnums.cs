using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>Where a text block sits in its rectangle: three rows by three columns.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public enum TextOverflow
{
    /// <summary>Lines below the rectangle are drawn anyway.</summary>
    Overflow,
    /// <summary>Lines that do not fit inside the rectangle are left out; the first line always shows.</summary>
    Truncate,
    /// <summary>As truncating, and the last line shown ends in an ellipsis where the text was cut.</summary>
    Ellipsis,
}

/// <summary>One character of a label as last laid out; <see cref="Visible"/> ones have a quad that animations may move.</summary>
public readonly record struct TextCharacter(int Index, int CodePoint, int SourceIndex, bool Visible, int Line, Color Color);
