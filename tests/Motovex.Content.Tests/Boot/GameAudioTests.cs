using Motovex.Content.Boot;
using Motovex.Content.Screens;
using Motovex.Content.Sound;
using Motovex.Engine.Audio;
using Motovex.Framework.Core;
using Motovex.Toolkit.Audio;

namespace Motovex.Content.Tests.Boot;

public sealed class GameAudioTests
{
    private static float Peak(SilentAudioOutput output, int from)
    {
        var peak = 0f;
        for (var i = from; i < output.Recorded.Count; i++)
            peak = MathF.Max(peak, MathF.Abs(output.Recorded[i]));
        return peak;
    }

    private static bool Audible()
    {
        var mixer = Engine.Engine.Current.Audio;
        return !mixer.Paused && mixer.GetFloat(GameMixer.MasterVolume, out var decibels) && decibels == 0f;
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public async Task The_booted_game_starts_its_music_by_itself_unless_music_was_switched_off(float musicVolume, bool heard)
    {
        // The tracks are made beside the boot; here they are ready before it, so the music starts as the manager listens.
        var tracks = await GameMusic.Rendered;
        using var folder = new TempFolder();
        using (var first = new BootedGame(folder.Path))
        {
            first.BootToGamePlay();
            first.Within(() =>
            {
                first.Engine.Preferences.SetFloat(GameMixer.MusicVolume, musicVolume);
                first.Engine.Preferences.Save();
            });
        }
        using var game = new BootedGame(folder.Path, recordAudio: true);
        game.BootToGamePlay();
        var output = (SilentAudioOutput)game.Host.Audio;
        var before = output.Recorded.Count;
        game.Driver.Seconds(3);
        var peak = Peak(output, before);
        Assert.True(heard ? peak is > 0.05f and < 1f : peak < 1e-4f, $"music peak {peak}");
        Assert.Same(tracks, game.Within(() => game.Engine.Assets.Load<AudioCueSO>(GameAudio.MusicCue).m_AudioClip.audioClips));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The sound switch of the settings raises the effects volume: the interface's taps go quiet with it and come back
    /// when it is raised again. The engines play into a group under the effects, so they follow it too.
    /// </summary>
    [Fact]
    public void The_sound_switch_silences_the_taps_and_brings_them_back()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path, recordAudio: true);
        game.BootToGamePlay();
        var output = (SilentAudioOutput)game.Host.Audio;
        var catalog = game.Engine.Assets;
        game.Within(() => catalog.Load<FloatEventChannelSO>(GameAudio.MusicVolumeChannel).RaiseEvent(0f));

        float Tap()
        {
            // The player is back in the game, whatever took its attention at the start.
            if (!game.Within(Audible))
            {
                game.Within(() => game.Engine.Scenes.FindFirst<AudioManager>()!.OnApplicationResume());
                Assert.True(game.Driver.RunUntil(() => game.Within(Audible), 2), "the game stays muted on its return");
            }
            game.Within(ScreenParts.Click);
            var from = output.Recorded.Count;
            game.Driver.Seconds(0.3);
            return Peak(output, from);
        }
        var effects = catalog.Load<FloatEventChannelSO>(GameAudio.EffectsVolumeChannel);
        var heard = Tap();
        game.Within(() => effects.RaiseEvent(0f));
        var muted = Tap();
        game.Within(() => effects.RaiseEvent(1f));
        var back = Tap();

        Assert.True(heard > 0.05f && muted < 1e-4f && back > 0.05f, $"tap heard {heard}, switched off {muted}, on again {back}");
        Assert.True(game.Within(() => catalog.Load<AudioCueSO>(GameAudio.TapCue).m_AudioClip.audioClips[0]) == InterfaceSounds.Tap);
        Assert.Empty(game.Errors);
    }
}
