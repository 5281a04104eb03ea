using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Race.Vehicles;
using Motovex.Toolkit.Audio;

namespace Motovex.Race.Effects;

/// <summary>
/// A car's engine: four looping layers whose volume and pitch follow the revs. Inaudible layers are stopped, not
/// played silently. The player's engine plays flat through its own mixer group, the opponents' in 3D through theirs.
/// </summary>
public sealed partial class EngineSoundEffect : Component, IEngineSound
{
    public const string PlayerGroup = GameMixer.EngineGroup;

    public const string OpponentGroup = GameMixer.EngineAIGroup;

    public const int PlayerPriority = 0;

    public const int OpponentPriority = 128;

    public EngineSoundData? soundData;

    public AudioMixer? audioMixer;

    public float engineCurrentRPM;

    /// <summary>The slowest the engine turns, revolutions per minute, even at a standstill.</summary>
    public float minIdleRMP = 800f;

    public AudioSource? idleAudioSource;

    public AudioSource? lowAudioSource;

    public AudioSource? mediumAudioSource;

    public AudioSource? highAudioSource;

    public bool idleOn;

    public bool lowOn;

    public bool mediumOn;

    public bool highOn;

    /// <summary>The engine speed as a share of its limit.</summary>
    public float clipsValue;

    public bool isEnabled;

    public float EngineRPM
    {
        get => engineCurrentRPM;
        set => engineCurrentRPM = Math.Clamp(value, minIdleRMP, MathF.Max(minIdleRMP, 0.9f * (soundData?.maxRPMLimit ?? 7000f)));
    }

    protected override void Awake()
    {
        soundData ??= EngineSounds.CreateData();
        audioMixer ??= Engine.Audio;
        idleAudioSource ??= MakeSource("Engine idle");
        lowAudioSource ??= MakeSource("Engine low");
        mediumAudioSource ??= MakeSource("Engine medium");
        highAudioSource ??= MakeSource("Engine high");
        engineCurrentRPM = minIdleRMP;
    }

    public void SetEnabled(bool flag)
    {
        if (flag == isEnabled)
            return;
        isEnabled = flag;
        if (flag)
            return;
        idleOn = lowOn = mediumOn = highOn = false;
        foreach (var source in Sources())
        {
            if (source is { IsPlaying: true })
                source.Stop();
        }
    }

    public void SetAsPlayer(bool flag)
    {
        var groups = audioMixer?.FindMatchingGroups(flag ? PlayerGroup : OpponentGroup);
        AudioMixerGroup? group = null;
        if (groups is { Count: > 0 })
        {
            // The opponents' group lies under the player's, so the player's is the one whose path is exactly its own.
            group = groups[0];
            foreach (var candidate in groups)
            {
                if (candidate.Path == (flag ? PlayerGroup : OpponentGroup))
                    group = candidate;
            }
        }
        foreach (var source in Sources())
        {
            if (source is null)
                continue;
            source.Output = group;
            source.SpatialBlend = flag ? 0f : 1f;
            // A full grid of opponents' engines must never crowd out the player's own.
            source.Priority = flag ? PlayerPriority : OpponentPriority;
        }
    }

    public void SetTeleportDirty()
    {
        foreach (var source in Sources())
        {
            if (source is not null)
                source.DopplerLevel = 0f;
        }
    }

    public void SetSpatialBlend(float value)
    {
    }

    protected override void Update()
    {
        if (!isEnabled || soundData is not { } data)
            return;
        clipsValue = engineCurrentRPM / data.maxRPMLimit;
        idleOn = UpdateLayer(idleAudioSource, idleOn, data.idleClip, data.idleVolCurve, data.idlePitchCurve, data);
        lowOn = UpdateLayer(lowAudioSource, lowOn, data.lowOnClip, data.lowVolCurve, data.lowPitchCurve, data);
        mediumOn = UpdateLayer(mediumAudioSource, mediumOn, data.medOnClip, data.medVolCurve, data.medPitchCurve, data);
        highOn = UpdateLayer(highAudioSource, highOn, data.highOnClip, data.highVolCurve, data.highPitchCurve, data);
    }
}
