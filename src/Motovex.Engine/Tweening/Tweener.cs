namespace Motovex.Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> (float, Vector2, Vector3, Vector4, Color or Quaternion), read
/// through a getter when it starts and written through a setter at every step.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly ValueMath<T> math;
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private T start;
    private T end;
    private T change;
    private bool hasStart;

    internal Tweener(Func<T>? getter, Action<T> setter, T end, float duration)
    {
        math = ValueMath<T>.Instance ?? throw new NotSupportedException($"Values of type {typeof(T).Name} cannot be tweened.");
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        Duration = duration;
    }

    /// <summary>Whether the end is taken as an offset from the start.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Whether the duration is a speed in units (or degrees) per second.</summary>
    public bool IsSpeedBased { get; internal set; }

    /// <summary>Starts from <paramref name="value"/> instead of the getter's value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        hasStart = true;
        setter(value);
        return this;
    }

    internal Tweener<T> FromQuietly(T value)
    {
        start = value;
        hasStart = true;
        return this;
    }

    private protected override void OnStarting()
    {
        if (!hasStart)
            start = getter is null ? default : getter();
        if (IsRelative)
            end = math.Offset(start, end, 1);
        change = math.Change(start, end);
        if (IsSpeedBased)
            Duration = Duration <= 0f ? 0f : math.Distance(start, end) / Duration;
    }

    private protected override void ApplyPass(float fraction, int loop)
    {
        var from = LoopKind == LoopKind.Incremental && loop > 0 ? math.Offset(start, change, loop) : start;
        var to = LoopKind == LoopKind.Incremental && loop > 0 ? math.Offset(from, change, 1) : end;
        setter(math.Blend(from, to, Eased(fraction)));
    }
}
