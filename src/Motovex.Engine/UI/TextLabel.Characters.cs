using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

public sealed partial class TextLabel
{
    /// <summary>Characters of the last layout, tags left out; line breaks and spaces count but have no quad.</summary>
    public int CharacterCount
    {
        get
        {
            _ = Quads;
            return fillQuads.Count;
        }
    }

    /// <summary>Lays the text out now, undoing any changes animations made to the quads.</summary>
    public void ForceMeshUpdate()
    {
        SetVerticesDirty();
        _ = Quads;
    }

    public TextCharacter GetCharacter(int index)
    {
        _ = Quads;
        var laid = layout.Characters[index];
        var quad = fillQuads[index];
        return new TextCharacter(index, laid.Character.CodePoint, laid.Character.SourceIndex, quad >= 0, laid.Line,
            quad >= 0 ? Quads.Colors[quad * 4] : laid.Character.Color);
    }

    /// <summary>The four corners of a visible character: bottom left, top left, top right, bottom right.</summary>
    public void GetCharacterQuad(int index, Span<Vector3> corners)
    {
        var quad = QuadOf(index);
        Quads.Positions.Slice(quad * 4, 4).CopyTo(corners);
    }

    /// <summary>Moves a visible character's quad, outline and all, until the text is laid out again.</summary>
    public void SetCharacterQuad(int index, ReadOnlySpan<Vector3> corners)
    {
        var quad = QuadOf(index);
        var positions = Quads.Positions;
        corners[..4].CopyTo(positions.Slice(quad * 4, 4));
        var outline = outlineQuads.Count > index ? outlineQuads[index] : -1;
        if (outline >= 0)
            corners[..4].CopyTo(positions.Slice(outline * 4, 4));
    }

    /// <summary>Tints a visible character; its outline takes the same alpha.</summary>
    public void SetCharacterColor(int index, Color color)
    {
        var quad = QuadOf(index);
        var colors = Quads.Colors;
        colors.Slice(quad * 4, 4).Fill(color);
        var outline = outlineQuads.Count > index ? outlineQuads[index] : -1;
        if (outline >= 0)
            colors.Slice(outline * 4, 4).Fill(outlineColor with { A = outlineColor.A * color.A });
    }

    private int QuadOf(int index)
    {
        _ = Quads;
        var quad = index >= 0 && index < fillQuads.Count ? fillQuads[index] : -1;
        if (quad < 0)
            throw new ArgumentOutOfRangeException(nameof(index), $"Character {index} of '{Name}' has no quad.");
        return quad;
    }

    /// <summary>
    /// Where a caret before the character at <paramref name="sourceIndex"/> of <see cref="Text"/> stands, in the
    /// label's own space: its x and the bottom and top of its line. At the end of the text it follows the last character.
    /// </summary>
    public (float X, float Bottom, float Top) CaretAt(int sourceIndex)
    {
        var rect = RectTransform.Rect;
        _ = Quads;
        var characters = layout.Characters;
        var origin = BlockOrigin(rect);
        for (var i = 0; i < characters.Count; i++)
        {
            var laid = characters[i];
            if (laid.Character.SourceIndex < sourceIndex || laid.Line < 0)
                continue;
            var line = layout.Lines[laid.Line];
            return (origin.X + LineShift(laid.Line, rect) + laid.PenX, origin.Y + line.Bottom, origin.Y + line.Top);
        }
        if (layout.Lines.Count == 0)
        {
            var row = (int)Alignment / 3;
            var x = rect.XMin + rect.Width * ((int)Alignment % 3) * 0.5f;
            var middle = row == 0 ? rect.YMax - FontSize / 2f : row == 1 ? rect.Center.Y : rect.YMin + FontSize / 2f;
            return (x, middle - FontSize / 2f, middle + FontSize / 2f);
        }
        var last = layout.Lines[^1];
        var lastIndex = layout.Lines.Count - 1;
        return (origin.X + LineShift(lastIndex, rect) + last.Width, origin.Y + last.Bottom, origin.Y + last.Top);
    }
}
