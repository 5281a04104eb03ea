/*
 * Sets up the button click sound and plays it. Register gives the catalog a configuration, a cue
 * and a click asset; the click asset's callback loads the other two by address, plus the effects
 * channel, which must be in the catalog as well. Click then loads the finished asset from the
 * current engine's catalog and fires it, so Register has to come first.
 */
using Motovex.Content.Boot;
using Motovex.Engine.Assets;
using Motovex.Framework.Core;
using Motovex.Toolkit.Audio;

namespace Motovex.Content.Screens;

/// <summary>The screens' sounds, played by the audio manager through the effects channel.</summary>
public static class ScreenSounds
{
    public const string ButtonClick = "audio/ButtonClick";
    public const string ButtonClickCue = "audio/ButtonClickCue";
    public const string EffectsConfiguration = "audio/ScreenEffectsConfiguration";

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<AudioConfigurationSO>(EffectsConfiguration, configuration =>
        {
            // A blend of 0 keeps the click flat, with no position in the world.
            configuration.SpatialBlend = 0f;
            configuration.OutputAudioMixerGroup = GameMixer.Configure(Engine.Engine.Current.Audio).FindGroup(GameMixer.SFXGroup);
        });
        catalog.RegisterAsset<AudioCueSO>(ButtonClickCue, cue => cue.m_AudioClip.audioClips = [PlaceholderSounds.Click()]);
        catalog.RegisterAsset<AudioOnClickButtonSO>(ButtonClick, click =>
        {
            click.m_AudioOnClickButton.m_AudioCue = catalog.Load<AudioCueSO>(ButtonClickCue);
            click.m_AudioOnClickButton.m_AudioCueEventChannel = catalog.Load<AudioCueEventChannelSO>(GameAudio.EffectsChannel);
            click.m_AudioOnClickButton.m_AudioConfiguration = catalog.Load<AudioConfigurationSO>(EffectsConfiguration);
        });
    }

    /// <summary>The click of a pressed button.</summary>
    public static void Click() => Engine.Engine.Current.Assets.Load<AudioOnClickButtonSO>(ButtonClick).OnClick();
}
