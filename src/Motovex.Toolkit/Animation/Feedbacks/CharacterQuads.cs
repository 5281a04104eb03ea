using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation.Feedbacks;

/// <summary>
/// The glyph quads of a text frozen when a per-character feedback is built: per character its centre, half sizes and
/// the direction its bottom faces. Redrawing moves the quads in place without laying the text out again.
/// </summary>
internal sealed class CharacterQuads
{
    private readonly TextLabel label;
    private readonly Vector3[] corners = new Vector3[4];

    public CharacterQuads(TextLabel label)
    {
        this.label = label;
        label.ForceMeshUpdate();
        Count = label.CharacterCount;
        Visible = new bool[Count];
        Centres = new Vector3[Count];
        HalfSizes = new Vector2[Count];
        Downs = new Vector2[Count];
        for (var i = 0; i < Count; i++)
        {
            Downs[i] = new Vector2(0f, -1f);
            if (!label.GetCharacter(i).Visible)
                continue;
            label.GetCharacterQuad(i, corners);
            var half = new Vector2((corners[3].X - corners[0].X) / 2f, (corners[1].Y - corners[0].Y) / 2f);
            Visible[i] = true;
            HalfSizes[i] = half;
            Centres[i] = corners[0] + new Vector3(half, 0f);
            FirstVisible = FirstVisible < 0 ? i : FirstVisible;
            LastVisible = i;
        }
    }

    public int Count { get; }

    public bool[] Visible { get; }

    public Vector3[] Centres { get; }

    public Vector2[] HalfSizes { get; }

    /// <summary>Unit direction each letter's bottom faces; straight down unless the arch turned it.</summary>
    public Vector2[] Downs { get; }

    public int FirstVisible { get; private set; } = -1;

    public int LastVisible { get; private set; } = -1;

    public bool IsEmpty => FirstVisible < 0;

    /// <summary>
    /// Scales the visible characters in from left to right: each starts <paramref name="delay"/> times its share of
    /// the line into the progress <paramref name="value"/>, grows for <paramref name="duration"/> of it, and is
    /// scaled by the curve at its own progress.
    /// </summary>
    public void DrawStaggered(float value, float delay, float duration, AnimationCurve ease)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!Visible[i])
                continue;
            var progress = Math.Clamp((value - (float)i / Count * delay) / duration, 0f, 1f);
            Draw(i, ease.Evaluate(progress));
        }
    }

    /// <summary>Places character <paramref name="i"/> scaled by <paramref name="scale"/>, its bottom along its down direction.</summary>
    public void Draw(int i, float scale)
    {
        var centre = Centres[i];
        var a = scale * HalfSizes[i].X;
        var b = scale * HalfSizes[i].Y;
        var down = Downs[i];
        var left = new Vector2(down.Y, -down.X);
        var right = -left;
        var up = -down;
        corners[0] = centre + new Vector3(left * a + down * b, 0f);
        corners[1] = centre + new Vector3(left * a + up * b, 0f);
        corners[2] = centre + new Vector3(right * a + up * b, 0f);
        corners[3] = centre + new Vector3(right * a + down * b, 0f);
        label.SetCharacterQuad(i, corners);
    }
}
