/*
 * Answers the channels' requests by taking emitters from the pool, starting them and returning
 * them once they are done. Effects and music use separate finish handlers, because an effect
 * belongs to its requester while the current music track is held in m_MusicSoundEmitter. An
 * emitter's finish handler is attached when its sound starts or is asked to finish, and is
 * detached before the emitter goes back to the pool. Subscribe and Unsubscribe connect all of this
 * to the channels.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;

namespace Motovex.Toolkit.Audio;

// The handlers of the sound and music channels.
public sealed partial class AudioManager
{
    /// <summary>
    /// The old track fades for longer than the new one, so the new track is at full level while the
    /// old one is still dying away.
    /// </summary>
    private const float MusicFadeOutSeconds = 2f;
    private const float MusicFadeInSeconds = 1f;

    public SoundEmitter? PlayAudioCue(AudioCueSO audioCue, AudioConfigurationSO settings, Vector3 position = default)
    {
        var emitter = m_Pool?.Request();
        if (emitter is null)
        {
            Log.Error("Sound Emitter is null");
            return null;
        }
        emitter.PlayAudioClip(audioCue.GetClip(), settings, audioCue.looping, position);
        // A looping sound has no end of its own, so its clean-up waits for a stop or finish
        // request.
        if (!audioCue.looping)
            emitter.OnSoundFinishedPlaying += OnSoundEmitterFinishedPlaying;
        return emitter;
    }

    public bool StopAudioCue(SoundEmitter emitter)
    {
        StopAndCleanEmitter(emitter);
        return true;
    }

    /// <summary>
    /// Unlike StopAudioCue, which returns the emitter at once, this leaves the return to the
    /// finished event.
    /// </summary>
    public bool FinishAudioCue(SoundEmitter emitter)
    {
        emitter.Finish();
        // Removed first: a sound that did not loop has its clean-up attached already and gets it once.
        emitter.OnSoundFinishedPlaying -= OnSoundEmitterFinishedPlaying;
        emitter.OnSoundFinishedPlaying += OnSoundEmitterFinishedPlaying;
        return true;
    }

    /// <summary>Cross-fades to the cue's next track, starting it where the old one had got to; the same track plays on.</summary>
    public SoundEmitter? PlayMusicTrack(AudioCueSO audioCue, AudioConfigurationSO audioConfiguration, Vector3 positionInSpace)
    {
        // This advances the cue's clip choice even when the track turns out to be the one already
        // playing.
        var clip = audioCue.GetClip();
        var startTime = 0f;
        if (m_MusicSoundEmitter is not null && m_MusicSoundEmitter.IsPlaying())
        {
            if (m_MusicSoundEmitter.GetClip() == clip)
                return null;
            // The old emitter still carries StopMusicEmitter from its own start, so it returns to
            // the pool when it reports that it has finished.
            startTime = m_MusicSoundEmitter.FadeMusicOut(MusicFadeOutSeconds);
        }
        else if (m_MusicSoundEmitter is not null)
        {
            // A track stopped on request never fades out, so nothing else would hand its emitter back.
            StopMusicEmitter(m_MusicSoundEmitter);
        }
        var emitter = m_Pool?.Request();
        if (emitter is null)
        {
            Log.Error("Sound Emitter is null");
            return null;
        }
        m_MusicSoundEmitter = emitter;
        emitter.FadeMusicIn(clip, audioConfiguration, MusicFadeInSeconds, startTime);
        emitter.OnSoundFinishedPlaying += StopMusicEmitter;
        // Music requesters get null even on success, because the manager keeps the emitter itself.
        return null;
    }

    /// <summary>
    /// Stops the current track whichever emitter is passed, and returns false if none is playing.
    /// The emitter stays in the field until the next track request hands it back.
    /// </summary>
    public bool StopMusic(SoundEmitter soundEmitter)
    {
        if (m_MusicSoundEmitter is null || !m_MusicSoundEmitter.IsPlaying())
            return false;
        m_MusicSoundEmitter.m_AudioSource.Stop();
        return true;
    }

    private void OnSoundEmitterFinishedPlaying(SoundEmitter emitter) => StopAndCleanEmitter(emitter);

    private void StopAndCleanEmitter(SoundEmitter emitter)
    {
        // Detached first, so the pooled emitter does not carry this handler into its next use and
        // get cleaned up twice.
        emitter.OnSoundFinishedPlaying -= OnSoundEmitterFinishedPlaying;
        emitter.Stop();
        m_Pool?.Return(emitter);
    }

    private void StopMusicEmitter(SoundEmitter emitter)
    {
        emitter.OnSoundFinishedPlaying -= StopMusicEmitter;
        emitter.Stop();
        m_Pool?.Return(emitter);
    }

    // Enabled again after a disable, the manager must not answer each request twice.
    private bool subscribed;

    private void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        if (m_SFXEventChannel is not null)
        {
            m_SFXEventChannel.OnAudioCuePlayRequested += PlayAudioCue;
            m_SFXEventChannel.OnAudioCueStopRequested += StopAudioCue;
            m_SFXEventChannel.OnAudioCueFinishRequested += FinishAudioCue;
        }
        // Finish requests are not handled for music, so with no other handler the channel warns
        // and returns false.
        if (m_MusicEventChannel is not null)
        {
            m_MusicEventChannel.OnAudioCuePlayRequested += PlayMusicTrack;
            m_MusicEventChannel.OnAudioCueStopRequested += StopMusic;
        }
        if (m_MasterVolumeEventChannel is not null)
            m_MasterVolumeEventChannel.OnEventRaised += ChangeMasterVolume;
        if (m_MusicVolumeEventChannel is not null)
            m_MusicVolumeEventChannel.OnEventRaised += ChangeMusicVolume;
        if (m_SFXVolumeEventChannel is not null)
            m_SFXVolumeEventChannel.OnEventRaised += ChangeSFXVolume;
    }

    private void Unsubscribe()
    {
        // Removing a handler that was never attached does nothing, so no check of the flag is
        // needed. The channels are assets and can outlive this component; a handler left behind
        // would keep calling a destroyed manager.
        subscribed = false;
        if (m_SFXEventChannel is not null)
        {
            m_SFXEventChannel.OnAudioCuePlayRequested -= PlayAudioCue;
            m_SFXEventChannel.OnAudioCueStopRequested -= StopAudioCue;
            m_SFXEventChannel.OnAudioCueFinishRequested -= FinishAudioCue;
        }
        if (m_MusicEventChannel is not null)
        {
            m_MusicEventChannel.OnAudioCuePlayRequested -= PlayMusicTrack;
            m_MusicEventChannel.OnAudioCueStopRequested -= StopMusic;
        }
        if (m_MasterVolumeEventChannel is not null)
            m_MasterVolumeEventChannel.OnEventRaised -= ChangeMasterVolume;
        if (m_MusicVolumeEventChannel is not null)
            m_MusicVolumeEventChannel.OnEventRaised -= ChangeMusicVolume;
        if (m_SFXVolumeEventChannel is not null)
            m_SFXVolumeEventChannel.OnEventRaised -= ChangeSFXVolume;
    }
}
