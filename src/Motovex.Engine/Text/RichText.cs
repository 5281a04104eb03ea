using System.Globalization;
using System.Text;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Text;

/// <summary>
/// Reads the tags a text may carry: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt;, &lt;size=N&gt;,
/// &lt;b&gt; and &lt;i&gt;, each with its closing tag. A tag left open lasts to the end of the text; anything else in
/// angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>Appends the characters of <paramref name="text"/> to <paramref name="into"/>.</summary>
    public static void Parse(string text, StyledCharacter initial, bool richText, List<StyledCharacter> into)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var italic = 0;
        var style = initial;
        for (var i = 0; i < text.Length;)
        {
            if (richText && text[i] == '<' && TryTag(text, i, out var tag, out var length))
            {
                var handled = Apply(tag, initial, ref style, colors, sizes, ref bold, ref italic);
                if (handled)
                {
                    i += length;
                    continue;
                }
            }
            var rune = Rune.GetRuneAt(text, i);
            into.Add(style with { CodePoint = rune.Value, SourceIndex = i });
            i += rune.Utf16SequenceLength;
        }
    }

    private static bool TryTag(string text, int start, out string tag, out int length)
    {
        var end = text.IndexOf('>', start + 1);
        tag = "";
        length = 0;
        if (end < 0 || end - start > 32)
            return false;
        tag = text.Substring(start + 1, end - start - 1);
        length = end - start + 1;
        return true;
    }

    private static bool Apply(string tag, StyledCharacter initial, ref StyledCharacter style, Stack<Color> colors,
        Stack<float> sizes, ref int bold, ref int italic)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b":
                bold++;
                style = style with { Bold = true };
                return true;
            case "/b":
                bold = Math.Max(0, bold - 1);
                style = style with { Bold = bold > 0 || initial.Bold };
                return true;
            case "i":
                italic++;
                style = style with { Italic = true };
                return true;
            case "/i":
                italic = Math.Max(0, italic - 1);
                style = style with { Italic = italic > 0 || initial.Italic };
                return true;
            case "/color":
                style = style with { Color = colors.Count > 0 ? colors.Pop() : initial.Color };
                return true;
            case "/size":
                style = style with { Size = sizes.Count > 0 ? sizes.Pop() : initial.Size };
                return true;
        }
        var value = Value(tag, "color=");
        if (value is not null && TryColor(value, out var color))
        {
            colors.Push(style.Color);
            style = style with { Color = color };
            return true;
        }
        value = Value(tag, "size=");
        if (value is not null && TryParseSize(value, initial.Size, out var size))
        {
            sizes.Push(style.Size);
            style = style with { Size = size };
            return true;
        }
        return false;
    }

    private static string? Value(string tag, string prefix) =>
        tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? tag[prefix.Length..].Trim().Trim('"', '\'') : null;

    private static bool TryColor(string value, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            try
            {
                color = Color.FromHex(value);
                return true;
            }
            catch (FormatException)
            {
                return false;
            }
        }
        return named.TryGetValue(value, out color);
    }

    /// <summary>Absolute units, a percentage of the text's own size, or a change such as +10 or -4.</summary>
    private static bool TryParseSize(string value, float baseSize, out float size)
    {
        size = 0f;
        var percent = value.EndsWith('%');
        var digits = percent ? value[..^1] : value;
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return false;
        size = percent ? baseSize * number / 100f : value[0] is '+' or '-' ? baseSize + number : number;
        size = Math.Max(size, 1f);
        return true;
    }
}
