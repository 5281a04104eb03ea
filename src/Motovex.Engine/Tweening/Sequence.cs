namespace Motovex.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one time line. A tween taken into a sequence is run by it alone: its own delay becomes
/// part of its place, its loops part of its length (an endless tween counts one pass), its pausing and unscaled switch
/// give way to the sequence's. A nested tween reads its start values when the time line first reaches it. Give a tween
/// its delay, loops and duration before adding it: its place is measured then. A speed-based tween learns its length only
/// when it starts, so it takes no room in a sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastTime = BeforeStart;
    private int lastLoop;
    private float lastAppendStart;

    // Below every place on the time line, so that what sits at 0 is reached by the first step.
    private const float BeforeStart = -1f;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    /// <summary>Adds a tween at <paramref name="atSeconds"/>; the sequence grows to hold it.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        Place(new Entry(atSeconds, tween, null));
        lastAppendStart = atSeconds;
        Duration = MathF.Max(Duration, atSeconds + SpanOf(tween));
        return this;
    }

    /// <summary>Puts a tween before everything so far, which moves later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        var span = SpanOf(tween);
        Shift(span);
        entries.Insert(0, new Entry(0f, tween, null));
        lastAppendStart = 0f;
        Duration += span;
        return this;
    }

    /// <summary>A pause of <paramref name="seconds"/> after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Place(new Entry(atSeconds, null, callback));
        Duration = MathF.Max(Duration, atSeconds);
        return this;
    }

    public Sequence PrependCallback(Action callback)
    {
        entries.Insert(0, new Entry(0f, null, callback));
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null || tween == this)
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        tween.Parent = this;
    }

    // Kept in order of their start, so that when one step crosses several entries that drive the same value, the one
    // that starts last has the final say.
    private void Place(Entry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Begin > entry.Begin)
            index--;
        entries.Insert(index, entry);
    }

    private static float SpanOf(Tween tween) => tween.Delay + tween.Duration * Math.Max(1, tween.Loops);

    private void Shift(float seconds)
    {
        for (var i = 0; i < entries.Count; i++)
            entries[i] = entries[i] with { At = entries[i].At + seconds };
    }

    private protected override void OnStarting()
    {
    }

    private protected override void ShowStart()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            RewindEntry(entries[i].Tween);
        lastTime = BeforeStart;
        lastLoop = 0;
    }

    private protected override void ApplyPass(float fraction, int loop)
    {
        var time = Eased(fraction) * Duration;
        if (loop != lastLoop)
            CrossLoop(loop);
        Sweep(lastTime, time);
        lastTime = time;
    }

    /// <summary>Finishes the pass that ended and, for a restart, puts everything back as it was before the next.</summary>
    private void CrossLoop(int loop)
    {
        var previousBackwards = LoopKind == LoopKind.Yoyo && lastLoop % 2 == 1;
        var edge = previousBackwards ? 0f : Duration;
        Sweep(lastTime, edge);
        lastTime = edge;
        lastLoop = loop;
        if (LoopKind == LoopKind.Yoyo)
            return;
        for (var i = entries.Count - 1; i >= 0; i--)
            RewindEntry(entries[i].Tween);
        lastTime = BeforeStart;
    }

    /// <summary>Brings every entry whose place lies between <paramref name="from"/> and <paramref name="to"/> up to date.</summary>
    private void Sweep(float from, float to)
    {
        var forward = to >= from;
        var low = MathF.Min(from, to);
        var high = MathF.Max(from, to);
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var index = forward ? i : entries.Count - 1 - i;
            var entry = entries[index];
            if (entry.Callback is not null)
            {
                if (forward && entry.At > from && entry.At <= to)
                    Invoke(entry.Callback);
                continue;
            }
            var tween = entry.Tween!;
            var begin = entry.At + tween.Delay;
            var finish = begin + tween.Duration * Math.Max(1, tween.Loops);
            if (finish < low || begin > high || (!forward && begin >= high))
                continue;
            tween.Goto(MathF.Min(to - begin, finish - begin), forceComplete: false);
        }
    }

    // Only what the time line has reached goes back: the rest reads its start values when it is reached.
    private static void RewindEntry(Tween? tween)
    {
        if (tween is { IsStarted: true })
            tween.Goto(0f, forceComplete: false);
    }

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback)
    {
        public float Begin => At + (Tween?.Delay ?? 0f);
    }
}
