using Motovex.Engine.Diagnostics;
using Motovex.Engine.Tweening;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

public sealed partial class LoadingManager
{
    private readonly List<Action> waitingForCover = [];
    private readonly Queue<(Action? Callback, float? Time)> raisesAfterLowering = new();
    private FadePhase phase;

    /// <summary>A fade tween is running, up or down.</summary>
    private bool isFading => phase is FadePhase.Rising or FadePhase.Lowering;
    private bool m_FadingShow;

    private enum FadePhase
    {
        Hidden,

        /// <summary>Asked for: the fade-in is posted to the main-thread queue or tweening.</summary>
        Rising,
        Up,
        Lowering,
    }

    // Every fade-on hears back once the cover is opaque, whenever it arrives: while the cover rises it waits for it,
    // while it is up it hears at once, and while it goes down the cover rises again after it.
    private void FadeOn(Action? callback, float? time)
    {
        switch (phase)
        {
            case FadePhase.Hidden:
                phase = FadePhase.Rising;
                m_FadingShow = true;
                if (callback is not null)
                    waitingForCover.Add(callback);
                PostRise(time ?? m_DefaultFadeTime);
                break;
            case FadePhase.Rising:
                if (callback is not null)
                    waitingForCover.Add(callback);
                break;
            case FadePhase.Up:
                Call(callback);
                break;
            default:
                raisesAfterLowering.Enqueue((callback, time));
                break;
        }
    }

    // A fade-off that arrives before the cover is fully up, its fade-in still posted included, waits for it.
    private void FadeOff(Action? callback, float? time)
    {
        if (isFading)
            StartRoutine(LowerAfterFade(callback, time));
        else
            Lower(callback, time ?? m_DefaultFadeTime);
    }

    private void PostRise(float seconds)
    {
        if (MainThreadDispatcher.Instance is null)
            Rise(seconds);
        else
            MainThreadDispatcher.RunOnMainThread(() => Rise(seconds));
    }

    private void Rise(float seconds)
    {
        m_ShieldImage.Alpha = 0f;
        m_Shield.SetActive(true);
        Tween.Float(0f, 1f, seconds, SetAlpha).Unscaled().WithId(this).OnComplete(OnCoverUp);
    }

    private void OnCoverUp()
    {
        phase = FadePhase.Up;
        var callbacks = waitingForCover.ToArray();
        waitingForCover.Clear();
        foreach (var callback in callbacks)
            Call(callback);
    }

    private IEnumerator<object?> LowerAfterFade(Action? callback, float? time)
    {
        while (isFading)
            yield return null;
        Lower(callback, time ?? m_DefaultFadeTime);
    }

    private void Lower(Action? callback, float seconds)
    {
        phase = FadePhase.Lowering;
        Tween.Float(m_ShieldImage.Alpha, 0f, seconds, SetAlpha).Unscaled().WithId(this).OnComplete(() => OnCoverDown(callback));
    }

    private void OnCoverDown(Action? callback)
    {
        m_Shield.SetActive(false);
        m_FadingShow = false;
        phase = FadePhase.Hidden;
        Call(callback);
        while (raisesAfterLowering.TryDequeue(out var raise))
            FadeOn(raise.Callback, raise.Time);
    }

    private void SetAlpha(float alpha) => m_ShieldImage.Alpha = alpha;

    private static void Call(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
