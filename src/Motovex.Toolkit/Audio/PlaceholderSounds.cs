using Motovex.Engine.Audio;

namespace Motovex.Toolkit.Audio;

/// <summary>Small sounds made in code, so that every cue is audible before its real sound is authored.</summary>
public static class PlaceholderSounds
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>A short, bright tick that dies away in 60 ms.</summary>
    public static AudioClip Click() =>
        AudioClip.Synthesize("click", 0.06f, t => 0.5f * MathF.Sin(Tau * 1800f * (float)t) * MathF.Exp(-(float)t * 70f));

    /// <summary>Two rising bell tones, as a coin lands.</summary>
    public static AudioClip Coin() =>
        AudioClip.Synthesize("coin", 0.25f, t =>
        {
            var hertz = t < 0.07 ? 988f : 1319f;
            return 0.4f * MathF.Sin(Tau * hertz * (float)t) * MathF.Exp(-(float)t * 12f);
        });

    /// <summary>
    /// A looping bar of bass and tune over a kick, <paramref name="seconds"/> long; <paramref name="root"/> in hertz sets
    /// the key, so two tracks can be told apart.
    /// </summary>
    public static AudioClip MusicLoop(string name, float root, float seconds = 4f) =>
        AudioClip.Synthesize(name, seconds, t =>
        {
            var time = (float)t;
            var beat = time % 0.5f;
            var kick = 0.35f * MathF.Sin(Tau * (60f + 90f * MathF.Exp(-beat * 30f)) * beat) * MathF.Exp(-beat * 9f);
            var step = (int)(time / 0.5f) % 4;
            var bass = 0.15f * MathF.Sin(Tau * root * (step is 2 ? 1.335f : 1f) * time);
            var tune = 0.08f * MathF.Sin(Tau * root * 4f * (1f + step * 0.125f) * time) * (1f - beat * 1.6f);
            return kick + bass + tune;
        });
}
