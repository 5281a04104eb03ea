using Motovex.Engine.Audio;
using Motovex.Engine.Tweening;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Race.Effects;

/// <summary>
/// The stock engine, a four-cylinder: four synthesised layers from a lumpy idle to a hard-revving top end, cross-faded
/// by the revs. Each layer is a train of firing pulses, each cylinder a little stronger or weaker than the next and no
/// two strokes alike, rung through the exhaust's resonances. A layer lasts exactly one second of whole engine cycles
/// and is filtered as a loop, so it repeats without a seam.
/// </summary>
public static class EngineSounds
{
    private const int SampleRate = 48000;

    /// <summary>Firing pulses a second the engine reaches at the bottom and the top of the curves' range.</summary>
    private const float IdleFiring = 27f;

    private const float TopFiring = 190f;

    /// <summary>The share of the revolution limit at the idle and at the limiter.</summary>
    private const float IdleShare = 800f / 7000f;

    private const float TopShare = 0.9f;

    private static readonly EngineLayer[] layers =
    [
        new("Engine idle", Firing: 32, Body: 170f, Bark: 480f, Roar: 0.25f, Whine: 0f, Lump: 0.3f),
        new("Engine low", Firing: 68, Body: 230f, Bark: 650f, Roar: 0.35f, Whine: 0.04f, Lump: 0.18f),
        new("Engine medium", Firing: 116, Body: 310f, Bark: 880f, Roar: 0.45f, Whine: 0.07f, Lump: 0.1f),
        new("Engine high", Firing: 164, Body: 400f, Bark: 1150f, Roar: 0.55f, Whine: 0.1f, Lump: 0.06f),
    ];

    private static readonly Lazy<AudioClip[]> clips = new(() => Array.ConvertAll(layers, Layer));

    public static IReadOnlyList<AudioClip> All => clips.Value;

    /// <summary>The stock sound data; the clips are made once per process and shared, the curves are the data's own.</summary>
    public static EngineSoundData CreateData()
    {
        var made = clips.Value;
        return new EngineSoundData
        {
            idleClip = made[0],
            idleVolCurve = AnimationCurve.Through((0f, 0.85f), (0.17f, 0.85f), (0.3f, 0f)),
            idlePitchCurve = PitchCurve(layers[0], 0f, 0.3f),
            lowOnClip = made[1],
            lowVolCurve = AnimationCurve.Through((0.13f, 0f), (0.26f, 0.8f), (0.36f, 0.8f), (0.5f, 0f)),
            lowPitchCurve = PitchCurve(layers[1], 0.13f, 0.5f),
            medOnClip = made[2],
            medVolCurve = AnimationCurve.Through((0.33f, 0f), (0.47f, 0.8f), (0.58f, 0.8f), (0.74f, 0f)),
            medPitchCurve = PitchCurve(layers[2], 0.33f, 0.74f),
            highOnClip = made[3],
            highVolCurve = AnimationCurve.Through((0.55f, 0f), (0.7f, 0.8f), (1f, 0.85f)),
            highPitchCurve = PitchCurve(layers[3], 0.55f, 1f),
        };
    }

    /// <summary>Firing pulses a second at <paramref name="share"/> of the revolution limit.</summary>
    public static float FiringAt(float share) =>
        IdleFiring + (share - IdleShare) / (TopShare - IdleShare) * (TopFiring - IdleFiring);

    /// <summary>A layer's pitch over its range: the playback rate that brings its own firing to the engine's.</summary>
    private static AnimationCurve PitchCurve(EngineLayer layer, float from, float to)
    {
        from = MathF.Max(from, IdleShare);
        return AnimationCurve.Through((from, FiringAt(from) / layer.Firing), (to, FiringAt(to) / layer.Firing));
    }

    private static AudioClip Layer(EngineLayer layer)
    {
        var frames = SampleRate;
        var pulses = Pulses(layer, frames);
        // Filtered round the loop twice: the second pass starts with the ringing the end of the first left behind.
        var body = Biquad.BandPass(layer.Body, 2.5f, SampleRate);
        var bark = Biquad.BandPass(layer.Bark, 4f, SampleRate);
        var thump = Biquad.LowPass(layer.Body * 0.6f, 0.9f, SampleRate);
        var air = Biquad.HighPass(1800f, 0.7f, SampleRate);
        var output = new float[frames];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < frames; i++)
            {
                var (pulse, roar) = pulses[i];
                var sample = thump.Process(pulse) * 1.4f + body.Process(pulse) * 1.1f + bark.Process(pulse + roar) * 0.8f
                    + air.Process(roar) * 0.25f;
                if (layer.Whine > 0f)
                    sample += layer.Whine * MathF.Sin(2f * MathF.PI * layer.Firing * 3f * i / SampleRate);
                output[i] = sample;
            }
        }
        var loudest = 0f;
        foreach (var sample in output)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        for (var i = 0; i < frames; i++)
            output[i] = MathF.Tanh(output[i] / loudest * 1.6f) * 0.62f;
        return new AudioClip(layer.Name, output, 1, SampleRate);
    }

    /// <summary>
    /// The firing strokes as a loop: a short pressure pulse each, and the combustion's noise dying away after it. A
    /// stroke that would ring past the end is carried round to the start.
    /// </summary>
    private static (float Pulse, float Roar)[] Pulses(EngineLayer layer, int frames)
    {
        var excitation = new (float, float)[frames];
        var noise = new SynthNoise((uint)layer.Firing * 2654435761u);
        var period = frames / (float)layer.Firing;
        ReadOnlySpan<float> cylinders = [1f, 1f - layer.Lump, 1f - layer.Lump * 0.4f, 1f - layer.Lump * 1.3f];
        var width = (int)(period * 0.3f);
        for (var k = 0; k < layer.Firing; k++)
        {
            var strength = cylinders[k % 4] * (1f + 0.12f * noise.Next());
            var start = (int)(k * period);
            for (var i = 0; i < (int)period; i++)
            {
                var at = (start + i) % frames;
                var pulse = i < width ? MathF.Sin(MathF.PI * i / width) * (1f - i / (float)width * 0.5f) : 0f;
                var roar = noise.Next() * MathF.Exp(-i / period * 5f) * layer.Roar;
                excitation[at] = (excitation[at].Item1 + pulse * strength, excitation[at].Item2 + roar * strength);
            }
        }
        return excitation;
    }

    private sealed record EngineLayer(string Name, int Firing, float Body, float Bark, float Roar, float Whine, float Lump);
}
