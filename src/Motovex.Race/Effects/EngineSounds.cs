using Motovex.Engine.Audio;
using Motovex.Engine.Tweening;

namespace Motovex.Race.Effects;

/// <summary>
/// The stock engine: four synthesised layers, from a lumpy idle to a screaming top end, cross-faded by the revs. Each
/// clip lasts exactly one second and holds only whole-hertz partials, so it loops without a click.
/// </summary>
public static class EngineSounds
{
    private const float ClipSeconds = 1f;

    /// <summary>The layers' firing frequencies in hertz, the number of partials and how fast the partials fade.</summary>
    private static readonly (string Name, int Firing, int Partials, float Rolloff, int Throb)[] layers =
    [
        ("Engine idle", 36, 24, 0.72f, 6),
        ("Engine low", 54, 22, 0.78f, 9),
        ("Engine medium", 82, 18, 0.82f, 0),
        ("Engine high", 124, 14, 0.86f, 0),
    ];

    private static readonly Lazy<AudioClip[]> clips = new(() => Array.ConvertAll(layers, Layer));

    /// <summary>The stock sound data; the clips are made once per process and shared, the curves are the data's own.</summary>
    public static EngineSoundData CreateData()
    {
        var made = clips.Value;
        return new EngineSoundData
        {
            idleClip = made[0],
            idleVolCurve = AnimationCurve.Through((0f, 0.9f), (0.12f, 0.9f), (0.3f, 0f)),
            idlePitchCurve = AnimationCurve.Through((0f, 0.85f), (0.3f, 1.6f)),
            lowOnClip = made[1],
            lowVolCurve = AnimationCurve.Through((0.1f, 0f), (0.28f, 0.8f), (0.5f, 0f)),
            lowPitchCurve = AnimationCurve.Through((0.1f, 0.8f), (0.5f, 1.6f)),
            medOnClip = made[2],
            medVolCurve = AnimationCurve.Through((0.3f, 0f), (0.55f, 0.75f), (0.8f, 0f)),
            medPitchCurve = AnimationCurve.Through((0.3f, 0.8f), (0.8f, 1.5f)),
            highOnClip = made[3],
            highVolCurve = AnimationCurve.Through((0.55f, 0f), (0.85f, 0.7f), (1f, 0.75f)),
            highPitchCurve = AnimationCurve.Through((0.55f, 0.85f), (1f, 1.4f)),
        };
    }

    private static AudioClip Layer((string Name, int Firing, int Partials, float Rolloff, int Throb) layer)
    {
        var phases = new double[layer.Partials];
        var amplitudes = new float[layer.Partials];
        var total = 0f;
        for (var k = 0; k < layer.Partials; k++)
        {
            phases[k] = Fraction(Math.Sin((k + 1) * 12.9898 + layer.Firing * 78.233) * 43758.5453) * 2.0 * Math.PI;
            // Odd partials a little stronger: the uneven bark of a combustion engine rather than a pure buzz.
            amplitudes[k] = MathF.Pow(layer.Rolloff, k) * (k % 2 == 0 ? 1f : 0.7f);
            total += amplitudes[k];
        }
        var scale = 0.6f / total;
        return AudioClip.Synthesize(layer.Name, ClipSeconds, t =>
        {
            var sum = 0.0;
            for (var k = 0; k < phases.Length; k++)
                sum += amplitudes[k] * Math.Sin(2.0 * Math.PI * layer.Firing * (k + 1) * t + phases[k]);
            // A slow whole-hertz throb in the lower layers: the engine's lope at low revs.
            var throb = layer.Throb > 0 ? 0.8 + 0.2 * Math.Sin(2.0 * Math.PI * layer.Throb * t) : 1.0;
            return (float)(sum * scale * throb);
        });
    }

    private static double Fraction(double value) => value - Math.Floor(value);
}
