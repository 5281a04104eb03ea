using Motovex.Content.Sound;
using Motovex.Engine.Assets;
using Motovex.Engine.Audio;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Toolkit.Audio;

namespace Motovex.Content.Boot;

/// <summary>
/// The game's sound: the request and volume channels every screen and car reaches by address, the music and the
/// interface's cues, and the audio manager that the manager scene keeps for the whole run, with its pool of emitters
/// and the music player. The music starts when the manager listens, the boot is over and its tracks are made.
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
    public const string InterfaceConfiguration = "audio/InterfaceConfiguration";
    public const string ButtonClick = "audio/ButtonClick";
    public const string TapCue = "audio/TapCue";
    public const string CoinCue = "audio/CoinCue";
    public const string RewardCue = "audio/RewardCue";
    public const string PopupCue = "audio/PopupCue";
    public const string FanfareCue = "audio/FanfareCue";

    /// <summary>The music's level under the effects, so the engine and the interface stay on top of it.</summary>
    public const float MusicLevel = 0.6f;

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
            configuration.Volume = MusicLevel;
            configuration.OutputAudioMixerGroup = Group(GameMixer.MusicGroup);
        });
        catalog.RegisterAsset<AudioConfigurationSO>(InterfaceConfiguration, configuration =>
        {
            configuration.SpatialBlend = 0f;
            configuration.OutputAudioMixerGroup = Group(GameMixer.SFXGroup);
        });
        catalog.RegisterAsset<AudioCueSO>(MusicCue, cue => cue.looping = true);
        RegisterInterfaceCue(catalog, TapCue, () => InterfaceSounds.Tap);
        RegisterInterfaceCue(catalog, CoinCue, () => InterfaceSounds.Coin);
        RegisterInterfaceCue(catalog, RewardCue, () => InterfaceSounds.Reward);
        RegisterInterfaceCue(catalog, PopupCue, () => InterfaceSounds.Popup);
        RegisterInterfaceCue(catalog, FanfareCue, () => InterfaceSounds.Fanfare);
        catalog.RegisterAsset<AudioOnClickButtonSO>(ButtonClick, click => click.m_AudioOnClickButton = Properties(catalog, TapCue));
        catalog.RegisterAsset<BGMAudioControl>(Music, music =>
        {
            music.m_BGM.m_AudioCue = catalog.Load<AudioCueSO>(MusicCue);
            music.m_BGM.m_AudioCueEventChannel = catalog.Load<AudioCueEventChannelSO>(MusicChannel);
            music.m_BGM.m_AudioConfiguration = catalog.Load<AudioConfigurationSO>(MusicConfiguration);
        });
    }

    /// <summary>Puts the audio manager on a kept object, listening on the game's channels, and starts the music with it.</summary>
    public static AudioManager AddManager(SceneObject holder, AssetCatalog catalog)
    {
        var manager = holder.AddComponent<AudioManager>();
        manager.m_Pool = catalog.Load<SoundEmitterPoolSO>(Emitters);
        manager.m_SFXEventChannel = catalog.Load<AudioCueEventChannelSO>(EffectsChannel);
        manager.m_MusicEventChannel = catalog.Load<AudioCueEventChannelSO>(MusicChannel);
        manager.m_MasterVolumeEventChannel = catalog.Load<FloatEventChannelSO>(MasterVolumeChannel);
        manager.m_MusicVolumeEventChannel = catalog.Load<FloatEventChannelSO>(MusicVolumeChannel);
        manager.m_SFXVolumeEventChannel = catalog.Load<FloatEventChannelSO>(EffectsVolumeChannel);
        var music = catalog.Load<BGMAudioControl>(Music);
        var cue = catalog.Load<AudioCueSO>(MusicCue);
        manager.OnInitialization.AddListener(() => StartMusic(cue, music));
        return manager;
    }

    /// <summary>
    /// Gives the cue its tracks and starts the music. The tracks are made once the gameplay scene is live, so that the
    /// splash and the home screen's arrival have the machine to themselves. The home theme is made first and starts in
    /// the frame it is there (the same frame when it was made already); the cue takes the other two when they follow.
    /// A request before then finds no track and plays nothing.
    /// </summary>
    private static async void StartMusic(AudioCueSO cue, BGMAudioControl music)
    {
        await GamePlayLive(Engine.Engine.Current.Scenes);
        cue.m_AudioClip.audioClips = [await GameMusic.First];
        Log.Info("The music starts.");
        music.Initialization();
        cue.m_AudioClip.audioClips = await GameMusic.Rendered;
    }

    /// <summary>Completes once the gameplay scene is live: at once when it is already.</summary>
    private static Task GamePlayLive(SceneManager scenes)
    {
        if (scenes.Find(GamePlayScene.Address) is { IsActivated: true })
            return Task.CompletedTask;
        var live = new TaskCompletionSource();
        void Activated(Scene scene)
        {
            if (scene.Name != GamePlayScene.Address)
                return;
            scenes.SceneActivated -= Activated;
            live.TrySetResult();
        }
        scenes.SceneActivated += Activated;
        return live.Task;
    }

    /// <summary>Plays one of the interface's cues, flat, through the effects group.</summary>
    public static void PlayInterface(string cue) => Cue(cue).PlayAudioCue();

    /// <summary>A requester's hold on one of the interface's cues, for parts that play it themselves.</summary>
    public static AudioCueProperties Cue(string cue) => Properties(Engine.Engine.Current.Assets, cue);

    private static void RegisterInterfaceCue(AssetCatalog catalog, string address, Func<AudioClip> clip) =>
        catalog.RegisterAsset<AudioCueSO>(address, cue => cue.m_AudioClip.audioClips = [clip()]);

    private static AudioCueProperties Properties(AssetCatalog catalog, string cue) => new()
    {
        m_AudioCue = catalog.Load<AudioCueSO>(cue),
        m_AudioCueEventChannel = catalog.Load<AudioCueEventChannelSO>(EffectsChannel),
        m_AudioConfiguration = catalog.Load<AudioConfigurationSO>(InterfaceConfiguration),
    };

    private static AudioMixerGroup? Group(string path) => GameMixer.Configure(Engine.Engine.Current.Audio).FindGroup(path);
}
