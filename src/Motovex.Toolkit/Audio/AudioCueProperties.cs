/*
 * Lets any object that owns one play, stop and finish a cue through a channel, without being a
 * component. Nothing here reacts to the owner's end, so the owner has to call StopAudioCue itself.
 */
using System.Numerics;

namespace Motovex.Toolkit.Audio;

/// <summary>A requester's side of one cue: what to play, where to ask, and the emitter of its last request.</summary>
public sealed class AudioCueProperties
{
    public AudioCueSO? m_AudioCue;
    public AudioCueEventChannelSO? m_AudioCueEventChannel;
    public AudioConfigurationSO? m_AudioConfiguration;
    public SoundEmitter? m_SoundEmitter;

    public void PlayAudioCue()
    {
        if (m_AudioCue is null || m_AudioCueEventChannel is null || m_AudioConfiguration is null)
            return;
        // The sound is placed at the world origin, since there is no transform to take a position
        // from.
        m_SoundEmitter = m_AudioCueEventChannel.RaisePlayEvent(m_AudioCue, m_AudioConfiguration, Vector3.Zero);
    }

    public void StopAudioCue()
    {
        if (m_SoundEmitter is not null && m_AudioCueEventChannel is not null && m_AudioCueEventChannel.RaiseStopEvent(m_SoundEmitter))
            m_SoundEmitter = null;
    }

    public void FinishAudioCue()
    {
        if (m_SoundEmitter is not null && m_AudioCueEventChannel is not null && m_AudioCueEventChannel.RaiseFinishEvent(m_SoundEmitter))
            m_SoundEmitter = null;
    }
}
