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

    [Fact]
    public void The_music_files_are_what_the_scores_make_now()
    {
        var files = GameMusic.Load();
        for (var t = 0; t < GameMusic.Tracks.Count; t++)
        {
            var made = GameMusic.Tracks[t].Make();
            var file = files[t];
            Assert.Equal(made.Frames, file.Frames);
            var worst = 0f;
            for (var i = 0; i < made.Frames; i++)
                worst = MathF.Max(worst, MathF.Abs(made.Sample(i) - file.Sample(i)));
            // A 16-bit file holds each sample to within half a step; anything more is a score changed since the file
            // was written: `./dev sounds --music` writes them again.
            Assert.True(worst < 1.5f / short.MaxValue, $"{GameMusic.Tracks[t].File} is stale: off by {worst}");
        }
    }

    /// <summary>
    /// Every track runs a minute or more without a gap or a clipped peak, and has its bass, its tune and its drums' top
    /// all sounding through every stretch after the intro.
    /// </summary>
    [Fact]
    public void Every_track_is_a_minute_of_full_music()
    {
        foreach (var track in GameMusic.Load())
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
}
