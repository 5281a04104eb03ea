using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.Animation;

namespace Motovex.Screens.Garage;

/// <summary>
/// The garage scene's show and hide. The show plays the part both views share, then the open view's own part; the
/// hide first hands the race its map and camera back, so that whatever comes next draws the world again.
/// </summary>
public sealed class GarageAnimation : BasicCanvasAnimation
{
    /// <summary>Seconds of the fade that covers the way from the post-race upgrade view to the next step.</summary>
    public const float GamePlayFadeSeconds = 0.5f;

    public GarageViewHandle? m_ViewHandle;
    public SmoothFeedbacks? m_StaticShow;
    public SmoothFeedbacks? m_GarageShow;
    public SmoothFeedbacks? m_UpgradeShow;
    public SmoothFeedbacks? m_StaticHide;
    public SmoothFeedbacks? m_GarageHide;
    public SmoothFeedbacks? m_UpgradeHide;

    private Action? shown;

    private GarageViewType ViewType => m_ViewHandle?.viewType ?? GarageViewType.Garage;

    public override void Show(Action onComplete, float offset)
    {
        shown = onComplete;
        if (m_StaticShow is null)
            CallbackOnShow();
        else
            m_StaticShow.Execute(CallbackOnShow);
    }

    /// <summary>The end of the shared show: the open view's part, then the kept completion.</summary>
    public void CallbackOnShow()
    {
        var view = ViewType == GarageViewType.Garage ? m_GarageShow : m_UpgradeShow;
        var done = shown;
        shown = null;
        if (view is null)
            done?.Invoke();
        else
            view.Execute(() => done?.Invoke());
    }

    public override void Hide(Action onComplete)
    {
        m_ViewHandle?.OpenGamePlayScene();
        if (ViewType == GarageViewType.UpgradeGamePlay && FLOW.LOADING is { } loading)
        {
            loading.FADE.On(onComplete, GamePlayFadeSeconds);
            return;
        }
        (ViewType == GarageViewType.Garage ? m_GarageHide : m_UpgradeHide)?.Execute();
        if (m_StaticHide is null)
            onComplete();
        else
            m_StaticHide.Execute(onComplete);
    }

    /// <summary>Plays the shared show on its own, as a feedback list would.</summary>
    public override Engine.Tweening.Tween? Execute() => m_StaticShow?.Execute();
}
