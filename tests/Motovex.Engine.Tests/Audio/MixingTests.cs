/*
 * Listens to what the mixer sends out: pitch, queue length, group levels, pausing, limiting,
 * distance, panning and delays. Most tests make a ListeningEngine, play synthesized clips whose
 * samples are known in advance, run some frames and compare the recording with a value worked out
 * by hand. Checks often skip the first 2400 or 4800 frames, 0.05 or 0.1 seconds, to measure
 * settled sound. The parameter test needs only a bare AudioMixer.
 */
using System.Numerics;
using Motovex.Engine.Audio;

namespace Motovex.Engine.Tests.Audio;

public sealed class MixingTests
{
    [Theory]
    [InlineData(1f, 440.0)]
    [InlineData(2f, 880.0)]
    [InlineData(0.5f, 220.0)]
    public void A_tone_comes_out_at_its_pitch(float pitch, double hertz)
    {
        using var game = new ListeningEngine();
        // A clip at another rate than the device's is resampled on the way.
        var source = game.Source(AudioClip.Sine("a4", 440f, 1f, 0.5f, sampleRate: 44100));
        source.Pitch = pitch;
        source.Play();
        game.Seconds(1);
        // Half a hertz of tolerance is tight enough to show a missing rate conversion: 44100 Hz
        // data played at 48000 would sound at about 479 Hz.
        Assert.Equal(hertz, ListeningEngine.Frequency(game.Channel(0, from: 2400)), 0.5);
        Assert.Equal(0.5f, ListeningEngine.Peak(game.Channel(1, from: 2400)), 2);
    }

    [Fact]
    public void The_device_is_kept_a_little_ahead_and_fed_at_the_pace_of_the_clock()
    {
        using var game = new ListeningEngine();
        // The queue is checked after every frame, so one late or oversized delivery fails the test
        // even if the total comes out right.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Engine.RunFrame();
            var queuedSeconds = game.Host.Audio.QueuedFrames / (double)ListeningEngine.Rate;
            Assert.InRange(queuedSeconds, 0.06, 0.1);
        }
        // 120 frames at 60 a second are two seconds, or 96000 sample frames, plus the stretch the
        // mixer keeps queued. The margin of 1000 is a little more than one video frame's 800.
        var expected = (120 / 60.0 + AudioMixer.QueueSeconds) * ListeningEngine.Rate;
        Assert.InRange(game.RecordedFrames, expected - 1000, expected + 1000);
    }

    /// <summary>
    /// Gain is 10^(dB / 20): -6.0206 dB halves the 0.5 tone to 0.25, and -40 dB leaves a hundredth,
    /// 0.005. At -80 dB the group is expected to be silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-6.0206f, 0.25f)]
    [InlineData(-40f, 0.005f)]
    [InlineData(-80f, 0f)]
    public void A_group_s_level_in_decibels_scales_what_plays_through_it(float decibels, float peak)
    {
        using var game = new ListeningEngine();
        var effects = game.Mixer.AddGroup("Master/SFX");
        // SetFloat and GetFloat reach a group only through a name exposed like this.
        game.Mixer.Expose("SFXVolume", effects);
        var source = game.Source(AudioClip.Sine("beep", 300f, 1f, 0.5f));
        source.Output = game.Mixer.FindGroup("Master/SFX");
        Assert.True(game.Mixer.SetFloat("SFXVolume", decibels));
        source.Play();
        game.Seconds(0.5);
        Assert.Equal(peak, ListeningEngine.Peak(game.Channel(0, from: 4800)), 3);
        // The level reads back exactly as it was set, in decibels and not as a gain.
        Assert.True(game.Mixer.GetFloat("SFXVolume", out var read) && read == decibels);
    }

    [Fact]
    public void A_source_switched_off_while_it_sounded_starts_again_at_its_new_level_not_its_old_one()
    {
        using var game = new ListeningEngine();
        var source = game.Source(AudioClip.Sine("beep", 300f, 1f, 0.5f), loop: false);
        source.Play();
        game.Seconds(0.2);
        // As a pooled emitter goes back while it plays, and is lent out again for a sound that must not be heard.
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);
        source.Volume = 0f;
        // Marks where the second playing begins in the recording, so the loud first part is left
        // out.
        var from = game.RecordedFrames;
        source.Play();
        game.Seconds(0.2);
        // The peak must be exactly zero: a fade down from the old level would leave a few audible
        // samples here.
        Assert.Equal(0f, ListeningEngine.Peak(game.Channel(0, from)));
    }

    [Fact]
    public void Parameters_are_found_by_name_and_cleared_back_to_the_authored_level()
    {
        // Groups and parameters work without an engine or a device.
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Master/Music");
        music.VolumeDecibels = -10f;
        mixer.Expose("MusicVolume", music);
        // An unknown name is reported by the return value, not by an exception.
        Assert.False(mixer.SetFloat("Nothing", -20f));
        Assert.False(mixer.GetFloat("Nothing", out _));
        mixer.SetFloat("MusicVolume", -80f);
        // At -80 dB the gain is a true zero, not the 0.0001 that the formula would give.
        Assert.Equal(0f, music.Gain);
        // Setting a parameter overrides the group's own -10 dB without losing it, so clearing
        // brings -10 back.
        mixer.ClearFloat("MusicVolume");
        Assert.True(mixer.GetFloat("MusicVolume", out var level) && level == -10f);
        // Only the full path is added; the groups in between, such as "Master/SFX/Car/Engine", are
        // made on the way.
        var engine = mixer.AddGroup("Master/SFX/Car/Engine/EngineAI");
        Assert.Equal("Master/SFX/Car/Engine", engine.Parent!.Path);
        // The result holds the named group itself as well as the one below it.
        Assert.Equal(["Master/SFX/Car/Engine", "Master/SFX/Car/Engine/EngineAI"], mixer.FindMatchingGroups("Master/SFX/Car/Engine").Select(g => g.Path));
        // A path that does not start from Master is refused.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
    }

    [Fact]
    public void The_listener_s_pause_silences_everything_and_sources_go_on_from_where_they_were()
    {
        using var game = new ListeningEngine();
        // A slow rising ramp shows by its value where in the clip playback is.
        var ramp = AudioClip.Synthesize("ramp", 4f, t => (float)(t / 8.0));
        var source = game.Source(ramp, loop: false);
        source.Play();
        game.Seconds(0.5);
        var heldAt = source.Time;
        // Recording goes on through the pause, so this and resumedFrom mark out the silent
        // stretch.
        var pausedFrom = game.RecordedFrames;
        game.Engine.SetPaused(true);
        game.Seconds(1);
        Assert.Equal(heldAt, source.Time);
        // A source held by the listener's pause still counts as playing, unlike one paused by
        // itself.
        Assert.True(source.IsPlaying);
        var resumedFrom = game.RecordedFrames;
        game.Engine.SetPaused(false);
        game.Seconds(0.5);
        Assert.Equal(0f, ListeningEngine.Peak(game.Channel(0, pausedFrom, resumedFrom - pausedFrom)));
        // Compares the last sample before the pause with the first after it. The ramp climbs 0.125
        // a second, so skipping the paused second would show at once, while one sample's step is
        // far below the tolerance.
        var before = game.Channel(0, pausedFrom - 1, 1)[0];
        var after = game.Channel(0, resumedFrom, 1)[0];
        Assert.Equal(before, after, 3);
    }

    [Fact]
    public void A_loud_mix_is_turned_down_below_full_scale_and_never_clips()
    {
        using var game = new ListeningEngine();
        for (var i = 0; i < 12; i++)
        {
            // Square waves stay at full level throughout, and the slightly different pitches make
            // their peaks line up now and then.
            var square = AudioClip.Synthesize($"square {i}", 1f, t => Math.Sin(2 * Math.PI * (110 + 7 * i) * t) >= 0 ? 1f : -1f);
            var source = game.Source(square);
            // Six sources on each side add up to many times full scale in both channels.
            source.PanStereo = i % 2 == 0 ? -1f : 1f;
            source.Play();
        }
        game.Seconds(1);
        var peak = MathF.Max(ListeningEngine.Peak(game.Channel(0)), ListeningEngine.Peak(game.Channel(1)));
        // The lower bound matters too: the mix must be held just under the ceiling, not turned
        // down further than needed.
        Assert.InRange(peak, 0.9f, 0.95f);
    }

    [Fact]
    public void A_burst_too_loud_keeps_its_pitch_and_the_mix_comes_back_to_its_level_after_it()
    {
        using var game = new ListeningEngine();
        // The blast is three times full scale and lasts half a second; the quiet bed goes on and
        // shows the level afterwards.
        game.Source(AudioClip.Sine("blast", 440f, 0.5f, amplitude: 3f), loop: false).Play();
        game.Source(AudioClip.Synthesize("bed", 1f, _ => 0.1f)).Play();
        game.Seconds(1.5);
        // Frames 2400 to 21600 lie wholly inside the blast, which ends at 24000.
        var blast = game.Channel(0, 2400, 19200);
        Assert.True(ListeningEngine.Peak(blast) <= SoftLimiterCeiling);
        Assert.Equal(440.0, ListeningEngine.Frequency(blast), 1.0);
        // The bed alone is back at exactly 0.1, so no gain reduction is left over from the blast.
        Assert.Equal(0.1f, game.Channel(0, game.RecordedFrames - 1)[0], 4);
    }

    /// <summary>
    /// The highest sample value the tests accept from the limited mix.
    /// </summary>
    private const float SoftLimiterCeiling = 0.95f;

    /// <summary>
    /// Logarithmic fading is minimum distance over distance, 1 / 10 = 0.1, and full level inside
    /// the minimum. Linear fading is (20 - 10.5) / (20 - 1) = 0.5, and nothing beyond the maximum.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 10f, 0.1f)]
    [InlineData(AudioRolloff.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloff.Linear, 10.5f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 30f, 0f)]
    public void A_3d_source_fades_with_distance_from_the_listener(AudioRolloff rolloff, float metres, float level)
    {
        using var game = new ListeningEngine();
        game.Engine.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("ears").AddComponent<AudioListener>());
        // The source lies straight ahead, so panning favours neither side and the left channel
        // alone shows the fading.
        var source = game.Source(AudioClip.Sine("hum", 200f, 1f, 0.5f), new Vector3(0f, 0f, metres));
        (source.SpatialBlend, source.Rolloff, source.MinDistance, source.MaxDistance) = (1f, rolloff, 1f, 20f);
        source.Play();
        game.Seconds(0.5);
        Assert.Equal(0.5f * level, ListeningEngine.Peak(game.Channel(0, from: 4800)), 3);
    }

    [Fact]
    public void A_3d_source_to_the_right_of_the_listener_is_heard_on_the_right()
    {
        using var game = new ListeningEngine();
        game.Engine.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("ears").AddComponent<AudioListener>());
        var source = game.Source(AudioClip.Sine("hum", 200f, 1f, 0.5f), new Vector3(3f, 0f, 0f));
        source.SpatialBlend = 1f;
        source.Play();
        game.Seconds(0.3);
        // Only the lopsidedness is tested, with loose bounds, because distance also lowers the
        // level.
        Assert.True(ListeningEngine.Peak(game.Channel(0, from: 4800)) < 0.01f);
        Assert.True(ListeningEngine.Peak(game.Channel(1, from: 4800)) > 0.2f);
    }

    [Fact]
    public void One_shots_delays_and_the_end_of_a_clip()
    {
        using var game = new ListeningEngine();
        var click = AudioClip.Synthesize("click", 0.1f, _ => 0.25f);
        var source = game.Source(AudioClip.Synthesize("tone", 0.2f, _ => 0.5f), loop: false);
        source.PlayDelayed(0.25f);
        // The one-shot starts at once although the source's own clip waits, and its scale of 2
        // raises 0.25 to 0.5.
        source.PlayOneShot(click, 2f);
        game.Seconds(1);
        var left = game.Channel(0);
        // The four samples lie at 0.05, 0.2, 0.3 and 0.6 seconds: during the click, in the gap
        // after it, during the tone that runs from 0.25 to 0.45, and after both.
        Assert.Equal(0.5f, left[ListeningEngine.Rate / 20], 3);
        Assert.Equal(0f, left[ListeningEngine.Rate / 5]);
        Assert.Equal(0.5f, left[ListeningEngine.Rate * 3 / 10], 3);
        Assert.Equal(0f, left[ListeningEngine.Rate * 6 / 10]);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
    }
}
