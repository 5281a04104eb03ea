using Motovex.Content.Boot;
using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio;

namespace Motovex.Content.Tests.Boot;

public sealed class GameAudioTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_booted_game_plays_its_music_through_the_mixer_unless_music_was_switched_off(float musicVolume, bool heard)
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
        Assert.NotNull(game.Within(() => game.Engine.Scenes.FindFirst<AudioManager>()));
        var output = (SilentAudioOutput)game.Host.Audio;
        var before = output.Recorded.Count;
        game.Within(() => game.Engine.Assets.Load<BGMAudioControl>(GameAudio.Music).Initialization());
        game.Driver.Seconds(1.5);
        var peak = 0f;
        for (var i = before; i < output.Recorded.Count; i++)
            peak = MathF.Max(peak, MathF.Abs(output.Recorded[i]));
        Assert.True(heard ? peak > 0.05f : peak < 1e-4f, $"music peak {peak}");
        Assert.Empty(game.Errors);
    }
}
