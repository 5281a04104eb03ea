using Motovex.Engine.Diagnostics;

namespace Motovex.Engine.Tweening;

/// <summary>
/// Advances every running tween once a frame, after the routines. A tween made while the tweens step (by a tween's own
/// callback) joins at the next frame.
/// Stepping allocates nothing: the lists keep their room, and dead tweens are squeezed out in place.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = [];
    private readonly List<Tween> arriving = [];
    private bool stepping;

    /// <summary>The ease of a value tween that is given none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens that run on their own (not inside a sequence) and are not yet killed.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < running.Count; i++)
                count += IsLive(running[i]) ? 1 : 0;
            for (var i = 0; i < arriving.Count; i++)
                count += IsLive(arriving[i]) ? 1 : 0;
            return count;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        (stepping ? arriving : running).Add(tween);
        return tween;
    }

    internal void Step(float scaledSeconds, float unscaledSeconds)
    {
        stepping = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (tween.Parent is null)
                    AdvanceGuarded(tween, scaledSeconds, unscaledSeconds);
            }
        }
        finally
        {
            stepping = false;
        }
        Compact();
        running.AddRange(arriving);
        arriving.Clear();
    }

    // A fault in one tween ends that tween; the frame and the other tweens go on.
    private static void AdvanceGuarded(Tween tween, float scaledSeconds, float unscaledSeconds)
    {
        try
        {
            tween.Advance(scaledSeconds, unscaledSeconds);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            tween.Kill();
        }
    }

    /// <summary>Kills the running tweens whose identity or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        var count = 0;
        count += ForMatching(running, idOrTarget, complete ? Operation.CompleteAndKill : Operation.Kill);
        count += ForMatching(arriving, idOrTarget, complete ? Operation.CompleteAndKill : Operation.Kill);
        return count;
    }

    /// <summary>Jumps the matching tweens to their ends, firing their completions.</summary>
    public int Complete(object idOrTarget) =>
        ForMatching(running, idOrTarget, Operation.Complete) + ForMatching(arriving, idOrTarget, Operation.Complete);

    public int Pause(object idOrTarget) =>
        ForMatching(running, idOrTarget, Operation.Pause) + ForMatching(arriving, idOrTarget, Operation.Pause);

    public int Play(object idOrTarget) =>
        ForMatching(running, idOrTarget, Operation.Play) + ForMatching(arriving, idOrTarget, Operation.Play);

    public int Restart(object idOrTarget) =>
        ForMatching(running, idOrTarget, Operation.Restart) + ForMatching(arriving, idOrTarget, Operation.Restart);

    /// <summary>Whether a live tween has this identity or target; with <paramref name="playingOnly"/>, one that is also playing.</summary>
    public bool IsTweening(object idOrTarget, bool playingOnly = false)
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[running, arriving])
        {
            foreach (var tween in list)
            {
                if (IsLive(tween) && Matches(tween, idOrTarget) && (!playingOnly || tween.IsPlaying))
                    return true;
            }
        }
        return false;
    }

    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent is null;

    private static bool Matches(Tween tween, object idOrTarget) =>
        Equals(tween.Id, idOrTarget) || ReferenceEquals(tween.Target, idOrTarget);

    private static int ForMatching(List<Tween> list, object idOrTarget, Operation operation)
    {
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsLive(tween) || !Matches(tween, idOrTarget))
                continue;
            count++;
            switch (operation)
            {
                case Operation.Kill:
                    tween.Kill();
                    break;
                case Operation.CompleteAndKill:
                    tween.Kill(complete: true);
                    break;
                case Operation.Complete:
                    tween.Complete();
                    break;
                case Operation.Pause:
                    tween.Pause();
                    break;
                case Operation.Play:
                    tween.Play();
                    break;
                case Operation.Restart:
                    tween.Restart();
                    break;
            }
        }
        return count;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (IsLive(tween))
                running[kept++] = tween;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private enum Operation
    {
        Kill,
        CompleteAndKill,
        Complete,
        Pause,
        Play,
        Restart,
    }
}
