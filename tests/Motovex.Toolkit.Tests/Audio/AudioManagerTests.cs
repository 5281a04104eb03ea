/*
 * Checks the audio manager from outside, through its volume methods, its event channels and the
 * host's focus messages. Each test that plays sound does so in a fresh `AudioFixture`, then steps
 * time past a clip's end or a fade and looks at mixer levels and free emitters. The pool starts
 * with five free emitters, so its count shows whether one is lent, returned or returned twice.
 */
using System.Numerics;
using Motovex.Engine.Audio;
using Motovex.Engine.Hosting;
using Motovex.Toolkit.Audio;

namespace Motovex.Toolkit.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// The three points lie on a straight line, (volume - 1) × 80 decibels: 0.5 gives -40. By the
    /// same rule 0.75 gives the -20 expected in the focus test.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0f, -80f)]
    public void A_volume_sets_its_mixer_parameter_in_decibels(float volume, float decibels)
    {
        using var audio = new AudioFixture();
        audio.Scene.Within(() =>
        {
            audio.Manager.ChangeMusicVolume(volume);
            audio.Manager.ChangeSFXVolume(volume);
        });
        Assert.Equal((decibels, decibels), (audio.Decibels(GameMixer.MusicVolume), audio.Decibels(GameMixer.SFXVolume)));
        Assert.Equal(volume, audio.Scene.Within(() => audio.Manager.GetGroupVolume(GameMixer.MusicVolume)), 4);
    }

    [Fact]
    public void Music_switched_off_stays_off_after_a_restart()
    {
        // The preference is written before the manager is created, as if left by an earlier run.
        // Effects have no saved value and stay at 0 dB.
        using var audio = new AudioFixture(scene => scene.Within(() => scene.Engine.Preferences.SetFloat(GameMixer.MusicVolume, 0f)));
        Assert.Equal((-80f, 0f), (audio.Decibels(GameMixer.MusicVolume), audio.Decibels(GameMixer.SFXVolume)));
    }

    /// <summary>
    /// With 0 the second loss arrives while focus is still away. With 0.15 focus returns first and
    /// is lost again during the fade back, when the mixer holds only a partial level that must not
    /// be taken for the player's setting.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.15)]
    public void Losing_focus_silences_the_game_and_a_second_loss_does_not_lose_the_master_volume(double secondLossAfter)
    {
        using var audio = new AudioFixture();
        var scene = audio.Scene;
        scene.Within(() => audio.Manager.ChangeMasterVolume(0.75f));
        scene.Host.Send(new FocusChanged(false));
        scene.Frames(1);
        Assert.Equal(-80f, audio.Decibels(GameMixer.MasterVolume));
        Assert.True(scene.Engine.Audio.Paused);
        if (secondLossAfter > 0)
        {
            scene.Host.Send(new FocusChanged(true));
            scene.Seconds(secondLossAfter);
        }
        scene.Host.Send(new FocusChanged(false));
        scene.Frames(1);
        scene.Host.Send(new FocusChanged(true));
        scene.Seconds(0.2);
        // The level must be strictly between silence and the target here, which shows that the
        // volume fades in and does not jump.
        Assert.InRange(audio.Decibels(GameMixer.MasterVolume), -79f, -21f);
        // Half a second after focus returned, the fade must have ended at the level for 0.75.
        scene.Seconds(0.3);
        Assert.Equal(-20f, audio.Decibels(GameMixer.MasterVolume), 3);
        Assert.False(scene.Engine.Audio.Paused);
    }

    [Fact]
    public void A_one_shot_returns_its_emitter_when_its_clip_ends_and_once_whatever_else_is_asked()
    {
        using var audio = new AudioFixture();
        var scene = audio.Scene;
        var click = AudioClip.Sine("click", 880f, 0.2f);
        var cue = scene.Within(() => AudioFixture.Cue("Click", false, click));
        Assert.Equal(5, audio.Pool.AvailableCount);
        var emitter = scene.Within(() => audio.Effects.RaisePlayEvent(cue, audio.Configuration, Vector3.Zero))!;
        Assert.Equal(4, audio.Pool.AvailableCount);
        // The clip does not loop, so asking it to finish changes nothing audible, but both this
        // request and the clip's end could return the emitter. The count of 5 below shows that
        // only one return took effect.
        scene.Within(() => audio.Effects.RaiseFinishEvent(emitter));
        scene.Seconds(0.3);
        Assert.Equal(5, audio.Pool.AvailableCount);
        var other = scene.Within(() => audio.Effects.RaisePlayEvent(cue, audio.Configuration, Vector3.Zero))!;
        // The second stop names an emitter that is already back. It must not be added again, or
        // the count would reach 6.
        scene.Within(() =>
        {
            audio.Effects.RaiseStopEvent(other);
            audio.Effects.RaiseStopEvent(other);
        });
        Assert.Equal(5, audio.Pool.AvailableCount);
        // Six sounds at once need one emitter more than the pool began with, so it has to grow,
        // and all six are free afterwards. `ToList` makes the lazy query run inside `Within`.
        var six = scene.Within(() => Enumerable.Range(0, 6).Select(_ => audio.Effects.RaisePlayEvent(cue, audio.Configuration, Vector3.Zero)).ToList());
        Assert.Equal(6, six.Distinct(ReferenceEqualityComparer.Instance).Count());
        scene.Seconds(0.3);
        Assert.Equal(6, audio.Pool.AvailableCount);
    }

    [Fact]
    public void A_looping_sound_finished_plays_out_its_pass_and_then_goes_back()
    {
        using var audio = new AudioFixture();
        var scene = audio.Scene;
        var cue = scene.Within(() => AudioFixture.Cue("Engine", true, AudioClip.Sine("hum", 110f, 0.5f)));
        var emitter = scene.Within(() => audio.Effects.RaisePlayEvent(cue, audio.Configuration, Vector3.Zero))!;
        // At 1.1 s the 0.5 s clip is in its third pass, which shows that it loops.
        scene.Seconds(1.1);
        Assert.True(emitter.IsPlaying());
        scene.Within(() => audio.Effects.RaiseFinishEvent(emitter));
        Assert.False(emitter.IsLooping());
        // The third pass ends at about 1.5 s, and this wait reaches 1.7 s, so the emitter has
        // stopped and gone back.
        scene.Seconds(0.6);
        Assert.Equal((false, 5), (emitter.IsPlaying(), audio.Pool.AvailableCount));
    }

    [Fact]
    public void Nobody_listening_warns_and_answers_nothing()
    {
        // A plain scene is used because the fixture's manager would listen to its channels.
        using var scene = new ToolkitScene();
        using var log = new LogCapture();
        var (played, stopped) = scene.Within(() =>
        {
            var channel = Motovex.Framework.Core.GameAsset.Create<AudioCueEventChannelSO>("Lonely");
            var cue = AudioFixture.Cue("Beep", false);
            return (channel.RaisePlayEvent(cue, new AudioConfigurationSO(), Vector3.Zero), channel.RaiseStopEvent(null!));
        });
        Assert.Equal((null, false), (played, stopped));
        // The two spaces after "requested" belong to the logged text, so the match depends on
        // them.
        Assert.Contains(log.Texts(Motovex.Engine.Diagnostics.LogLevel.Warning), t => t.StartsWith("An AudioCue play event was requested  for Beep"));
    }

    [Fact]
    public void A_scene_sound_set_to_play_on_start_plays_a_second_in_and_stops_when_switched_off()
    {
        using var audio = new AudioFixture();
        var scene = audio.Scene;
        var cue = scene.Within(() =>
        {
            var holder = new Motovex.Engine.Scenes.SceneObject("Waterfall");
            var cue = holder.AddComponent<AudioCue>();
            (cue.m_AudioCue, cue.m_PlayOnStart, cue.m_AudioCueEventChannel, cue.m_AudioConfiguration) =
                (AudioFixture.Cue("Water", true, AudioClip.Sine("water", 300f, 1f)), true, audio.Effects, audio.Configuration);
            scene.Engine.Scenes.ActiveScene.Add(holder);
            return cue;
        });
        // The two waits stand on either side of the one-second delay: nothing plays at 0.8 s, and
        // the sound is running by 1.2 s.
        scene.Seconds(0.8);
        Assert.Null(cue.m_SoundEmitter);
        scene.Seconds(0.4);
        var emitter = cue.m_SoundEmitter!;
        Assert.True(emitter.IsPlaying());
        // The clip loops and would not end by itself, so the stop must come from switching off.
        // This also clears `m_PlayOnStart`.
        scene.Within(() => cue.SceneObject.SetActive(false));
        Assert.Equal((false, false, 5), (emitter.IsPlaying(), cue.m_PlayOnStart, audio.Pool.AvailableCount));
    }
}
