using Motovex.Framework.Flow;

namespace Motovex.Toolkit.UI.Tutorial;

/// <summary>The tutorial screen's listener: set up as any screen, but never lifted above the banner, which it reports to its manager.</summary>
public sealed class GameTutorialCanvasListener : CanvasControllerListener
{
    public GameTutorialManager? m_Manager;

    public override void SetupCanvas(int sortingOrder)
    {
        m_Canvas.SortingOrder = sortingOrder;
        m_Canvas.Camera = FLOW.INFO?.UICamera();
        var (width, height) = Engine.Host.SurfaceSize;
        var reference = m_Canvas.ReferenceResolution;
        m_Canvas.MatchWidthOrHeight = (float)width / height < reference.X / reference.Y ? 0f : 1f;
        m_SafeView?.ApplySafeArea(m_SafeAreaIgnore);
    }

    protected override void OnBannerUpdate(float height) => m_Manager?.OnBannerUpdate(height);
}
