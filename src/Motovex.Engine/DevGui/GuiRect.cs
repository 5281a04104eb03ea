using System.Numerics;

namespace Motovex.Engine.DevGui;

/// <summary>A rectangle of the tool interface in pixels, from the top left of the surface with y growing downwards.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public GuiRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>The part of this rectangle inside <paramref name="other"/>; empty when they do not meet.</summary>
    public GuiRect Intersect(GuiRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        return new GuiRect(x, y, MathF.Max(0f, MathF.Min(XMax, other.XMax) - x), MathF.Max(0f, MathF.Min(YMax, other.YMax) - y));
    }

    public GuiRect Inset(GuiOffsets by) => new(X + by.Left, Y + by.Top, MathF.Max(0f, Width - by.Left - by.Right), MathF.Max(0f, Height - by.Top - by.Bottom));
}

/// <summary>Distances in pixels on each side of a rectangle: padding, margins and borders of a style.</summary>
public readonly record struct GuiOffsets(float Left, float Right, float Top, float Bottom)
{
    public static GuiOffsets All(float pixels) => new(pixels, pixels, pixels, pixels);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
