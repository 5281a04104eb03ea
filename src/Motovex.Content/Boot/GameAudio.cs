using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Toolkit.Audio;

namespace Motovex.Content.Boot;

/// <summary>
/// The game's sound: the request and volume channels every screen and car reaches by address, and the audio manager
/// that the manager scene keeps for the whole run, with its pool of emitters and the music player.
/// </summary>
public static class GameAudio
{
    public const string EffectsChannel = "audio/SFXChannel";
    public const string MusicChannel = "audio/MusicChannel";
    public const string MasterVolumeChannel = "audio/MasterVolumeChannel";
    public const string MusicVolumeChannel = "audio/MusicVolumeChannel";
    public const string EffectsVolumeChannel = "audio/SFXVolumeChannel";
    public const string Emitters = "audio/Emitters";
    public const string Music = "audio/BGM";
    public const string MusicCue = "audio/MusicCue";
    public const string MusicConfiguration = "audio/MusicConfiguration";

    /// <summary>Notes of the placeholder loops the menus play until the authored tracks exist, in hertz.</summary>
    private static readonly float[] LoopRoots = [220f, 196f, 247f];

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<AudioCueEventChannelSO>(EffectsChannel);
        catalog.RegisterAsset<AudioCueEventChannelSO>(MusicChannel);
        catalog.RegisterAsset<FloatEventChannelSO>(MasterVolumeChannel);
        catalog.RegisterAsset<FloatEventChannelSO>(MusicVolumeChannel);
        catalog.RegisterAsset<FloatEventChannelSO>(EffectsVolumeChannel);
        catalog.RegisterAsset<SoundEmitterPoolSO>(Emitters);
        catalog.RegisterAsset<AudioConfigurationSO>(MusicConfiguration, configuration =>
        {
            configuration.SpatialBlend = 0f;
            configuration.OutputAudioMixerGroup = GameMixer.Configure(Engine.Engine.Current.Audio).FindGroup(GameMixer.MusicGroup);
        });
        catalog.RegisterAsset<AudioCueSO>(MusicCue, cue =>
        {
            cue.looping = true;
            cue.m_AudioClip.audioClips = [.. LoopRoots.Select((root, i) => PlaceholderSounds.MusicLoop($"Menu loop {i + 1}", root))];
        });
        catalog.RegisterAsset<BGMAudioControl>(Music, music =>
        {
            music.m_BGM.m_AudioCue = catalog.Load<AudioCueSO>(MusicCue);
            music.m_BGM.m_AudioCueEventChannel = catalog.Load<AudioCueEventChannelSO>(MusicChannel);
            music.m_BGM.m_AudioConfiguration = catalog.Load<AudioConfigurationSO>(MusicConfiguration);
        });
    }

    /// <summary>Puts the audio manager on a kept object, listening on the game's channels.</summary>
    public static AudioManager AddManager(SceneObject holder, AssetCatalog catalog)
    {
        var manager = holder.AddComponent<AudioManager>();
        manager.m_Pool = catalog.Load<SoundEmitterPoolSO>(Emitters);
        manager.m_SFXEventChannel = catalog.Load<AudioCueEventChannelSO>(EffectsChannel);
        manager.m_MusicEventChannel = catalog.Load<AudioCueEventChannelSO>(MusicChannel);
        manager.m_MasterVolumeEventChannel = catalog.Load<FloatEventChannelSO>(MasterVolumeChannel);
        manager.m_MusicVolumeEventChannel = catalog.Load<FloatEventChannelSO>(MusicVolumeChannel);
        manager.m_SFXVolumeEventChannel = catalog.Load<FloatEventChannelSO>(EffectsVolumeChannel);
        return manager;
    }
}
