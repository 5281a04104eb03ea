using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tweening;

/// <summary>
/// The chained settings of every tween; each returns the tween itself so that settings read as one line. Each callback
/// setter replaces the callback set before, so a caller can take over the completion of a tween it was handed.
/// </summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases by an authored curve, read from time 0 to 1.</summary>
    public static T WithEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        tween.ResetDelay();
        return tween;
    }

    /// <summary>Runs <paramref name="count"/> passes (-1 for endless) joined as <paramref name="kind"/> says.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopKind = kind;
        return tween;
    }

    /// <summary>An identity by which the tween can be found and killed, such as the object it belongs to.</summary>
    public static T WithId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The tween follows real time and ignores the clock's time scale, as the interface does during a pause.</summary>
    public static T Unscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Whether the tween is dropped once complete (the default); one that is kept can be restarted.</summary>
    public static T WithAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>The object the tween drives, so that a kill by that object finds it.</summary>
    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Stops the tween, safely, once <paramref name="owner"/> or its object is destroyed.</summary>
    public static T BoundTo<T>(this T tween, Component owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Starts paused; <see cref="Tween.Play"/> sets it going.</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>The end is an offset from the start value.</summary>
    public static Tweener<TValue> Relative<TValue>(this Tweener<TValue> tween, bool relative = true) where TValue : struct
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>The duration given is a speed, in units (or degrees) per second.</summary>
    public static Tweener<TValue> SpeedBased<TValue>(this Tweener<TValue> tween, bool speedBased = true) where TValue : struct
    {
        tween.IsSpeedBased = speedBased;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of every pass of a looping tween.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
