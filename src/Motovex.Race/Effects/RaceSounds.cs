using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Race.Effects;

/// <summary>
/// The race's synthesised effects besides the engine and the crashes: the explosion, the scrape of grinding metal, the
/// nitro's ignition and burn, and the shield's rise and deflection. Made once per process and shared.
/// </summary>
public static class RaceSounds
{
    private const float Tau = MathF.PI * 2f;
    private const int Rate = 48000;

    private static readonly Lazy<AudioClip> explosion = new(MakeExplosion);
    private static readonly Lazy<AudioClip> scrape = new(MakeScrape);
    private static readonly Lazy<AudioClip> nitroIgnition = new(MakeNitroIgnition);
    private static readonly Lazy<AudioClip> nitroBurn = new(MakeNitroBurn);
    private static readonly Lazy<AudioClip> shieldUp = new(MakeShieldUp);
    private static readonly Lazy<AudioClip> shieldHit = new(MakeShieldHit);

    public static AudioClip Explosion => explosion.Value;

    /// <summary>A loop, faded in and out by how hard a car grinds.</summary>
    public static AudioClip Scrape => scrape.Value;

    public static AudioClip NitroIgnition => nitroIgnition.Value;

    /// <summary>A loop under the nitro's flames for as long as they burn.</summary>
    public static AudioClip NitroBurn => nitroBurn.Value;

    public static AudioClip ShieldUp => shieldUp.Value;

    public static AudioClip ShieldHit => shieldHit.Value;

    public static IEnumerable<AudioClip> All =>
        [Explosion, Scrape, NitroIgnition, NitroBurn, ShieldUp, ShieldHit, .. CrashSounds.All];

    /// <summary>A blast of noise whose roar closes from bright to dull, a deep thump under it and a crackle of debris.</summary>
    private static AudioClip MakeExplosion()
    {
        var into = LoopBuffer.OfSeconds(2.4f);
        var noise = new SynthNoise(41);
        var roar = Biquad.LowPass(3000f, 0.8f, Rate);
        var crackle = Biquad.HighPass(2500f, 0.7f, Rate);
        var phase = 0f;
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / (float)Rate;
            if (i % 32 == 0)
                roar.Retune(150f + 3500f * MathF.Exp(-t * 4f), 0.9f, Rate);
            phase += (38f + 60f * MathF.Exp(-t * 9f)) / Rate;
            var thump = MathF.Sin(Tau * phase) * MathF.Exp(-t * 3.5f) * 1.3f;
            var blast = roar.Process(noise.Next()) * MathF.Exp(-t * 1.6f) * 2.2f * MathF.Min(1f, t * 300f);
            var spark = noise.Next() > 0.985f - 0.01f * MathF.Exp(-t * 2f) ? 1f : 0f;
            var debris = crackle.Process(spark) * MathF.Exp(-t * 2.2f) * 0.8f;
            into.Add(i, thump + blast + debris);
        }
        return into.ToClip("Explosion", 0.9f);
    }

    /// <summary>Metal on metal: noise rung through a few hard, high resonances that flutter as the contact chatters.</summary>
    private static AudioClip MakeScrape()
    {
        var into = new LoopBuffer(Rate, Rate, loop: true);
        var noise = new SynthNoise(23);
        ReadOnlySpan<float> rings = [1870f, 2950f, 4120f, 5630f];
        var filters = new Biquad[rings.Length];
        for (var k = 0; k < rings.Length; k++)
            filters[k] = Biquad.BandPass(rings[k], 12f, Rate);
        var grit = Biquad.BandPass(900f, 0.8f, Rate);
        // Run round twice so the resonances are already ringing at the seam.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < into.Frames; i++)
            {
                var t = i / (float)Rate;
                var white = noise.Next();
                // Whole-hertz flutters, so the loop closes on itself.
                var chatter = 0.6f + 0.25f * MathF.Sin(Tau * 17f * t) + 0.15f * MathF.Sin(Tau * 29f * t + 1f);
                var sample = grit.Process(white) * 0.6f;
                for (var k = 0; k < filters.Length; k++)
                    sample += filters[k].Process(white) * (1.6f - k * 0.25f);
                into.Samples[i] = sample * chatter;
            }
        }
        return into.ToClip("Scrape", 0.6f);
    }

    /// <summary>A rush of air that rises in pitch as the nitro lights, with a pop at the start.</summary>
    private static AudioClip MakeNitroIgnition()
    {
        var into = LoopBuffer.OfSeconds(1.1f);
        var noise = new SynthNoise(31);
        var band = Biquad.BandPass(300f, 1.5f, Rate);
        var low = Biquad.LowPass(400f, 0.8f, Rate);
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / (float)Rate;
            if (i % 32 == 0)
                band.Retune(300f + 2600f * MathF.Min(1f, t / 0.5f), 1.5f, Rate, FilterKind.Band);
            var white = noise.Next();
            var swell = MathF.Min(1f, t / 0.06f) * MathF.Exp(-MathF.Max(0f, t - 0.35f) * 4f);
            var pop = low.Process(white) * MathF.Exp(-t * 25f) * 3f;
            into.Add(i, band.Process(white) * 2.5f * swell + pop);
        }
        return into.ToClip("Nitro ignition", 0.7f);
    }

    /// <summary>The steady hiss and rumble of the nitro's burn.</summary>
    private static AudioClip MakeNitroBurn()
    {
        var into = new LoopBuffer(Rate, Rate, loop: true);
        var noise = new SynthNoise(37);
        var hiss = Biquad.BandPass(2200f, 0.9f, Rate);
        var rumble = Biquad.LowPass(160f, 1f, Rate);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < into.Frames; i++)
            {
                var t = i / (float)Rate;
                var white = noise.Next();
                var flicker = 0.85f + 0.15f * MathF.Sin(Tau * 11f * t);
                into.Samples[i] = (hiss.Process(white) * 0.9f + rumble.Process(white) * 2.5f) * flicker;
            }
        }
        return into.ToClip("Nitro burn", 0.5f);
    }

    /// <summary>A bright chord that swells and shimmers upward as the bubble closes round the car.</summary>
    private static AudioClip MakeShieldUp()
    {
        var into = LoopBuffer.OfSeconds(0.9f);
        ReadOnlySpan<float> tones = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / (float)Rate;
            var glide = 1f + 0.06f * MathF.Min(1f, t / 0.3f);
            var envelope = MathF.Min(1f, t / 0.12f) * MathF.Exp(-t * 3f);
            var sample = 0f;
            for (var k = 0; k < tones.Length; k++)
                sample += MathF.Sin(Tau * tones[k] * glide * t + 0.5f * MathF.Sin(Tau * 7f * t + k)) / (k + 1.5f);
            into.Add(i, sample * envelope);
        }
        return into.ToClip("Shield up", 0.5f);
    }

    /// <summary>A hard, ringing deflection: the hit bounced off the bubble.</summary>
    private static AudioClip MakeShieldHit()
    {
        var into = LoopBuffer.OfSeconds(0.8f);
        var noise = new SynthNoise(43);
        var phase = 0f;
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / (float)Rate;
            phase += (420f + 500f * MathF.Exp(-t * 18f)) / Rate;
            var ring = MathF.Sin(Tau * phase) * MathF.Exp(-t * 6f) + 0.5f * MathF.Sin(Tau * phase * 2.41f) * MathF.Exp(-t * 9f);
            var hit = noise.Next() * MathF.Exp(-t * 80f);
            into.Add(i, ring + hit);
        }
        return into.ToClip("Shield hit", 0.6f);
    }
}
