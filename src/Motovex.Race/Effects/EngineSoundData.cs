using Motovex.Engine.Audio;
using Motovex.Engine.Tweening;

namespace Motovex.Race.Effects;

/// <summary>
/// How a car's engine sounds: four looping layers, each with a volume and a pitch curve over the engine speed as a
/// share of <see cref="maxRPMLimit"/>.
/// </summary>
public sealed class EngineSoundData
{
    public float masterVolume = 1f;

    public float engineCurrentRPM;

    /// <summary>Revolutions per minute at which the curves reach 1.</summary>
    public float maxRPMLimit = 7000f;

    public float dopplerLevel = 1f;

    public float pitchMultiplier = 1f;

    /// <summary>A layer starts above and stops below this volume.</summary>
    public float optimisationLevel = 0.01f;

    public AudioRolloff audioRolloffMode = AudioRolloff.Custom;

    /// <summary>Metres of the opponents' engines' roll-off.</summary>
    public float minDistance = 1f;

    public float maxDistance = 50f;

    public AudioClip? idleClip;
    public AnimationCurve idleVolCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve idlePitchCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    public AudioClip? lowOnClip;
    public AnimationCurve lowVolCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public AnimationCurve lowPitchCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    public AudioClip? medOnClip;
    public AnimationCurve medVolCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public AnimationCurve medPitchCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    public AudioClip? highOnClip;
    public AnimationCurve highVolCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public AnimationCurve highPitchCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
}
