using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation.Feedbacks;

namespace Motovex.Toolkit.Animation;

/// <summary>
/// An authored list of timed feedback entries, turned into one sequence each time it runs. Entries are addressed by
/// their index, so a screen may retarget one before running it.
/// </summary>
public sealed class SmoothFeedbacks : TweenAnimation
{
    /// <summary>The duration that marks an entry as a callback placed at its start time.</summary>
    public const float CallbackDuration = -1f;

    public List<BaseFeedback> Feedback = [];
    public UiEvent OnComplete = new();
    public bool AutoPlay;

    /// <summary>Plays of the sequence: 0 one play, −1 endless, n n plays.</summary>
    public int Loop;
    public bool IgnoreTimeScale;

    /// <summary>Stretches every start time and duration: 2 plays everything twice as slowly.</summary>
    public float TimeScale = 1f;
    public Sequence? m_Sequence;

    /// <summary>Builds and starts a fresh sequence; an earlier one plays on.</summary>
    public override Tween Execute()
    {
        var sequence = Tween.Sequence();
        m_Sequence = sequence;
        foreach (var entry in Feedback)
        {
            if (!entry.active)
                continue;
            var at = entry.timeStart * TimeScale;
            if (entry.duration != CallbackDuration)
            {
                if (entry.Execute(TimeScale) is { } tween)
                    sequence.Insert(at, tween);
            }
            else
            {
                sequence.InsertCallback(at, () => entry.Execute(TimeScale));
            }
        }
        sequence.OnComplete(OnComplete.Invoke);
        if (Loop != 0)
            sequence.WithLoops(Loop);
        return sequence.Unscaled(IgnoreTimeScale);
    }

    /// <summary>Runs and calls <paramref name="onComplete"/> once at the end of this run, after the event.</summary>
    public Tween Execute(Action onComplete)
    {
        var sequence = Execute();
        sequence.OnComplete(() =>
        {
            OnComplete.Invoke();
            onComplete?.Invoke();
        });
        return sequence;
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
            Execute();
    }

    protected override void OnDisable() => m_Sequence?.Kill();
}
