namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>
/// The settings of a pitched instrument: the mix of waves, how many detuned copies sound together, a low pass that
/// opens with each note and closes again, and the loudness shape. Frequencies in hertz, times in seconds, detune and
/// vibrato in cents.
/// </summary>
public sealed record Patch
{
    public float Saw { get; init; } = 1f;

    public float Square { get; init; }

    public float Sine { get; init; }

    /// <summary>A sine an octave below, for weight.</summary>
    public float Sub { get; init; }

    public int Unison { get; init; } = 1;

    public float Detune { get; init; }

    public float Cutoff { get; init; } = 2000f;

    /// <summary>Hertz the low pass opens by at the start of the note, closing over <see cref="FilterDecay"/>.</summary>
    public float CutoffSweep { get; init; }

    public float FilterDecay { get; init; } = 0.2f;

    public float Resonance { get; init; } = 0.8f;

    public float Attack { get; init; } = 0.005f;

    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; } = 0.7f;

    public float Release { get; init; } = 0.1f;

    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Seconds before the vibrato sets in, so short notes stay steady.</summary>
    public float VibratoDelay { get; init; } = 0.25f;
}
