namespace Motovex.Engine.Audio;

/// <summary>
/// Keeps the mix inside -1 to 1 without the harsh edge of clipping: below the knee samples pass untouched, above it they
/// bend smoothly towards full scale, which they never pass.
/// </summary>
internal sealed class SoftLimiter
{
    /// <summary>Level up to which samples pass unchanged.</summary>
    public const float Knee = 0.8f;

    private const float Headroom = 1f - Knee;

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = samples[i];
            if (float.IsNaN(sample))
            {
                samples[i] = 0f;
                continue;
            }
            var size = MathF.Abs(sample);
            if (size <= Knee)
                continue;
            var bent = float.IsFinite(size) ? Knee + Headroom * MathF.Tanh((size - Knee) / Headroom) : 1f;
            samples[i] = MathF.CopySign(MathF.Min(bent, 1f), sample);
        }
    }
}
