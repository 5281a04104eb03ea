using Motovex.Content.Boot;
using Motovex.Content.Screens;
using Motovex.Engine.Audio;
using Motovex.Framework.Core;
using Motovex.Race.Effects;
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

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_booted_game_starts_its_music_by_itself_unless_music_was_switched_off(float musicVolume, bool heard)
    {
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
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The sound switch of the settings raises the effects volume; the interface's taps and the cars' engines both
    /// go quiet with it, and come back when it is raised again.
    /// </summary>
    [Fact]
    public void The_sound_switch_silences_taps_and_engines_and_not_only_one_of_them()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path, recordAudio: true);
        game.BootToGamePlay();
        var output = (SilentAudioOutput)game.Host.Audio;
        var catalog = game.Engine.Assets;
        EngineSoundEffect engine = null!;
        game.Within(() =>
        {
            catalog.Load<FloatEventChannelSO>(GameAudio.MusicVolumeChannel).RaiseEvent(0f);
            var car = game.Engine.Scenes.ActiveScene.CreateRoot("Listening car");
            engine = car.AddComponent<EngineSoundEffect>();
            engine.SetAsPlayer(true);
        });
        game.Driver.Seconds(2.5);

        float Loudest(Action play)
        {
            game.Within(play);
            var from = output.Recorded.Count;
            game.Driver.Seconds(0.3);
            var peak = Peak(output, from);
            game.Within(() => engine.SetEnabled(false));
            game.Driver.Seconds(0.3);
            return peak;
        }
        Action tap = ScreenParts.Click;
        Action rev = () => engine.SetEnabled(true);
        var effects = catalog.Load<FloatEventChannelSO>(GameAudio.EffectsVolumeChannel);
        var heard = (Loudest(tap), Loudest(rev));
        game.Within(() => effects.RaiseEvent(0f));
        var muted = (Loudest(tap), Loudest(rev));
        game.Within(() => effects.RaiseEvent(1f));
        var back = (Loudest(tap), Loudest(rev));

        Assert.True(heard.Item1 > 0.05f && heard.Item2 > 0.05f, $"heard {heard}");
        Assert.True(muted is ( < 1e-4f, < 1e-4f), $"switched off {muted}");
        Assert.True(back.Item1 > 0.05f && back.Item2 > 0.05f, $"switched on again {back}");
        Assert.Empty(game.Errors);
    }
}
