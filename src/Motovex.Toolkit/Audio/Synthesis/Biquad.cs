/*
 * Filters a signal one sample at a time, with coefficients worked out from corner, q and sample
 * rate by a shared builder. Samples must go through Process in order, since each output depends on
 * the two before it. Being a struct, a copy carries its own history and runs on separately.
 */
namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>A two-pole filter section: low, high or band pass, with its own state.</summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(float hertz, float q, int sampleRate) => Make(hertz, q, sampleRate, FilterKind.Low);

    public static Biquad HighPass(float hertz, float q, int sampleRate) => Make(hertz, q, sampleRate, FilterKind.High);

    /// <summary>A band pass whose peak gain is 1.</summary>
    public static Biquad BandPass(float hertz, float q, int sampleRate) => Make(hertz, q, sampleRate, FilterKind.Band);

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first; otherwise both slots would hold the newest sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>Moves the corner without clearing the state, for filters that sweep while they sound.</summary>
    public void Retune(float hertz, float q, int sampleRate, FilterKind kind = FilterKind.Low)
    {
        var fresh = Make(hertz, q, sampleRate, kind);
        (b0, b1, b2, a1, a2) = (fresh.b0, fresh.b1, fresh.b2, fresh.a1, fresh.a2);
    }

    private static Biquad Make(float hertz, float q, int sampleRate, FilterKind kind)
    {
        // The corner is held between 10 Hz and 45% of the sample rate, below the half-rate limit:
        // at 48000 that is 21600 Hz.
        var w = 2.0 * Math.PI * Math.Clamp(hertz, 10f, sampleRate * 0.45f) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2.0 * q);
        var a0 = 1.0 + alpha;
        var (n0, n1, n2) = kind switch
        {
            FilterKind.Low => ((1.0 - cos) / 2.0, 1.0 - cos, (1.0 - cos) / 2.0),
            FilterKind.High => ((1.0 + cos) / 2.0, -(1.0 + cos), (1.0 + cos) / 2.0),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 makes the output's own coefficient 1, so Process needs no division.
        return new Biquad
        {
            b0 = (float)(n0 / a0),
            b1 = (float)(n1 / a0),
            b2 = (float)(n2 / a0),
            a1 = (float)(-2.0 * cos / a0),
            a2 = (float)((1.0 - alpha) / a0),
        };
    }
}

public enum FilterKind
{
    Low,
    High,
    Band,
}
