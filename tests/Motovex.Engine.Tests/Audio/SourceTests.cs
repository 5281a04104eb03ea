/*
 * Checks a single source's controls and clock, and how several sources share one mixer. Clips of
 * constant value show by the level which sources are heard, while source.Time shows where playback
 * stands. The last test plays one scene twice, with and without recording, and demands identical
 * states frame by frame, because the mixer may skip samples but not time.
 */
using Motovex.Engine.Audio;

namespace Motovex.Engine.Tests.Audio;

public sealed class SourceTests
{
    /// <summary>A clip whose every sample is its own time in seconds over ten, so a sample tells where playback was.</summary>
    private static AudioClip Clock() => AudioClip.Synthesize("clock", 5f, t => (float)(t / 10.0));

    [Fact]
    public void A_source_pauses_resumes_stops_and_starts_where_its_time_was_set()
    {
        using var game = new ListeningEngine();
        var source = game.Source(Clock(), loop: false);
        // Time is set before Play, which must start there and not at the beginning.
        source.Time = 2f;
        source.Play();
        game.Seconds(0.5);
        // The upper bound leaves room for the mixer, which works a little ahead of the clock.
        Assert.InRange(source.Time, 2.5f, 2.6f);
        source.Pause();
        var held = source.Time;
        game.Seconds(0.5);
        // Pausing keeps the position, so the next Play goes on from it; Stop further down sets it
        // back to zero.
        Assert.Equal((held, false), (source.Time, source.IsPlaying));
        source.Play();
        game.Seconds(0.25);
        Assert.InRange(source.Time, held + 0.2f, held + 0.3f);
        source.Stop();
        Assert.Equal((0f, false), (source.Time, source.IsPlaying));
        var stoppedAt = game.RecordedFrames;
        game.Seconds(0.25);
        // 4000 frames, about 83 milliseconds, are left after the stop before exact silence is
        // required.
        Assert.Equal(0f, ListeningEngine.Peak(game.Channel(0, stoppedAt + 4000)));
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_one_that_loops_goes_round()
    {
        using var game = new ListeningEngine();
        var once = game.Source(AudioClip.Synthesize("once", 0.3f, _ => 0.1f), loop: false);
        var round = game.Source(AudioClip.Synthesize("round", 0.3f, _ => 0.1f), loop: true);
        once.Play();
        round.Play();
        game.Seconds(1);
        Assert.False(once.IsPlaying);
        Assert.True(round.IsPlaying);
        // Both clips have the same level, so 0.1 means that one is left; 0.2 would mean that the
        // first had not ended.
        Assert.Equal(0.1f, game.Channel(0, game.RecordedFrames - 1)[0], 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    public void A_loop_goes_round_without_a_click(float pitch)
    {
        using var game = new ListeningEngine();
        // A quarter second of 440 Hz is a whole number of periods, so the loop itself is seamless.
        var source = game.Source(AudioClip.Sine("loop", 440f, 0.25f, 0.5f));
        // At 1.37 the clip is read between its samples, so the wrap has to blend the end with the
        // start.
        source.Pitch = pitch;
        source.Play();
        game.Seconds(1.2);
        var left = game.Channel(0);
        // The steepest step a 0.5 sine can take from one sample to the next is 2π · 440 / 48000 ·
        // 0.5, about 0.029 at pitch 1. A larger step, beyond 2% of slack, is a click.
        var steepest = 2 * MathF.PI * 440f * pitch / ListeningEngine.Rate * 0.5f;
        for (var i = 1; i < left.Length; i++)
            Assert.True(MathF.Abs(left[i] - left[i - 1]) <= steepest * 1.02f, $"a jump at frame {i}");
    }

    [Fact]
    public void The_listener_s_volume_scales_everything_but_sources_that_ignore_it()
    {
        using var game = new ListeningEngine();
        var plain = game.Source(AudioClip.Synthesize("plain", 1f, _ => 0.2f));
        var apart = game.Source(AudioClip.Synthesize("apart", 1f, _ => 0.1f));
        (apart.IgnoreListenerVolume, apart.PanStereo) = (true, 1f);
        plain.PanStereo = -1f;
        // Halves the plain source from 0.2 to 0.1, while the other keeps its own 0.1. Both
        // channels must then match, which shows that only one was scaled.
        game.Mixer.Volume = 0.5f;
        plain.Play();
        apart.Play();
        game.Seconds(0.3);
        var end = game.RecordedFrames - 1;
        // Panned hard to one side, a sound is √2 louder there than when centred.
        Assert.Equal(0.1f * MathF.Sqrt(2f), game.Channel(0, end)[0], 4);
        Assert.Equal(0.1f * MathF.Sqrt(2f), game.Channel(1, end)[0], 4);
    }

    [Fact]
    public void Settings_that_are_not_numbers_silence_only_their_own_source()
    {
        using var game = new ListeningEngine();
        var good = game.Source(AudioClip.Synthesize("good", 1f, _ => 0.25f));
        var broken = game.Source(AudioClip.Synthesize("broken", 1f, _ => 0.25f));
        (broken.Pitch, broken.Volume, broken.PanStereo, broken.SpatialBlend) = (float.NaN, float.NaN, float.NaN, float.NaN);
        // Time and position are set to NaN as well, so every number the mixer takes from this
        // source is bad.
        broken.Time = float.NaN;
        broken.Transform.Position = new System.Numerics.Vector3(float.NaN);
        good.Play();
        broken.Play();
        game.Seconds(0.3);
        // One NaN added to the mix would turn the whole sum into NaN, so hearing 0.25 shows that
        // the broken source was left out.
        Assert.Equal(0.25f, game.Channel(0, game.RecordedFrames - 1)[0], 4);
    }

    [Fact]
    public void When_too_many_play_the_least_important_go_unheard_but_keep_time()
    {
        using var game = new ListeningEngine();
        // With room for one voice, two playing sources force the mixer to choose; the lower
        // priority number wins.
        game.Mixer.MaximumVoices = 1;
        var major = game.Source(AudioClip.Synthesize("major", 2f, _ => 0.3f));
        var minor = game.Source(Clock());
        (major.Priority, minor.Priority) = (0, 200);
        major.Play();
        minor.Play();
        game.Seconds(0.5);
        // The clock clip would add about 0.05 by now if it were mixed in, so exactly 0.3 means it
        // is unheard.
        Assert.Equal(0.3f, game.Channel(0, game.RecordedFrames - 1)[0], 4);
        // Its time still advanced, so it could be heard again at the right place.
        Assert.InRange(minor.Time, 0.5f, 0.6f);
    }

    [Fact]
    public void Unheard_sources_keep_the_same_time_to_the_sample_as_heard_ones()
    {
        // Played unheard (an output that keeps nothing), the mixer skips the samples but every source must end, loop
        // and wait out its delay on the same frame as when it is heard: the game may ask whether a sound still plays.
        static (float, bool, int)[] Play(bool heard)
        {
            using var game = new ListeningEngine(heard);
            var once = game.Source(Clock(), loop: false);
            var round = game.Source(AudioClip.Sine("round", 330f, 0.13f, 0.2f));
            var late = game.Source(AudioClip.Synthesize("late", 0.2f, _ => 0.1f), loop: false);
            (once.Time, once.Pitch, round.Pitch) = (4.1f, 1.37f, 0.61f);
            // The first clip has 0.9 seconds left at pitch 1.37 and ends after about 0.66 seconds;
            // the delayed one ends at 0.65. Both ends fall inside the 60 frames watched.
            once.Play();
            round.Play();
            late.PlayDelayed(0.45f);
            once.PlayOneShot(AudioClip.Synthesize("shot", 0.3f, _ => 0.2f));
            var seen = new List<(float, bool, int)>();
            for (var i = 0; i < 60; i++)
            {
                // A sixtieth of a second is one frame, so the states are noted after each frame
                // and a difference of a single frame shows.
                game.Seconds(1.0 / 60);
                foreach (var source in (AudioSource[])[once, round, late])
                    seen.Add((source.Time, source.IsPlaying, source.OneShotCount));
            }
            // Guards the comparison: if no source were ever seen stopped, equal lists would prove
            // little about endings.
            Assert.Contains(seen, s => !s.Item2);
            return [.. seen];
        }
        // The times are compared exactly, without tolerance, so both ways of advancing must round
        // alike.
        Assert.Equal(Play(heard: true), Play(heard: false));
    }
}
