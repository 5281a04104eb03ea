/*
 * Turns marked-up text into a flat list of styled characters, ready to be set in lines. Parse
 * walks the string once: where a tag is recognised, State changes the current style and the tag
 * yields no characters; elsewhere the next code point is appended with that style. Bold and italic
 * are counted, while colours and sizes are kept on two separate stacks, so tags of different kinds
 * may overlap without being closed in reverse order. The stacks belong to the thread and are
 * emptied at the start of each Parse.
 */
using System.Globalization;
using System.Text;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Text;

/// <summary>
/// Reads the tags a text may carry: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt;, &lt;size=N&gt;
/// (units, a percentage, or a change such as +10), &lt;b&gt; and &lt;i&gt;, each with its closing tag. A tag left
/// open lasts to the end of the text; anything else in angle brackets is shown as it stands. A label whose text
/// changes every frame, such as the speed, is read again every frame, so reading allocates nothing.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Limits the distance between the two brackets, so the text inside them has at most 31
    /// characters. A stray opening bracket far ahead of a closing one is thus ordinary text.
    /// </summary>
    private const int LongestTag = 32;

    /// <summary>
    /// Has no initialiser, since one on a thread-static field runs for one thread only; Parse
    /// creates the list when a thread first needs it.
    /// </summary>
    [ThreadStatic]
    private static List<Color>? colorStack;

    [ThreadStatic]
    private static List<float>? sizeStack;

    private static readonly (string Name, Color Color)[] named =
    [
        ("white", Color.White),
        ("black", Color.Black),
        ("red", new(1f, 0f, 0f)),
        ("green", new(0f, 1f, 0f)),
        ("blue", new(0f, 0f, 1f)),
        ("yellow", new(1f, 0.92f, 0.016f)),
        ("orange", new(1f, 0.65f, 0f)),
        ("purple", new(0.5f, 0f, 0.5f)),
        ("cyan", new(0f, 1f, 1f)),
        ("magenta", new(1f, 0f, 1f)),
        ("grey", new(0.5f, 0.5f, 0.5f)),
        ("gray", new(0.5f, 0.5f, 0.5f)),
    ];

    /// <summary>Appends the characters of <paramref name="text"/> to <paramref name="into"/>.</summary>
    public static void Parse(string text, StyledCharacter initial, bool richText, List<StyledCharacter> into)
    {
        var state = new State(initial, colorStack ??= [], sizeStack ??= []);
        state.Colors.Clear();
        state.Sizes.Clear();
        for (var i = 0; i < text.Length;)
        {
            // The slice leaves out both brackets: for a plain b tag, the length is 3 and one
            // letter is passed. If Apply refuses the content, no style has changed and the bracket
            // is added below like any other character.
            if (richText && text[i] == '<' && TryTag(text, i, out var tag) && state.Apply(text.AsSpan(i + 1, tag - 2)))
            {
                i += tag;
                continue;
            }
            var rune = Rune.GetRuneAt(text, i);
            // SourceIndex counts UTF-16 units, so a character stored as a surrogate pair moves the
            // next index on by 2.
            into.Add(state.Style with { CodePoint = rune.Value, SourceIndex = i });
            i += rune.Utf16SequenceLength;
        }
    }

    /// <summary>Whether a tag starts here; <paramref name="length"/> counts both brackets.</summary>
    private static bool TryTag(string text, int start, out int length)
    {
        // Without a closing bracket IndexOf gives -1, which fails the first test below, so length
        // has a meaning only when the result is true.
        var end = text.IndexOf('>', start + 1);
        length = end - start + 1;
        return end > start && end - start <= LongestTag;
    }

    private ref struct State(StyledCharacter initial, List<Color> colors, List<float> sizes)
    {
        private readonly StyledCharacter initial = initial;
        public StyledCharacter Style = initial;
        public readonly List<Color> Colors = colors;
        public readonly List<float> Sizes = sizes;
        /// <summary>
        /// Counts open tags, so two opening tags need two closing ones. A stray closing tag stops
        /// at 0, and none can switch off a bold initial style.
        /// </summary>
        private int bold;
        private int italic;

        public bool Apply(ReadOnlySpan<char> tag)
        {
            if (Is(tag, "b") || Is(tag, "/b"))
            {
                bold = Math.Max(0, bold + (tag[0] == '/' ? -1 : 1));
                Style = Style with { Bold = bold > 0 || initial.Bold };
                return true;
            }
            if (Is(tag, "i") || Is(tag, "/i"))
            {
                italic = Math.Max(0, italic + (tag[0] == '/' ? -1 : 1));
                Style = Style with { Italic = italic > 0 || initial.Italic };
                return true;
            }
            if (Is(tag, "/color"))
            {
                Style = Style with { Color = Pop(Colors, initial.Color) };
                return true;
            }
            if (Is(tag, "/size"))
            {
                Style = Style with { Size = Pop(Sizes, initial.Size) };
                return true;
            }
            if (TryValue(tag, "color=", out var colorValue) && TryColor(colorValue, out var color))
            {
                // Saves the colour being replaced, for the closing tag to pop. This is reached
                // only once the value has parsed, so a refused tag leaves the stack alone.
                Colors.Add(Style.Color);
                Style = Style with { Color = color };
                return true;
            }
            // Sizes are worked out from initial.Size, not the current size, so +10 nested in +10
            // on a text of size 20 gives 30, not 40.
            if (TryValue(tag, "size=", out var sizeValue) && TrySize(sizeValue, initial.Size, out var size))
            {
                Sizes.Add(Style.Size);
                Style = Style with { Size = size };
                return true;
            }
            return false;
        }
    }

    /// <summary>
    /// An unmatched closing tag finds the stack empty and gets the fallback, the style the text
    /// began with.
    /// </summary>
    private static T Pop<T>(List<T> stack, T fallback)
    {
        if (stack.Count == 0)
            return fallback;
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return false;
        // Blanks go first, then quotes of either kind. An empty result is refused, which lets
        // TryColor and TrySize index the first and last character.
        value = tag[prefix.Length..].Trim().Trim("\"'");
        return value.Length > 0;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value[0] == '#')
        {
            var digits = value[1..];
            if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var packed))
                return false;
            // Six digits carry no alpha, so they move up a byte and become opaque: FF8000 turns
            // into FF8000FF, which unpacks to 1, 0.502, 0 and 1.
            if (digits.Length == 6)
                packed = (packed << 8) | 0xFF;
            color = new Color(((packed >> 24) & 0xFF) / 255f, ((packed >> 16) & 0xFF) / 255f, ((packed >> 8) & 0xFF) / 255f, (packed & 0xFF) / 255f);
            return true;
        }
        foreach (var (name, known) in named)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = known;
                return true;
            }
        }
        return false;
    }

    /// <summary>Absolute units, a percentage of the text's own size, or a change such as +10 or -4.</summary>
    private static bool TrySize(ReadOnlySpan<char> value, float baseSize, out float size)
    {
        size = 0f;
        var percent = value[^1] == '%';
        var digits = percent ? value[..^1] : value;
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return false;
        // The percent sign is tested before a leading sign. With a base of 20, 150% gives 30, -4
        // gives 16, 12 gives 12 and +50% gives 10. The next step raises anything below 1 to 1, as
        // for -30.
        size = percent ? baseSize * number / 100f : value[0] is '+' or '-' ? baseSize + number : number;
        size = Math.Max(size, 1f);
        return true;
    }
}
