using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Race.Effects;

/// <summary>
/// Synthesised crashes: a thump of body panels, a crunch of noise and a metallic ring, in several variants that differ
/// in pitch, length and ring.
/// </summary>
public static class CrashSounds
{
    private static readonly (string Name, float Thump, float Ring, float Seconds)[] variants =
    [
        ("Crash thud", 62f, 430f, 0.55f),
        ("Crash crunch", 80f, 610f, 0.7f),
        ("Crash bang", 54f, 890f, 0.8f),
    ];

    /// <summary>The loudest a crash reaches, short of full scale so that two at once still leave the limiter room.</summary>
    private const float CrashPeak = 0.8f;

    private static readonly Lazy<AudioClip[]> clips = new(() => Array.ConvertAll(variants, Make));

    public static AudioClip[] All => clips.Value;

    private static AudioClip Make((string Name, float Thump, float Ring, float Seconds) variant)
    {
        var seed = (uint)variant.Name.Length * 2654435761u;
        var noise = new float[(int)(variant.Seconds * 48000) + 1];
        var smooth = 0f;
        for (var i = 0; i < noise.Length; i++)
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            var white = seed / (float)uint.MaxValue * 2f - 1f;
            // A gentle low-pass: a crunch rather than a hiss.
            smooth += (white - smooth) * 0.35f;
            noise[i] = smooth;
        }
        var into = LoopBuffer.OfSeconds(variant.Seconds);
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / 48000.0;
            var thump = Math.Sin(2.0 * Math.PI * variant.Thump * t * (1.0 - 0.4 * t)) * Math.Exp(-t * 14.0);
            var crunch = noise[Math.Min(i, noise.Length - 1)] * Math.Exp(-t * 9.0) * 1.4;
            var ring = Math.Sin(2.0 * Math.PI * variant.Ring * t) * Math.Exp(-t * 6.0) * 0.25;
            var attack = Math.Min(1.0, t * 400.0);
            var tail = Math.Min(1.0, (variant.Seconds - t) * 40.0);
            into.Add(i, (float)((thump * 0.8 + crunch + ring) * attack * tail));
        }
        return into.ToClip(variant.Name, CrashPeak);
    }
}
