using Motovex.Engine.Audio;

namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>
/// A mono buffer that sounds are added into. Written as a loop, whatever runs past the end continues from the start, so
/// a ringing note or an echo at the seam is heard on the next pass and the finished clip repeats without a break.
/// </summary>
public sealed class LoopBuffer(int frames, int sampleRate, bool loop, int offset = 0)
{
    public float[] Samples { get; } = new float[Math.Max(1, frames)];

    /// <summary>The frame of the whole piece that this buffer's first sample stands for, when it holds only a stretch.</summary>
    public int Offset { get; } = offset;

    public int SampleRate { get; } = sampleRate;

    public bool Loop { get; } = loop;

    public int Frames => Samples.Length;

    public static LoopBuffer OfSeconds(float seconds, int sampleRate = 48000, bool loop = false) =>
        new((int)MathF.Round(seconds * sampleRate), sampleRate, loop);

    /// <summary>Adds <paramref name="value"/> at <paramref name="frame"/>; past the end it wraps or is dropped.</summary>
    public void Add(int frame, float value)
    {
        frame -= Offset;
        if (frame >= Samples.Length)
        {
            if (!Loop)
                return;
            frame %= Samples.Length;
        }
        if (frame >= 0)
            Samples[frame] += value;
    }

    /// <summary>Adds a stretch rendered on its own into this buffer at the stretch's place.</summary>
    public void Mix(LoopBuffer stretch)
    {
        for (var i = 0; i < stretch.Frames; i++)
            Add(stretch.Offset + i, stretch.Samples[i]);
    }

    /// <summary>
    /// A feedback echo of <paramref name="seconds"/> delay. On a loop it runs round twice, so the echoes that ring over
    /// the seam are already there on the first pass.
    /// </summary>
    public void Echo(float seconds, float feedback, float wet)
    {
        var delay = Math.Max(1, (int)(seconds * SampleRate));
        var echo = new float[Samples.Length];
        var passes = Loop ? 2 : 1;
        var tone = Biquad.LowPass(3500f, 0.7f, SampleRate);
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < Samples.Length; i++)
            {
                var from = i - delay;
                var back = from >= 0 ? echo[from] : Loop ? echo[from + Samples.Length] : 0f;
                echo[i] = tone.Process(Samples[i] + back * feedback);
            }
        }
        for (var i = 0; i < Samples.Length; i++)
        {
            var from = i - delay;
            Samples[i] += wet * (from >= 0 ? echo[from] : Loop ? echo[from + Samples.Length] : 0f);
        }
    }

    /// <summary>The finished clip: gently saturated and brought to <paramref name="peak"/>, never past it.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        var loudest = 0f;
        for (var i = 0; i < Samples.Length; i++)
            loudest = MathF.Max(loudest, MathF.Abs(Samples[i]));
        if (loudest > 0f)
        {
            // Scaled so that the loudest sample lands at the peak after the saturation's rounding of the tops.
            var drive = 1.2f / loudest;
            var scale = peak / MathF.Tanh(1.2f);
            for (var i = 0; i < Samples.Length; i++)
                Samples[i] = MathF.Tanh(Samples[i] * drive) * scale;
        }
        if (!Loop)
            FadeEdges();
        return new AudioClip(name, Samples, 1, SampleRate);
    }

    /// <summary>A few milliseconds of fade at either end, so a one-shot neither starts nor stops with a click.</summary>
    private void FadeEdges()
    {
        var fade = Math.Min(Samples.Length / 2, SampleRate / 500);
        for (var i = 0; i < fade; i++)
        {
            var share = i / (float)fade;
            Samples[Samples.Length - 1 - i] *= share;
            Samples[i] *= MathF.Min(1f, share * 4f);
        }
    }
}
