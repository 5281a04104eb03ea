using System.Numerics;

namespace Motovex.Toolkit.UI.Tutorial;

// The two cut-outs of the dimming layer. No step opens them yet; a step that wants the world dimmed around its spot
// calls them after it has been shown.
public sealed partial class GameTutorialManager
{
    private static readonly Vector2 BandOpenSize = new(350f, 2660f);
    private static readonly Vector2 BandClosedStep2 = new(2000f, 4625f);
    private static readonly Vector2 CircleStartSize = new(6000f, 6000f);
    private const float BandLeft = 0.1f;
    private const float BandRight = 0.9f;

    /// <summary>Opens the band-shaped cut-out along the focus line.</summary>
    public void ShowRectangleMask()
    {
        if (m_RectangleMask?.rect is not { } band || m_Data is null)
            return;
        band.AnchorMin = new Vector2(BandLeft, m_Data.posFocus.Y);
        band.AnchorMax = new Vector2(BandRight, m_Data.posFocus.Y);
        m_RectangleMask.targetValueIn = BandOpenSize;
        if (m_Data.typeFocus == TypeFocus.StartGameStep2)
            m_RectangleMask.targetValueOut = BandClosedStep2;
        m_RectangleMask.type = Animation.RectInOutSizeDeltaAnimation.Type.In;
        m_TweenMask = m_RectangleMask.Execute();
    }

    /// <summary>Closes the circular cut-out from the whole screen down to the first spot.</summary>
    public void ShowCircleMask()
    {
        if (m_CircleMask?.rect is not { } circle || m_Data is null || m_Data.focusData.Length == 0)
            return;
        circle.AnchorMin = circle.AnchorMax = m_Data.posFocus;
        circle.SizeDelta = CircleStartSize;
        var size = m_Data.focusData[0].clickSize;
        m_CircleMask.targetValueIn = new Vector2(size, size);
        m_CircleMask.type = Animation.RectInOutSizeDeltaAnimation.Type.In;
        m_TweenMask = m_CircleMask.Execute();
    }
}
