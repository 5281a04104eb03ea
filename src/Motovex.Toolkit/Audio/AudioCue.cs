/*
 * Asks a channel to play a cue at this object's position or a given point, and keeps the emitter
 * it gets back so that the sound can be stopped or finished later. Only the emitter of the latest
 * request is held.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;

namespace Motovex.Toolkit.Audio;

/// <summary>A sound placed in a scene, played on request or a second after the scene starts.</summary>
public sealed class AudioCue : Component
{
    private const float StartDelaySeconds = 1f;

    public AudioCueSO? m_AudioCue;
    public bool m_PlayOnStart;
    public AudioCueEventChannelSO? m_AudioCueEventChannel;
    public AudioConfigurationSO? m_AudioConfiguration;
    public SoundEmitter? m_SoundEmitter;

    protected override void Start()
    {
        if (m_PlayOnStart)
            StartRoutine(PlayDelayed());
    }

    protected override void OnDisable()
    {
        // Clearing the flag stops a pending PlayDelayed from sounding after the object was
        // disabled.
        m_PlayOnStart = false;
        StopAudioCue();
    }

    public void PlayAudioCue() => PlayAudioCue(Transform.Position);

    public void PlayAudioCue(Vector3 pos)
    {
        if (m_AudioCue is not null && m_AudioCueEventChannel is not null && m_AudioConfiguration is not null)
            m_SoundEmitter = m_AudioCueEventChannel.RaisePlayEvent(m_AudioCue, m_AudioConfiguration, pos);
    }

    public void StopAudioCue()
    {
        // The emitter is forgotten only when the channel reports success; on false it stays, so a
        // later call can ask again.
        if (m_SoundEmitter is not null && m_AudioCueEventChannel is not null && m_AudioCueEventChannel.RaiseStopEvent(m_SoundEmitter))
            m_SoundEmitter = null;
    }

    public void FinishAudioCue()
    {
        if (m_SoundEmitter is not null && m_AudioCueEventChannel is not null && m_AudioCueEventChannel.RaiseFinishEvent(m_SoundEmitter))
            m_SoundEmitter = null;
    }

    private IEnumerator<object?> PlayDelayed()
    {
        yield return new WaitForSeconds(StartDelaySeconds);
        // Read again because the flag may have been cleared during the wait.
        if (m_PlayOnStart)
            PlayAudioCue();
    }
}
