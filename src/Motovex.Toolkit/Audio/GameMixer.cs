using Motovex.Engine.Audio;

namespace Motovex.Toolkit.Audio;

/// <summary>The game's mixer layout: music and effects under the master, the car engines under effects.</summary>
public static class GameMixer
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SFXVolume = "SFXVolume";
    public const string MusicGroup = "Master/Music";
    public const string SFXGroup = "Master/SFX";
    public const string EngineGroup = "Master/SFX/Car/Engine";
    public const string EngineAIGroup = "Master/SFX/Car/Engine/EngineAI";

    /// <summary>Makes the game's groups and exposes the three volumes; groups already there are kept.</summary>
    public static AudioMixer Configure(AudioMixer mixer)
    {
        var music = mixer.AddGroup(MusicGroup);
        var effects = mixer.AddGroup(SFXGroup);
        mixer.AddGroup(EngineAIGroup);
        if (!mixer.GetFloat(MasterVolume, out _))
            mixer.Expose(MasterVolume, mixer.Master);
        if (!mixer.GetFloat(MusicVolume, out _))
            mixer.Expose(MusicVolume, music);
        if (!mixer.GetFloat(SFXVolume, out _))
            mixer.Expose(SFXVolume, effects);
        return mixer;
    }
}
