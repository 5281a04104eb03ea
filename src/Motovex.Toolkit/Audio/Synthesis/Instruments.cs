namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>The synthesiser's voices: a pitched voice played from a <see cref="Patch"/>, and the drum kit.</summary>
public static class Instruments
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Samples between two moves of a sweeping filter: often enough to be smooth, rarely enough to be cheap.</summary>
    private const int RetuneEvery = 32;

    /// <summary>Plays one note of <paramref name="hertz"/> held for <paramref name="seconds"/>, then its release.</summary>
    public static void Note(LoopBuffer into, Patch patch, int at, float seconds, float hertz, float gain)
    {
        var rate = into.SampleRate;
        var held = (int)(seconds * rate);
        var frames = held + (int)(patch.Release * rate);
        var unison = Math.Max(1, patch.Unison);
        Span<float> phases = stackalloc float[unison];
        Span<float> steps = stackalloc float[unison];
        for (var v = 0; v < unison; v++)
        {
            var cents = unison == 1 ? 0f : patch.Detune * (v / (float)(unison - 1) * 2f - 1f);
            steps[v] = hertz * MathF.Pow(2f, cents / 1200f) / rate;
            phases[v] = v * 0.37f % 1f;
        }
        var subPhase = 0f;
        var filter = Biquad.LowPass(patch.Cutoff + patch.CutoffSweep, patch.Resonance, rate);
        var level = gain / MathF.Sqrt(unison);
        var attack = Math.Max(1, (int)(patch.Attack * rate));
        var release = Math.Max(1, frames - held);
        // The decay towards the sustain level, one sample's worth of it at a time.
        var fall = MathF.Exp(-1f / (MathF.Max(patch.Decay, 1e-4f) * rate));
        var above = 1f;
        var envelope = 0f;
        var releaseFrom = 0f;
        var wobble = 1f;
        for (var i = 0; i < frames; i++)
        {
            if (i % RetuneEvery == 0)
                (wobble, filter) = Control(patch, i / (float)rate, filter, rate);
            if (i < held)
            {
                if (i < attack)
                {
                    envelope = i / (float)attack;
                }
                else
                {
                    envelope = patch.Sustain + (1f - patch.Sustain) * above;
                    above *= fall;
                }
                releaseFrom = envelope;
            }
            else
            {
                envelope = releaseFrom * (1f - (i - held) / (float)release);
            }
            var sum = 0f;
            for (var v = 0; v < unison; v++)
            {
                var step = steps[v] * wobble;
                var p = phases[v];
                if (patch.Saw != 0f)
                    sum += patch.Saw * (2f * p - 1f - PolyBlep(p, step));
                if (patch.Square != 0f)
                    sum += patch.Square * Square(p, step);
                if (patch.Sine != 0f)
                    sum += patch.Sine * MathF.Sin(Tau * p);
                p += step;
                phases[v] = p >= 1f ? p - 1f : p;
            }
            if (patch.Sub != 0f)
            {
                sum += patch.Sub * MathF.Sin(Tau * subPhase) * MathF.Sqrt(unison);
                subPhase += steps[0] * wobble * 0.5f;
                subPhase -= MathF.Floor(subPhase);
            }
            into.Add(at + i, filter.Process(sum) * envelope * level);
        }
    }

    /// <summary>What changes slowly within a note: the vibrato's bend of pitch and the sweep of the filter.</summary>
    private static (float Wobble, Biquad Filter) Control(Patch patch, float t, Biquad filter, int rate)
    {
        if (patch.CutoffSweep != 0f)
            filter.Retune(patch.Cutoff + patch.CutoffSweep * MathF.Exp(-t / patch.FilterDecay), patch.Resonance, rate);
        var wobble = patch.Vibrato == 0f || t < patch.VibratoDelay
            ? 1f
            : MathF.Pow(2f, patch.Vibrato / 1200f * MathF.Sin(Tau * patch.VibratoRate * (t - patch.VibratoDelay)));
        return (wobble, filter);
    }

    /// <summary>A punchy kick: a sine that falls from a knock to a boom.</summary>
    public static void Kick(LoopBuffer into, int at, float gain)
    {
        var rate = into.SampleRate;
        var frames = (int)(0.42f * rate);
        var phase = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            var hertz = 48f + 110f * MathF.Exp(-t * 28f);
            phase += hertz / rate;
            var body = MathF.Sin(Tau * phase) * MathF.Exp(-t * 7.5f);
            var knock = MathF.Exp(-t * 260f) * 0.6f;
            into.Add(at + i, (body + knock) * gain);
        }
    }

    /// <summary>A snare: a short tone under a burst of band-limited noise.</summary>
    public static void Snare(LoopBuffer into, int at, float gain, uint seed)
    {
        var rate = into.SampleRate;
        var frames = (int)(0.26f * rate);
        var noise = new SynthNoise(seed);
        var band = Biquad.BandPass(2600f, 0.6f, rate);
        var low = Biquad.HighPass(700f, 0.7f, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            var tone = MathF.Sin(Tau * 185f * t) * MathF.Exp(-t * 30f) * 0.7f;
            var rattle = low.Process(band.Process(noise.Next()) * 2.2f) * MathF.Exp(-t * 17f);
            into.Add(at + i, (tone + rattle) * gain);
        }
    }

    /// <summary>A clap: three quick bursts of noise and a short tail.</summary>
    public static void Clap(LoopBuffer into, int at, float gain, uint seed)
    {
        var rate = into.SampleRate;
        var frames = (int)(0.22f * rate);
        var noise = new SynthNoise(seed);
        var band = Biquad.BandPass(1500f, 1.1f, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            var burst = t % 0.011f < 0.011f && t < 0.033f ? MathF.Exp(-(t % 0.011f) * 300f) : 0f;
            var tail = t >= 0.022f ? MathF.Exp(-(t - 0.022f) * 22f) : 0f;
            into.Add(at + i, band.Process(noise.Next()) * MathF.Max(burst, tail) * gain * 2.5f);
        }
    }

    /// <summary>A hi-hat: bright noise, closed or left to ring open.</summary>
    public static void Hat(LoopBuffer into, int at, float gain, bool open, uint seed)
    {
        var rate = into.SampleRate;
        var decay = open ? 9f : 55f;
        var frames = (int)((open ? 0.45f : 0.09f) * rate);
        var noise = new SynthNoise(seed);
        var high = Biquad.HighPass(7000f, 0.8f, rate);
        var shine = Biquad.BandPass(10000f, 1.5f, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            var white = noise.Next();
            into.Add(at + i, (high.Process(white) + shine.Process(white)) * MathF.Exp(-t * decay) * gain * 0.6f);
        }
    }

    /// <summary>A crash cymbal for the top of a section.</summary>
    public static void Cymbal(LoopBuffer into, int at, float gain, uint seed)
    {
        var rate = into.SampleRate;
        var frames = (int)(1.8f * rate);
        var noise = new SynthNoise(seed);
        var high = Biquad.HighPass(4500f, 0.7f, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            into.Add(at + i, high.Process(noise.Next()) * MathF.Exp(-t * 2.6f) * gain * 0.5f);
        }
    }

    private static float Square(float phase, float step)
    {
        var value = phase < 0.5f ? 1f : -1f;
        var shifted = phase + 0.5f;
        return value + PolyBlep(phase, step) - PolyBlep(shifted >= 1f ? shifted - 1f : shifted, step);
    }

    /// <summary>Rounds a wave's jump over one sample, which keeps its top harmonics from folding back as whistles.</summary>
    private static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
