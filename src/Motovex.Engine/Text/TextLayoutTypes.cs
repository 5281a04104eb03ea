using System.Numerics;

namespace Motovex.Engine.Text;

/// <summary>How a text is set: its face, the surface pixels per unit it is drawn at, and its line rules.</summary>
public readonly record struct TextLayoutSettings(string Family, float PixelsPerUnit, float LineSpacing, bool Wrap, int OutlinePixels);

/// <summary>
/// A character placed by the layout. Units are those of the text's rectangle, from the top left of the text block,
/// y up; <see cref="QuadMin"/> and <see cref="QuadMax"/> bound the padded glyph image.
/// </summary>
public readonly record struct LaidOutCharacter(StyledCharacter Character, AtlasGlyph? Glyph, int Line, float PenX, Vector2 QuadMin,
    Vector2 QuadMax)
{
    /// <summary>Whether the character leaves ink: not a space, a line break or a glyph no font has.</summary>
    public bool Visible => Glyph is { PaddedWidth: > 0 } && Line >= 0;
}

/// <summary>A line of the text block: its characters [Start, End), its inked width, its top and baseline (y up, top at 0).</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Bottom);
