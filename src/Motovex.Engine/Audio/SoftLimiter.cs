namespace Motovex.Engine.Audio;

/// <summary>
/// Keeps the mix below full scale without clipping it: when a frame would pass the ceiling, both channels are turned
/// down together at once, just enough, and the level then comes back smoothly over about a tenth of a second. A mix
/// that stays below the ceiling passes untouched, so nothing is coloured until it would have clipped.
/// </summary>
internal sealed class SoftLimiter
{
    /// <summary>The loudest a sample leaves the mixer.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>Seconds in which the turned-down level recovers by about two thirds.</summary>
    public const float ReleaseSeconds = 0.1f;

    private float gain = 1f;

    /// <summary>How far the level is turned down right now, 1 for not at all.</summary>
    public float Gain => gain;

    public void Process(Span<float> interleavedStereo, int sampleRate)
    {
        var recovery = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var left = Finite(interleavedStereo[i]);
            var right = Finite(interleavedStereo[i + 1]);
            gain += (1f - gain) * recovery;
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right)) * gain;
            if (peak > Ceiling)
                gain *= Ceiling / peak;
            interleavedStereo[i] = Math.Clamp(left * gain, -Ceiling, Ceiling);
            interleavedStereo[i + 1] = Math.Clamp(right * gain, -Ceiling, Ceiling);
        }
    }

    // A broken value from anywhere upstream is dropped rather than let through to the speakers.
    private static float Finite(float sample) => float.IsFinite(sample) ? sample : 0f;
}
