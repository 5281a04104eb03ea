using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Engine.Audio;

/// <summary>
/// Plays a clip from its object: level, pitch, pan, looping, and for a 3D source (spatial blend above 0) attenuation and
/// pan by where it lies from the listener. Volumes are linear, 0 to 1; distances in metres; times in seconds of the clip.
/// A source is heard while its component is enabled; switching it off stops it.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? clip;
    private bool playing;
    private bool paused;
    private double position;
    private double delaySeconds;
    private float lastLeft;
    private float lastRight;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            // A new clip starts from its beginning; one-shots under way play on.
            playing = false;
            position = 0;
            delaySeconds = 0;
            clip = value;
        }
    }

    public float Volume { get; set; } = 1f;

    /// <summary>Playback rate: 2 plays twice as fast and an octave up; 0 to <see cref="MaximumPitch"/>.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Silent but still playing on, so it is in step when it is heard again.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the component is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 for a flat sound, 1 for one placed fully in the world.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Level over distance as a share of <see cref="MaxDistance"/>, for <see cref="AudioRolloff.Custom"/>.</summary>
    public AnimationCurve? CustomRolloff { get; set; }

    /// <summary>-1 fully left to 1 fully right.</summary>
    public float PanStereo { get; set; }

    /// <summary>0 most important to 256 least; the least important go unheard first when too many play.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The group the source plays into; Master when none is set.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>Plays on while the listener is paused.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Not affected by the listener's volume.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Kept with the source's settings; the mixer does not shift pitch by motion.</summary>
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Kept with the source's settings, in degrees; the mixer pans every source as a point.</summary>
    public float Spread { get; set; }

    /// <summary>Kept with the source's settings; the mixer has no reverb.</summary>
    public float ReverbZoneMix { get; set; } = 1f;

    public bool BypassEffects { get; set; }

    public bool BypassListenerEffects { get; set; }

    public bool BypassReverbZones { get; set; }

    /// <summary>Playing or waiting out a delay; false while paused.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(position / clip.SampleRate);
        set => position = clip is null || !float.IsFinite(value) ? 0 : Math.Clamp(value * (double)clip.SampleRate, 0, Math.Max(0, clip.Frames - 1));
    }

    /// <summary>Plays from the start, or from where <see cref="Time"/> was set; a paused source resumes.</summary>
    public void Play()
    {
        StartingFromSilence();
        delaySeconds = 0;
        if (paused)
        {
            paused = false;
            playing |= clip is not null;
            return;
        }
        if (clip is null)
            return;
        if (playing)
            position = 0;
        playing = true;
    }

    /// <summary>As <see cref="Play"/>, heard after <paramref name="seconds"/>.</summary>
    public void PlayDelayed(float seconds)
    {
        Play();
        delaySeconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0;
    }

    /// <summary>Stops the clip and every one-shot, and goes back to the start.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        delaySeconds = 0;
        ClearOneShots();
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause() => paused = playing || OneShotCount > 0;

    protected internal override void OnEnable()
    {
        SceneObject.Engine.Audio.Add(this);
        if (PlayOnAwake && clip is not null)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        SceneObject.Engine.Audio.Remove(this);
    }
}
