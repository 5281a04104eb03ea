using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Toolkit.Audio;

/// <summary>
/// The interface's own sounds, synthesised: taps, coins, rewards, popups and the finish fanfare. Each is made once per
/// process, on first use, and shared.
/// </summary>
public static class InterfaceSounds
{
    private const float Tau = MathF.PI * 2f;
    private const int Rate = 48000;

    private static readonly Lazy<AudioClip> tap = new(MakeTap);
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);
    private static readonly Lazy<AudioClip> reward = new(MakeReward);
    private static readonly Lazy<AudioClip> popup = new(MakePopup);
    private static readonly Lazy<AudioClip> fanfare = new(MakeFanfare);

    public static AudioClip Tap => tap.Value;

    public static AudioClip Coin => coin.Value;

    public static AudioClip Reward => reward.Value;

    public static AudioClip Popup => popup.Value;

    public static AudioClip Fanfare => fanfare.Value;

    private static readonly Patch bell = new()
    {
        Saw = 0f,
        Sine = 1f,
        Square = 0.12f,
        Cutoff = 6000f,
        Attack = 0.002f,
        Decay = 0.18f,
        Sustain = 0.25f,
        Release = 0.25f,
    };

    private static readonly Patch brass = new()
    {
        Saw = 1f,
        Unison = 3,
        Detune = 9f,
        Cutoff = 1200f,
        CutoffSweep = 3000f,
        FilterDecay = 0.15f,
        Attack = 0.012f,
        Decay = 0.25f,
        Sustain = 0.7f,
        Release = 0.2f,
        Vibrato = 14f,
        VibratoDelay = 0.15f,
    };

    /// <summary>A soft, rounded tick: a short drop of pitch with a touch of click on top.</summary>
    private static AudioClip MakeTap()
    {
        var into = LoopBuffer.OfSeconds(0.07f);
        var phase = 0f;
        var noise = new SynthNoise(7);
        var click = Biquad.HighPass(4000f, 0.7f, Rate);
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / (float)Rate;
            phase += (700f + 900f * MathF.Exp(-t * 60f)) / Rate;
            var body = MathF.Sin(Tau * phase) * MathF.Exp(-t * 55f);
            into.Add(i, body + click.Process(noise.Next()) * MathF.Exp(-t * 400f) * 0.5f);
        }
        return into.ToClip("Tap", 0.5f);
    }

    /// <summary>Two bright bell strokes a fourth apart, as a coin lands in the purse.</summary>
    private static AudioClip MakeCoin()
    {
        var into = LoopBuffer.OfSeconds(0.45f);
        Bell(into, 0, 0.4f, 1975.5f, 0.6f);
        Bell(into, (int)(0.06f * Rate), 0.4f, 2637f, 0.8f);
        return into.ToClip("Coin", 0.55f);
    }

    /// <summary>A quick rising arpeggio over a shimmer: something was won.</summary>
    private static AudioClip MakeReward()
    {
        var into = LoopBuffer.OfSeconds(1.1f);
        ReadOnlySpan<string> notes = ["C5", "E5", "G5", "C6", "E6"];
        for (var k = 0; k < notes.Length; k++)
            Instruments.Note(into, bell, (int)(k * 0.07f * Rate), k == notes.Length - 1 ? 0.5f : 0.1f, Pitch.Hertz(Pitch.Note(notes[k])), 0.5f);
        Sparkle(into, (int)(0.25f * Rate), 0.8f, 11);
        return into.ToClip("Reward", 0.6f);
    }

    /// <summary>A soft upward swish, as a panel springs open.</summary>
    private static AudioClip MakePopup()
    {
        var into = LoopBuffer.OfSeconds(0.28f);
        var noise = new SynthNoise(5);
        var band = Biquad.BandPass(800f, 2f, Rate);
        var phase = 0f;
        for (var i = 0; i < into.Frames; i++)
        {
            var t = i / (float)Rate;
            var share = t / 0.28f;
            if (i % 32 == 0)
                band.Retune(600f + 2400f * share, 2f, Rate, FilterKind.Band);
            var envelope = MathF.Sin(MathF.PI * MathF.Min(1f, share * 1.3f));
            phase += (380f + 420f * share) / Rate;
            into.Add(i, (band.Process(noise.Next()) * 1.2f + MathF.Sin(Tau * phase) * 0.35f) * envelope);
        }
        return into.ToClip("Popup", 0.4f);
    }

    /// <summary>The finish: a short brass fanfare that lands on a held major chord.</summary>
    private static AudioClip MakeFanfare()
    {
        var into = LoopBuffer.OfSeconds(2.2f);
        var step = 0.11f;
        (string Note, float At, float Hold)[] line = [("G4", 0f, 0.09f), ("C5", 1f, 0.09f), ("E5", 2f, 0.09f), ("G5", 3f, 0.3f), ("E5", 6f, 0.09f), ("G5", 7f, 0.9f)];
        foreach (var (note, at, hold) in line)
            Instruments.Note(into, brass, (int)(at * step * Rate), hold, Pitch.Hertz(Pitch.Note(note)), 0.4f);
        foreach (var note in Pitch.Chord("C", 4))
            Instruments.Note(into, brass, (int)(7f * step * Rate), 0.9f, Pitch.Hertz(note), 0.22f);
        Instruments.Note(into, brass, (int)(7f * step * Rate), 0.9f, Pitch.Hertz(Pitch.Note("C3")), 0.3f);
        Instruments.Cymbal(into, (int)(7f * step * Rate), 0.5f, 3);
        Sparkle(into, (int)(7f * step * Rate), 1f, 17);
        into.Echo(0.16f, 0.3f, 0.3f);
        return into.ToClip("Fanfare", 0.7f);
    }

    /// <summary>A struck bell: a sine with an inharmonic partial that dies first.</summary>
    private static void Bell(LoopBuffer into, int at, float seconds, float hertz, float gain)
    {
        var frames = (int)(seconds * Rate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Rate;
            var tone = MathF.Sin(Tau * hertz * t) * MathF.Exp(-t * 9f) + 0.4f * MathF.Sin(Tau * hertz * 2.76f * t) * MathF.Exp(-t * 22f);
            into.Add(at + i, tone * gain * MathF.Min(1f, t * 2000f));
        }
    }

    /// <summary>A scatter of tiny high chimes, thinning out over <paramref name="seconds"/>.</summary>
    private static void Sparkle(LoopBuffer into, int at, float seconds, uint seed)
    {
        var noise = new SynthNoise(seed);
        var count = (int)(seconds * 30f);
        for (var k = 0; k < count; k++)
        {
            var when = at + (int)(MathF.Pow(k / (float)count, 1.5f) * seconds * Rate);
            var hertz = 3000f + 2500f * (noise.Next() * 0.5f + 0.5f);
            Bell(into, when, 0.12f, hertz, 0.12f * (1f - k / (float)count));
        }
    }
}
