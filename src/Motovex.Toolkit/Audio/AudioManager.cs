/*
 * Owns the mixer volumes, the emitter pool and the reaction to focus changes. Awake prepares the
 * mixer and pool and reads the stored volumes; OnEnable subscribes to the channels and then
 * applies those volumes. Volume changes from the channels, from focus loss and from the resume
 * fade all reach the mixer through SetGroupVolume. A focus loss saves the master volume before
 * silencing it, and the resume fade climbs back to that saved value.
 */
using Motovex.Engine.Audio;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>
/// Plays every sound and the music on request from its channels, through pooled emitters, and sets the mixer's three
/// volumes. Losing focus pauses all sound and silences the master; regaining it fades the master back.
/// </summary>
public sealed partial class AudioManager : Component
{
    private const float ResumeFadeSeconds = 0.333f;

    public SoundEmitterPoolSO? m_Pool;
    public int m_InitialSize = 5;
    public AudioCueEventChannelSO? m_SFXEventChannel;
    public AudioCueEventChannelSO? m_MusicEventChannel;
    public FloatEventChannelSO? m_SFXVolumeEventChannel;
    public FloatEventChannelSO? m_MusicVolumeEventChannel;
    public FloatEventChannelSO? m_MasterVolumeEventChannel;
    public AudioMixer? m_AudioMixer;
    public float m_MasterVolume = 1f;
    public float m_MusicVolume = 1f;
    public float m_SFXVolume = 1f;
    public UiEvent OnInitialization = new();
    public SoundEmitter? m_MusicSoundEmitter;
    public float m_LastMasterVolume;

    // From a focus loss until the master has faded fully back: a second loss in that time keeps the volume from before.
    private bool silencedByFocus;
    private Tween? resumeFade;

    protected override void Awake()
    {
        m_AudioMixer ??= GameMixer.Configure(Engine.Audio);
        m_Pool ??= GameAsset.Create<SoundEmitterPoolSO>("SoundEmitterPool");
        m_Pool.SetParent(Transform);
        m_Pool.Prewarm(m_InitialSize);
        // A volume never stored counts as 1, full level. Later changes are not written back to the
        // preferences here.
        var preferences = Engine.Preferences;
        m_MasterVolume = preferences.GetFloat(GameMixer.MasterVolume, 1f);
        m_MusicVolume = preferences.GetFloat(GameMixer.MusicVolume, 1f);
        m_SFXVolume = preferences.GetFloat(GameMixer.SFXVolume, 1f);
    }

    protected override void OnEnable()
    {
        Subscribe();
        // The stored volumes count from the start, so music switched off stays off after a restart.
        SetGroupVolume(GameMixer.MasterVolume, m_MasterVolume);
        SetGroupVolume(GameMixer.MusicVolume, m_MusicVolume);
        SetGroupVolume(GameMixer.SFXVolume, m_SFXVolume);
        // A listener that throws must not break off the enabling of the manager, which is already
        // subscribed by now.
        try
        {
            OnInitialization.Invoke();
        }
        catch (Exception e)
        {
            Log.Warning($"An audio start-up listener failed: {e.Message}");
        }
    }

    /// <summary>
    /// Unsubscribing waits for destruction, so a manager that is merely disabled still answers
    /// requests.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Also records the value, so after a focus loss m_MasterVolume itself is 0 and the level to
    /// restore is in m_LastMasterVolume.
    /// </summary>
    public void ChangeMasterVolume(float volume)
    {
        m_MasterVolume = volume;
        SetGroupVolume(GameMixer.MasterVolume, volume);
    }

    public void ChangeMusicVolume(float volume)
    {
        m_MusicVolume = volume;
        SetGroupVolume(GameMixer.MusicVolume, volume);
    }

    public void ChangeSFXVolume(float volume)
    {
        m_SFXVolume = volume;
        SetGroupVolume(GameMixer.SFXVolume, volume);
    }

    /// <summary>
    /// Nothing is clamped: 0.25 gives −60 dB, and 1.5 would give +40 dB.
    /// </summary>
    public void SetGroupVolume(string parameterName, float normalizedVolume)
    {
        if (m_AudioMixer is null || !m_AudioMixer.SetFloat(parameterName, NormalizedToMixerValue(normalizedVolume)))
            Log.Error("The AudioMixer parameter was not found");
    }

    public float GetGroupVolume(string parameterName)
    {
        if (m_AudioMixer is not null && m_AudioMixer.GetFloat(parameterName, out var decibels))
            return MixerValueToNormalized(decibels);
        Log.Error("The AudioMixer parameter was not found");
        // A failed read looks the same as a silent group; only the log tells them apart.
        return 0f;
    }

    /// <summary>0..1 to decibels: 1 is 0 dB, 0.5 is −40 dB, 0 is −80 dB.</summary>
    public float NormalizedToMixerValue(float normalizedValue) => (normalizedValue - 1f) * 80f;

    /// <summary>
    /// The exact inverse of the conversion above: −40 dB gives 1 − 0.5 = 0.5.
    /// </summary>
    public float MixerValueToNormalized(float mixerValue) => 1f + mixerValue / 80f;

    /// <summary>
    /// Silencing happens at once, while resuming goes through the main thread dispatcher whenever
    /// one exists.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (IsDestroyed)
            return;
        if (!focused)
            OnApplicationStop();
        else if (MainThreadDispatcher.Instance is null)
            OnApplicationResume();
        else
            MainThreadDispatcher.RunOnMainThread(OnApplicationResume);
    }

    public void OnApplicationStop()
    {
        // A fade still running would raise the master again after it was silenced.
        resumeFade?.Kill();
        resumeFade = null;
        // With the master at 0.8, the first loss saves 0.8; a second loss while the fade is at 0.3
        // must not save 0.3.
        if (!silencedByFocus)
            m_LastMasterVolume = m_MasterVolume;
        silencedByFocus = true;
        Engine.Audio.Paused = true;
        ChangeMasterVolume(0f);
    }

    public void OnApplicationResume()
    {
        // Checked again because a dispatched call may run after the manager was destroyed.
        if (IsDestroyed)
            return;
        Engine.Audio.Paused = false;
        resumeFade?.Kill();
        // There is nothing to fade up to if the master was already at 0, or if no focus loss has
        // come before and the field still has its initial 0. The flag is cleared here because no
        // fade will complete to clear it.
        if (m_LastMasterVolume == 0f)
        {
            silencedByFocus = false;
            return;
        }
        // Each step goes through ChangeMasterVolume, so m_MasterVolume climbs with the mixer and
        // ends at the saved level. Unscaled time lets the fade finish even while game time is
        // stopped.
        resumeFade = Tween.Float(0f, m_LastMasterVolume, ResumeFadeSeconds, ChangeMasterVolume)
            .WithEase(Ease.Linear).Unscaled().OnComplete(() =>
            {
                silencedByFocus = false;
                resumeFade = null;
            });
    }
}
