/*
 * Update sets clipsValue, then calls UpdateLayer once per layer and stores the returned flag,
 * which comes back as the layer's on state at the next update.
 */
using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Race.Effects;

public sealed partial class EngineSoundEffect
{
    /// <summary>Brings a layer in when it becomes audible, follows its curves while it plays, and stops it when it fades out.</summary>
    private bool UpdateLayer(AudioSource? source, bool on, AudioClip? clip, AnimationCurve volumeCurve, AnimationCurve pitchCurve, EngineSoundData data)
    {
        if (source is null || clip is null)
            return false;
        var volume = volumeCurve.Evaluate(clipsValue) * data.masterVolume;
        // Both volume tests are strict, so a volume of exactly optimisationLevel neither starts a
        // stopped layer nor stops a playing one.
        if (!on && volume > data.optimisationLevel)
        {
            // Roll-off, Doppler and distances are copied only at a start, so changing them in the
            // data reaches a playing layer when it next starts.
            source.Rolloff = data.audioRolloffMode;
            source.DopplerLevel = data.dopplerLevel;
            source.Volume = volume;
            source.Pitch = pitchCurve.Evaluate(clipsValue) * data.pitchMultiplier;
            source.MinDistance = data.minDistance;
            source.MaxDistance = data.maxDistance;
            source.Loop = true;
            source.Clip = clip;
            source.Play();
            on = true;
        }
        if (!on)
            return false;
        source.Volume = volume;
        source.Pitch = pitchCurve.Evaluate(clipsValue) * data.pitchMultiplier;
        if (volume < data.optimisationLevel)
        {
            source.Stop();
            return false;
        }
        return true;
    }

    private AudioSource MakeSource(string name)
    {
        var holder = new SceneObject(name, Transform);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        return source;
    }

    /// <summary>
    /// Reads the fields afresh on each call; entries are null until Awake fills them, so callers
    /// check each one.
    /// </summary>
    private AudioSource?[] Sources() => [idleAudioSource, lowAudioSource, mediumAudioSource, highAudioSource];
}
