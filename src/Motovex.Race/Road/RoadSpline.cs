using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>
/// One authored stretch of road centre line, held as its ordered samples in world space. The road model reads only
/// the samples; placement tools project points onto them.
/// </summary>
public sealed class RoadSpline : Component
{
    private SplineSample[] samples = [];

    public IReadOnlyList<SplineSample> Samples => samples;

    public int SampleCount => samples.Length;

    public void SetSamples(SplineSample[] value) => samples = value;

    public SplineSample GetSample(int index) => samples[index];

    /// <summary>Sum of the straight distances between samples, metres.</summary>
    public float CalculateLength()
    {
        var length = 0f;
        for (var i = 1; i < samples.Length; i++)
            length += Vector3.Distance(samples[i - 1].position, samples[i].position);
        return length;
    }

    /// <summary>
    /// The nearest point of the spline to <paramref name="point"/>, as a sample of that place and its share of the
    /// spline's length (0 to 1).
    /// </summary>
    public SplineSample Project(Vector3 point, out double percent)
    {
        percent = 0;
        if (samples.Length == 0)
            return default;
        if (samples.Length == 1)
            return samples[0];
        var best = float.MaxValue;
        var bestSample = samples[0];
        var travelled = 0f;
        var bestTravelled = 0f;
        for (var i = 0; i < samples.Length - 1; i++)
        {
            var a = samples[i].position;
            var segment = samples[i + 1].position - a;
            var squared = segment.LengthSquared();
            var t = squared > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, segment) / squared, 0f, 1f) : 0f;
            var on = a + segment * t;
            var distance = Vector3.DistanceSquared(point, on);
            if (distance < best)
            {
                best = distance;
                var rotation = Quaternion.Slerp(samples[i].rotation, samples[i + 1].rotation, t);
                bestSample = new SplineSample(on, Vector3.Normalize(Vector3.Lerp(samples[i].forward, samples[i + 1].forward, t)), rotation);
                bestTravelled = travelled + MathF.Sqrt(squared) * t;
            }
            travelled += MathF.Sqrt(squared);
        }
        percent = travelled > 0f ? bestTravelled / travelled : 0;
        return bestSample;
    }
}
