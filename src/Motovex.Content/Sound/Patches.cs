using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Content.Sound;

/// <summary>The instruments the game's music is played on, named in its scores as they are here.</summary>
public static class Patches
{
    /// <summary>A round, plucky synth bass with a sub under it.</summary>
    public static readonly Patch Bass = new()
    {
        Saw = 0.6f,
        Square = 0.4f,
        Sub = 0.7f,
        Cutoff = 380f,
        CutoffSweep = 1400f,
        FilterDecay = 0.11f,
        Resonance = 1.3f,
        Attack = 0.003f,
        Decay = 0.25f,
        Sustain = 0.6f,
        Release = 0.05f,
    };

    /// <summary>A bright lead of three detuned saws with a singing vibrato.</summary>
    public static readonly Patch Lead = new()
    {
        Saw = 1f,
        Unison = 3,
        Detune = 11f,
        Cutoff = 1600f,
        CutoffSweep = 2600f,
        FilterDecay = 0.22f,
        Resonance = 1f,
        Attack = 0.008f,
        Decay = 0.3f,
        Sustain = 0.65f,
        Release = 0.16f,
        Vibrato = 16f,
        VibratoRate = 5.6f,
    };

    /// <summary>A hollow square lead for the second statement of a tune.</summary>
    public static readonly Patch SquareLead = new()
    {
        Saw = 0.2f,
        Square = 0.8f,
        Unison = 2,
        Detune = 7f,
        Cutoff = 1400f,
        CutoffSweep = 2200f,
        FilterDecay = 0.18f,
        Attack = 0.006f,
        Decay = 0.25f,
        Sustain = 0.6f,
        Release = 0.14f,
        Vibrato = 12f,
    };

    /// <summary>A soft electric-piano-like key for the slow tune: mostly sine, a touch of square for the tine.</summary>
    public static readonly Patch Keys = new()
    {
        Saw = 0f,
        Sine = 1f,
        Square = 0.18f,
        Cutoff = 2400f,
        CutoffSweep = 1500f,
        FilterDecay = 0.15f,
        Attack = 0.004f,
        Decay = 0.5f,
        Sustain = 0.35f,
        Release = 0.3f,
        Vibrato = 8f,
        VibratoRate = 4.5f,
    };

    /// <summary>A warm pad that swells into each chord.</summary>
    public static readonly Patch Pad = new()
    {
        Saw = 1f,
        Unison = 3,
        Detune = 14f,
        Cutoff = 900f,
        Resonance = 0.7f,
        Attack = 0.35f,
        Decay = 1f,
        Sustain = 0.8f,
        Release = 0.5f,
    };

    /// <summary>A short, percussive pluck for arpeggios.</summary>
    public static readonly Patch Pluck = new()
    {
        Saw = 0.4f,
        Square = 0.6f,
        Cutoff = 700f,
        CutoffSweep = 3800f,
        FilterDecay = 0.07f,
        Resonance = 1.4f,
        Attack = 0.002f,
        Decay = 0.12f,
        Sustain = 0f,
        Release = 0.06f,
    };

    public static IReadOnlyDictionary<string, Patch> ByName { get; } = new Dictionary<string, Patch>
    {
        [nameof(Bass)] = Bass,
        [nameof(Lead)] = Lead,
        [nameof(SquareLead)] = SquareLead,
        [nameof(Keys)] = Keys,
        [nameof(Pad)] = Pad,
        [nameof(Pluck)] = Pluck,
    };
}
