using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Widgets;

/// <summary>
/// Lays out a full screen whose head is designed for the design's height and whose lower bands reach to the bottom. In
/// a room up to that height the head takes the whole room, as designed; in a taller one it keeps the design's height at
/// the top, and the bands stretch down into the extra room, so a tall phone shows more of them instead of a gap under
/// the top buttons.
/// </summary>
public sealed class TopDesignRoom : Component
{
    public float m_DesignHeight = 1920f;

    /// <summary>The head, anchored across the top of this room; its height is set here.</summary>
    public RectTransform? m_Head;

    /// <summary>The bands stretched over this room, whose tops stand this share of the design's height above the bottom.</summary>
    public RectTransform[] m_Bands = [];

    public float m_BandShare = 0.44f;

    /// <summary>
    /// Parts of a band laid out from its top, each moved down by its share of the extra room, so that a band with few
    /// parts spreads them over a tall window instead of leaving one wide gap.
    /// </summary>
    public (RectTransform Part, float Share)[] m_Spread = [];

    private float[]? designed;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform room || room.Rect.Height <= 0f)
            return;
        var height = MathF.Min(room.Rect.Height, m_DesignHeight);
        var extra = room.Rect.Height - height;
        designed ??= [.. m_Spread.Select(spread => spread.Part.AnchoredPosition.Y)];
        for (var i = 0; i < m_Spread.Length; i++)
        {
            var (part, share) = m_Spread[i];
            var y = designed[i] - share * extra;
            if (MathF.Abs(part.AnchoredPosition.Y - y) > 1e-3f)
                part.AnchoredPosition = part.AnchoredPosition with { Y = y };
        }
        if (m_Head is not null && MathF.Abs(m_Head.SizeDelta.Y - height) > 1e-3f)
            m_Head.SizeDelta = m_Head.SizeDelta with { Y = height };
        var top = -(1f - m_BandShare) * height;
        foreach (var band in m_Bands)
        {
            if (MathF.Abs(band.OffsetMax.Y - top) > 1e-3f)
                band.OffsetMax = band.OffsetMax with { Y = top };
        }
    }
}
