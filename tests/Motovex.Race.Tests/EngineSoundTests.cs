using Motovex.Engine;
using Motovex.Engine.Audio;
using Motovex.Engine.Hosting;
using Motovex.Race.Effects;

namespace Motovex.Race.Tests;

public sealed class EngineSoundTests
{
    /// <summary>Sign changes per second of the left channel over the recorded stereo samples from <paramref name="fromFrame"/> on.</summary>
    private static float CrossingsPerSecond(IReadOnlyList<float> stereo, int fromFrame, int sampleRate)
    {
        var crossings = 0;
        var frames = stereo.Count / 2;
        for (var i = fromFrame + 1; i < frames; i++)
        {
            if ((stereo[2 * i] >= 0f) != (stereo[2 * (i - 1)] >= 0f))
                crossings++;
        }
        return crossings * sampleRate / (float)Math.Max(1, frames - fromFrame);
    }

    private static float Loudest(IReadOnlyList<float> stereo, int fromFrame)
    {
        var loudest = 0f;
        for (var i = 2 * fromFrame; i < stereo.Count; i++)
            loudest = MathF.Max(loudest, MathF.Abs(stereo[i]));
        return loudest;
    }

    [Fact]
    public void The_engine_rises_in_pitch_with_the_revs_and_falls_silent_when_switched_off()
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
        Assert.Equal(800f, sound.EngineRPM);
        void Run(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
                engine.RunFrame();
        }
        Run(0.3);
        var idleFrom = output.Recorded.Count / 2;
        Run(1);
        var idle = CrossingsPerSecond(output.Recorded, idleFrom, 48000);
        Assert.True(sound is { idleOn: true, highOn: false });

        engine.Within(() => sound.EngineRPM = 6000f);
        Run(0.3);
        var highFrom = output.Recorded.Count / 2;
        Run(1);
        var high = CrossingsPerSecond(output.Recorded, highFrom, 48000);
        Assert.True(sound is { idleOn: false, highOn: true });
        Assert.True(high > idle * 1.6f, $"idle {idle:F0}/s, high revs {high:F0}/s");
        Assert.InRange(Loudest(output.Recorded, highFrom), 0.05f, 1f);

        engine.Within(() => sound.SetEnabled(false));
        Run(0.3);
        var quietFrom = output.Recorded.Count / 2;
        Run(0.5);
        Assert.Equal(0f, Loudest(output.Recorded, quietFrom));
    }

    [Fact]
    public void Every_layer_loops_without_a_click()
    {
        var data = EngineSounds.CreateData();
        foreach (var clip in new[] { data.idleClip!, data.lowOnClip!, data.medOnClip!, data.highOnClip! })
        {
            var largestStep = 0f;
            for (var i = 1; i < clip.Frames; i++)
                largestStep = MathF.Max(largestStep, MathF.Abs(clip.Sample(i) - clip.Sample(i - 1)));
            var seam = MathF.Abs(clip.Sample(0) - clip.Sample(clip.Frames - 1));
            Assert.True(seam <= largestStep, $"{clip.Name}: seam {seam}, largest step {largestStep}");
        }
    }
}
