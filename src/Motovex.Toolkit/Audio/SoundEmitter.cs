using System.Numerics;
using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Audio;

/// <summary>One pooled audio source, lent to a sound until its clip ends or its requester lets it go.</summary>
public sealed class SoundEmitter : Component
{
    public AudioSource m_AudioSource = null!;
    public int? m_CurrentInstanceIDSetting;
    private Routine? finishRoutine;

    public event Action<SoundEmitter>? OnSoundFinishedPlaying;

    /// <summary>Whether the pool has lent this emitter out; only a lent emitter may be handed back.</summary>
    internal bool IsLent { get; set; }

    protected override void Awake()
    {
        m_AudioSource = SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        m_AudioSource.PlayOnAwake = false;
    }

    public void PlayAudioClip(AudioClip? clip, AudioConfigurationSO settings, bool hasToLoop, Vector3 position = default)
    {
        StopFinishRoutine();
        m_AudioSource.Clip = clip;
        if (m_CurrentInstanceIDSetting != settings.InstanceID())
        {
            settings.ApplyTo(m_AudioSource);
            m_CurrentInstanceIDSetting = settings.InstanceID();
        }
        Transform.Position = position;
        m_AudioSource.Loop = hasToLoop;
        m_AudioSource.Time = 0f;
        m_AudioSource.Play();
        if (!hasToLoop && clip is not null)
            finishRoutine = StartRoutine(FinishedPlaying(clip.Length));
    }

    public void FadeMusicIn(AudioClip? musicClip, AudioConfigurationSO settings, float duration, float startTime = 0f)
    {
        PlayAudioClip(musicClip, settings, true);
        m_AudioSource.Volume = 0f;
        if (musicClip is not null && startTime <= musicClip.Length)
            m_AudioSource.Time = startTime;
        Engine.Tweens.Kill(m_AudioSource);
        m_AudioSource.FadeTo(settings.Volume, duration).WithEase(Ease.Linear);
    }

    /// <summary>Fades the track out and raises the finished event at the end; returns where the track had got to.</summary>
    public float FadeMusicOut(float duration)
    {
        Engine.Tweens.Kill(m_AudioSource);
        m_AudioSource.FadeTo(0f, duration).WithEase(Ease.Linear).OnComplete(NotifyBeingDone);
        return m_AudioSource.Time;
    }

    public void Stop()
    {
        StopFinishRoutine();
        Engine.Tweens.Kill(m_AudioSource);
        m_AudioSource.Stop();
    }

    public void Pause() => m_AudioSource.Pause();

    public void Resume() => m_AudioSource.Play();

    /// <summary>Lets a looping sound play out its current pass and then end.</summary>
    public void Finish()
    {
        if (!m_AudioSource.Loop)
            return;
        m_AudioSource.Loop = false;
        var left = (m_AudioSource.Clip?.Length ?? 0f) - m_AudioSource.Time;
        StopFinishRoutine();
        finishRoutine = StartRoutine(FinishedPlaying(left));
    }

    public bool IsPlaying() => m_AudioSource.IsPlaying;

    public bool IsLooping() => m_AudioSource.Loop;

    public AudioClip? GetClip() => m_AudioSource.Clip;

    public void NotifyBeingDone() => OnSoundFinishedPlaying?.Invoke(this);

    private IEnumerator<object?> FinishedPlaying(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        finishRoutine = null;
        NotifyBeingDone();
    }

    private void StopFinishRoutine()
    {
        finishRoutine?.Stop();
        finishRoutine = null;
    }
}
