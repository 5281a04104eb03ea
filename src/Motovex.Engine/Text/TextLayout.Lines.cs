/*
 * Splits styled characters into lines that fit a width, for Run, which must first fill advances
 * with one entry per input character. BreakLines adds up advances until a character other than a
 * space overflows, asks LastBreak where to cut, and measures the shortened line with InkedWidth.
 * Characters after the cut are measured again on the next line. Place later fills in the vertical
 * positions.
 */
namespace Motovex.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>Characters a line never begins with: closing punctuation of Chinese and of Latin text.</summary>
    private const string NoLineStart = "，。、；：！？）」』】》〉,.;:!?)]}%…ー";

    private void BreakLines(IReadOnlyList<StyledCharacter> input, float maxWidth)
    {
        if (input.Count == 0)
            return;
        var start = 0;
        // The bound includes input.Count so that a final line break still opens an empty line:
        // "ab" and a line break give [0, 2) and [3, 3).
        while (start <= input.Count)
        {
            var x = 0f;
            var inked = 0f;
            var end = start;
            var next = input.Count + 1;
            for (; end < input.Count; end++)
            {
                var code = input[end].CodePoint;
                if (code == '\n')
                {
                    next = end + 1;
                    break;
                }
                var space = IsSpace(code);
                // Spaces never overflow; they hang past the edge. A line takes at least one
                // character however narrow the width, or the loop would not advance. The 0.01
                // absorbs rounding in the sum.
                if (!space && end > start && x + advances[end] > maxWidth + 0.01f)
                {
                    var cut = LastBreak(input, start, end);
                    if (cut <= start)
                    {
                        cut = end;
                        BrokeWord = true;
                    }
                    end = cut;
                    next = cut;
                    // Spaces skipped here belong to no line, so Place leaves their Line at -1.
                    while (next < input.Count && IsSpace(input[next].CodePoint))
                        next++;
                    inked = InkedWidth(input, start, end);
                    break;
                }
                x += advances[end];
                if (!space)
                    inked = x;
            }
            lines.Add(new TextLine(start, end, inked, 0f, 0f, 0f));
            if (next > input.Count)
                break;
            start = next;
            if (start == input.Count && input[^1].CodePoint != '\n')
                break;
        }
    }

    private float InkedWidth(IReadOnlyList<StyledCharacter> input, int start, int end)
    {
        var x = 0f;
        var inked = 0f;
        for (var i = start; i < end; i++)
        {
            x += advances[i];
            if (!IsSpace(input[i].CodePoint))
                inked = x;
        }
        return inked;
    }

    /// <summary>The last place in (start, end] before which a line may begin.</summary>
    private static int LastBreak(IReadOnlyList<StyledCharacter> input, int start, int end)
    {
        for (var i = end; i > start; i--)
        {
            var before = input[i - 1].CodePoint;
            var at = input[i].CodePoint;
            if (IsSpace(at) && !IsSpace(before))
                return i;
            // Tested before IsWide, because Chinese closing punctuation is wide too and would
            // otherwise be accepted. The clamp keeps a code point above 0xFFFF from being cut down
            // to an unrelated char.
            if (NoLineStart.Contains((char)Math.Min(at, 0xFFFF)) && at < 0x10000)
                continue;
            if (IsSpace(before) || IsWide(before) || IsWide(at))
                return i;
        }
        return start;
    }

    public static bool IsSpace(int code) => code is ' ' or '\t' or '\u3000' or '\u00A0';

    /// <summary>Scripts written without spaces between words, where a line may break between any two characters.</summary>
    public static bool IsWide(int code) =>
        code is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;
}
