/*
 * Listens to the engine sound as it is actually mixed, through a headless host that records its
 * output. Fundamental measures the pitch of a stretch of the recording, which is compared with the
 * rate EngineSounds.FiringAt gives for the same revs, and Loudest measures the level. The
 * recording only grows, so each measurement first notes the frame it starts from. A second test
 * examines the source clips directly for a jump at the loop point.
 */
using Motovex.Engine;
using Motovex.Engine.Audio;
using Motovex.Engine.Hosting;
using Motovex.Race.Effects;

namespace Motovex.Race.Tests;

public sealed class EngineSoundTests
{
    private const int Rate = 48000;

    /// <summary>
    /// The repetition rate of the left channel, in hertz, between 20 and 400: the lag of the best autocorrelation, or the
    /// smallest whole part of it that repeats nearly as well, so the four-cylinder lope is not taken for the firing.
    /// </summary>
    private static float Fundamental(IReadOnlyList<float> stereo, int fromFrame, int frames)
    {
        var signal = new float[frames];
        // The samples are interleaved, left then right, so the left one of frame n is at 2n.
        for (var i = 0; i < frames; i++)
            signal[i] = stereo[2 * (fromFrame + i)];
        // A lag is a period in samples: 400 Hz is 120 and 20 Hz is 2400, which bound the search.
        var shortest = Rate / 400;
        var longest = Rate / 20;
        var scores = new float[longest + 1];
        var best = 0f;
        for (var lag = shortest; lag <= longest; lag++)
        {
            double sum = 0, energy = 0;
            for (var i = 0; i + lag < frames; i++)
            {
                sum += signal[i] * signal[i + lag];
                energy += signal[i] * signal[i] + signal[i + lag] * signal[i + lag];
            }
            // Scaled so that a perfect repeat scores 1 however loud it is. The floor under the
            // energy keeps silence from dividing by zero.
            scores[lag] = (float)(2 * sum / Math.Max(energy, 1e-9));
            best = MathF.Max(best, scores[lag]);
        }
        var bestLag = Array.IndexOf(scores, best);
        // Larger divisors go first, so the shortest period that repeats well wins. With a best lag
        // of 1920 (25 Hz), divisor 4 searches 480 give or take 9, and a good score there returns
        // 100 Hz.
        for (var divisor = 4; divisor > 1; divisor--)
        {
            var near = bestLag / divisor;
            var spread = Math.Max(2, near / 50);
            for (var lag = Math.Max(shortest, near - spread); lag <= near + spread; lag++)
            {
                if (scores[lag] >= 0.9f * best)
                    return Rate * divisor / (float)bestLag;
            }
        }
        return Rate / (float)bestLag;
    }

    /// <summary>
    /// Peak of both channels from the given frame to the end of the recording.
    /// </summary>
    private static float Loudest(IReadOnlyList<float> stereo, int fromFrame)
    {
        var loudest = 0f;
        for (var i = 2 * fromFrame; i < stereo.Count; i++)
            loudest = MathF.Max(loudest, MathF.Abs(stereo[i]));
        return loudest;
    }

    [Fact]
    public void The_engine_fires_faster_as_it_revs_and_falls_silent_when_switched_off()
    {
        using var host = new HeadlessHost(recordAudio: true);
        using var engine = new Engine.Engine(host, new EngineOptions { PreferencesInMemory = true });
        var output = (SilentAudioOutput)host.Audio;
        EngineSoundEffect sound = null!;
        engine.Within(() =>
        {
            engine.Audio.AddGroup(EngineSoundEffect.PlayerGroup);
            var car = engine.Scenes.ActiveScene.CreateRoot("Car");
            car.AddComponent<AudioListener>();
            sound = car.AddComponent<EngineSoundEffect>();
            sound.SetAsPlayer(true);
            sound.SetEnabled(true);
            sound.EngineRPM = 0f;
        });
        // Zero was asked for, but the revs do not go below the idle of 800.
        Assert.Equal(800f, sound.EngineRPM);
        void Run(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
                engine.RunFrame();
        }
        var heard = new List<string>();
        var previous = 0f;
        // From the idle through every layer and their cross-fades to the limiter.
        foreach (var rpm in new[] { 0f, 1800f, 2900f, 3600f, 4600f, 5400f, 7000f })
        {
            engine.Within(() => sound.EngineRPM = rpm);
            // These 0.2 seconds are left out of the measurement, so the change of revs has time to
            // settle.
            Run(0.2);
            var from = output.Recorded.Count / 2;
            Run(0.5);
            var firing = Fundamental(output.Recorded, from, output.Recorded.Count / 2 - from);
            // Revs are given as a share of 7000. The 0 in the list is read back as 800, so its
            // share is about 0.11.
            var expected = EngineSounds.FiringAt(sound.EngineRPM / 7000f);
            heard.Add($"{sound.EngineRPM:F0} rpm: {firing:F1} Hz, expected {expected:F1}, loudest {Loudest(output.Recorded, from):F2}");
            Assert.InRange(firing, expected * 0.9f, expected * 1.1f);
            Assert.True(firing > previous, string.Join("; ", heard));
            Assert.InRange(Loudest(output.Recorded, from), 0.1f, 0.99f);
            previous = firing;
        }

        engine.Within(() => sound.SetEnabled(false));
        // Time for the sound to die away. After it, every recorded sample must be exactly zero.
        Run(0.3);
        var quietFrom = output.Recorded.Count / 2;
        Run(0.5);
        Assert.Equal(0f, Loudest(output.Recorded, quietFrom));
    }

    [Fact]
    public void Every_layer_loops_without_a_click()
    {
        foreach (var clip in EngineSounds.All)
        {
            var largestStep = 0f;
            for (var i = 1; i < clip.Frames; i++)
                largestStep = MathF.Max(largestStep, MathF.Abs(clip.Sample(i) - clip.Sample(i - 1)));
            // When the clip repeats, its last sample is followed by its first. That step may be no
            // larger than the largest one inside the clip.
            var seam = MathF.Abs(clip.Sample(0) - clip.Sample(clip.Frames - 1));
            Assert.True(seam <= largestStep, $"{clip.Name}: seam {seam}, largest step {largestStep}");
        }
    }
}
