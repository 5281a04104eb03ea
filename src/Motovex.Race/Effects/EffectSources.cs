using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Toolkit.Audio;

namespace Motovex.Race.Effects;

/// <summary>
/// The sources of a car's effect sounds. They all play through the mixer's effects group, so the settings' sound
/// switch silences them with the rest.
/// </summary>
public static class EffectSources
{
    /// <summary>Metres over which an effect in the world fades out.</summary>
    public const float HearingRange = 60f;

    /// <summary>
    /// A source on <paramref name="holder"/>; with <paramref name="playWhenShown"/> it plays each time the object is
    /// switched on. A flat one (<paramref name="inWorld"/> false) is for the player's own car.
    /// </summary>
    public static AudioSource Add(SceneObject holder, AudioClip clip, float volume, bool loop = false, bool playWhenShown = false, bool inWorld = true)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnAwake = playWhenShown;
        source.SpatialBlend = inWorld ? 1f : 0f;
        source.MaxDistance = HearingRange;
        source.Output = Group(holder);
        return source;
    }

    /// <summary>The effects group, when the game's mixer has been laid out.</summary>
    public static AudioMixerGroup? Group(SceneObject holder) => holder.Engine.Audio.FindGroup(GameMixer.SFXGroup);
}
