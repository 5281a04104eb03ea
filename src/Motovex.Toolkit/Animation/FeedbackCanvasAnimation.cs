using Motovex.Engine.Tweening;
using Motovex.Framework.Flow;

namespace Motovex.Toolkit.Animation;

/// <summary>A screen shown and hidden by two authored feedback sequences.</summary>
public sealed class FeedbackCanvasAnimation : BasicCanvasAnimation
{
    public SmoothFeedbacks? showFeedbacks;
    public SmoothFeedbacks? hideFeedbacks;

    public override void Show(Action onComplete, float offset) => Play(showFeedbacks, onComplete);

    public override void Hide(Action onComplete) => Play(hideFeedbacks, onComplete);

    /// <summary>Nothing of its own to build: the sequences belong to the feedbacks.</summary>
    public Tween? Execute() => null;

    private static void Play(SmoothFeedbacks? feedbacks, Action onComplete)
    {
        if (feedbacks is null)
        {
            onComplete?.Invoke();
            return;
        }
        // Our completion takes the place of the feedbacks' own event for this run.
        feedbacks.Execute().OnComplete(() => onComplete?.Invoke());
    }

    protected override void KillTweens() => Engine.Tweens.Kill(m_InstanceId);
}
