using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Plays keyframed clips on its object and the objects below it, by name. Events fire as the play passes their time,
/// once in every loop; a clip that does not loop holds its last pose and stops.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private Transform?[] targets = [];
    private int playId;

    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current loop of the clip.</summary>
    public float Time { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip started when the animator first runs, if any.</summary>
    public string? PlayOnStart { get; set; }

    public Animator Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    protected internal override void Start()
    {
        if (PlayOnStart is { } name && !IsPlaying)
            Play(name);
    }

    /// <summary>Plays a clip from its start and shows its first pose; an unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"Animator on '{SceneObject.Name}' has no clip '{name}'.");
            return;
        }
        CurrentClip = clip;
        Time = 0f;
        IsPlaying = true;
        playId++;
        targets = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
            if (targets[i] is null)
                Log.Warning($"Clip '{name}' of '{SceneObject.Name}' animates '{path}', which is not below it.");
        }
        Apply();
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (IsPlaying)
            Advance(SceneObject.Engine.Time.FrameDeltaTime * Speed);
    }

    /// <summary>Moves the play on by <paramref name="seconds"/>, firing the events passed.</summary>
    public void Advance(float seconds)
    {
        if (CurrentClip is not { } clip || !IsPlaying || seconds <= 0f)
            return;
        var length = clip.Length;
        var from = Time;
        var to = from + seconds;
        var id = playId;
        if (clip.Loop && length > 0f)
        {
            while (to >= length)
            {
                Fire(clip, from, length, includeEnd: true);
                if (id != playId)
                    return;
                from = 0f;
                to -= length;
            }
            Fire(clip, from, to, includeEnd: false);
            if (id != playId)
                return;
            Time = to;
        }
        else
        {
            var end = MathF.Min(to, length);
            Fire(clip, from, end, includeEnd: to >= length);
            if (id != playId)
                return;
            Time = end;
            if (to >= length)
                IsPlaying = false;
        }
        Apply();
    }

    /// <summary>Calls the events from <paramref name="from"/> on, before <paramref name="to"/> (or at it, at the end of a loop or play).</summary>
    private void Fire(AnimationClip clip, float from, float to, bool includeEnd)
    {
        var id = playId;
        foreach (var e in clip.Events)
        {
            if (e.Time < from || e.Time > to || (e.Time == to && !includeEnd))
                continue;
            try
            {
                e.Callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            // The event may have started another clip; the old one's later events no longer apply.
            if (id != playId)
                return;
        }
    }

    private void Apply()
    {
        if (CurrentClip is not { } clip)
            return;
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } target)
                continue;
            var track = clip.Tracks[i];
            var value = track.Sample(Time);
            switch (track.Property)
            {
                case AnimatedProperty.Position:
                    target.LocalPosition = new(value.X, value.Y, value.Z);
                    break;
                case AnimatedProperty.Rotation:
                    target.LocalRotation = AnimationTrack.ToQuaternion(value);
                    break;
                case AnimatedProperty.Scale:
                    target.LocalScale = new(value.X, value.Y, value.Z);
                    break;
                case AnimatedProperty.Active:
                    target.SceneObject.SetActive(value.X > 0.5f);
                    break;
            }
        }
    }
}
