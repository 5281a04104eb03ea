using Motovex.Content.Sound;
using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Content.Tests.Sound;

public sealed class MusicTests
{
    /// <summary>Root-mean-square level of the clip between two frames after a filter.</summary>
    private static float Level(AudioClip clip, int from, int to, Biquad? filter = null)
    {
        var band = filter ?? default;
        double sum = 0;
        for (var i = from; i < to; i++)
        {
            var sample = filter is null ? clip.Sample(i) : band.Process(clip.Sample(i));
            sum += sample * sample;
        }
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// Every track runs a minute or more without a gap or a clipped peak, and has its bass, its tune and its drums' top
    /// all sounding through every stretch after the intro.
    /// </summary>
    [Fact]
    public async Task Every_track_is_a_minute_of_full_music()
    {
        foreach (var track in await GameMusic.Rendered)
        {
            Assert.True(track.Length >= 60f, $"{track.Name}: {track.Length:F1} s");
            var peak = 0f;
            for (var i = 0; i < track.Frames; i++)
                peak = MathF.Max(peak, MathF.Abs(track.Sample(i)));
            Assert.InRange(peak, 0.5f, 0.95f);

            var rate = track.SampleRate;
            var stretch = 8 * rate;
            for (var from = stretch; from + stretch <= track.Frames; from += stretch)
            {
                var bass = Level(track, from, from + stretch, Biquad.LowPass(150f, 0.7f, rate));
                var tune = Level(track, from, from + stretch, Biquad.BandPass(800f, 0.5f, rate));
                var top = Level(track, from, from + stretch, Biquad.HighPass(6000f, 0.7f, rate));
                var at = $"{track.Name} at {from / rate} s: bass {bass:F3}, tune {tune:F3}, top {top:F3}";
                Assert.True(bass > 0.02f && tune > 0.02f && top > 0.003f, at);
            }
        }
    }

    /// <summary>
    /// The audio manager asks for the other tracks on the main thread once the first is there: they are made on a worker
    /// thread all the same, so the home screen's frames never wait for them.
    /// </summary>
    [Fact]
    public async Task The_later_tracks_are_made_off_the_asking_thread_when_the_first_is_ready()
    {
        var caller = Environment.CurrentManagedThreadId;
        var makers = new System.Collections.Concurrent.ConcurrentBag<int>();
        var home = AudioClip.Sine("home", 440f, 0.01f);
        var tracks = await GameMusic.After(Task.FromResult(home), ["race", "finish"], score =>
        {
            makers.Add(Environment.CurrentManagedThreadId);
            return AudioClip.Sine(score, 220f, 0.01f);
        });
        Assert.Equal(["home", "race", "finish"], tracks.Select(track => track.Name));
        Assert.Equal(2, makers.Count);
        Assert.DoesNotContain(caller, makers);
    }
}
