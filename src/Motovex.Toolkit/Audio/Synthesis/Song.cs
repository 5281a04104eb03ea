using Motovex.Engine.Audio;

namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>
/// A looping piece written on a grid of sixteenth notes, sixteen to a bar. Parts are written as short texts:
/// <list type="bullet">
/// <item>drums, one character a sixteenth: 'X' accented, 'x' normal, 'o' an open hat, '.' nothing;</item>
/// <item>lines of notes, "E5:2 D5:1 -:1" (note or '-' for a rest, and its length in sixteenths);</item>
/// <item>chords, one symbol a bar ("Am F C G"), which the bass and the arpeggios follow too.</item>
/// </list>
/// A bar range repeats a pattern until the range is full. Notes are gathered as they are written and played when the
/// piece is finished, in stretches side by side on the machine's cores; the stretches are fixed and summed in order,
/// so the result does not depend on how many cores there are.
/// </summary>
public sealed class Song
{
    public const int StepsPerBar = 16;

    /// <summary>Stretches the piece is played in, and the room each leaves for notes ringing past its end.</summary>
    private const int Stretches = 16;

    private const float LongestRingSeconds = 4f;

    private readonly double framesPerStep;
    private readonly List<Sounding> dry = [];
    private readonly List<(List<Sounding> Parts, int Steps, float Feedback, float Wet)> echoed = [];
    private List<Sounding> writing;
    private uint seed = 1;

    public Song(string name, float beatsPerMinute, int bars, int sampleRate = 48000)
    {
        Name = name;
        Bars = bars;
        framesPerStep = sampleRate * 60.0 / beatsPerMinute / 4.0;
        SampleRate = sampleRate;
        Frames = (int)Math.Round(framesPerStep * StepsPerBar * bars);
        writing = dry;
    }

    public string Name { get; }

    public int Bars { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    public float SecondsPerStep => (float)(framesPerStep / SampleRate);

    public int FrameOf(double step) => (int)Math.Round(step * framesPerStep);

    /// <summary>A drum part over bars [from, to): each pattern is repeated bar after bar.</summary>
    public Song Drums(int from, int to, Drum drum, string pattern, float gain)
    {
        pattern = pattern.Replace(" ", "", StringComparison.Ordinal);
        for (var step = from * StepsPerBar; step < to * StepsPerBar; step++)
        {
            var hit = pattern[step % pattern.Length];
            if (hit == '.')
                continue;
            var level = gain * (hit == 'X' ? 1.25f : 1f);
            // A little swing of loudness on the off-beats keeps a steady pattern from sounding machine-made.
            if (step % 2 == 1)
                level *= 0.8f;
            var at = FrameOf(step);
            var own = seed++;
            var open = hit == 'o';
            Play(at, drum switch
            {
                Drum.Kick => into => Instruments.Kick(into, at, level),
                Drum.Snare => into => Instruments.Snare(into, at, level, own),
                Drum.Clap => into => Instruments.Clap(into, at, level, own),
                Drum.Hat => into => Instruments.Hat(into, at, level, open, own),
                _ => into => Instruments.Cymbal(into, at, level, own),
            });
        }
        return this;
    }

    /// <summary>A line of notes from bar <paramref name="from"/>, played once, <paramref name="transpose"/> semitones up.</summary>
    public Song Line(Patch patch, int from, string notes, float gain, int transpose = 0, float legato = 0.9f)
    {
        var step = from * StepsPerBar;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var length = colon < 0 ? 1 : int.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            var name = colon < 0 ? token : token[..colon];
            if (name != "-")
            {
                var hertz = Pitch.Hertz(Pitch.Note(name) + transpose);
                Note(patch, FrameOf(step), length * SecondsPerStep * legato, hertz, gain);
            }
            step += length;
        }
        return this;
    }

    /// <summary>Held chords, one symbol a bar, from bar <paramref name="from"/>.</summary>
    public Song Chords(Patch patch, int from, string chords, float gain, int octave = 4)
    {
        var bar = from;
        foreach (var symbol in Symbols(chords))
        {
            foreach (var note in Pitch.Chord(symbol, octave))
                Note(patch, FrameOf(bar * StepsPerBar), StepsPerBar * SecondsPerStep * 0.96f, Pitch.Hertz(note), gain);
            bar++;
        }
        return this;
    }

    /// <summary>
    /// A bass under the chords, one symbol a bar: in the pattern 'x' is the root, 'o' the root an octave up, '5' the
    /// fifth, '-' holds on and '.' is silence. Each note lasts until the next mark.
    /// </summary>
    public Song Bass(Patch patch, int from, string chords, string pattern, float gain, int octave = 2)
    {
        var bar = from;
        foreach (var symbol in Symbols(chords))
        {
            var root = Pitch.Chord(symbol, octave)[0];
            for (var s = 0; s < StepsPerBar; s++)
            {
                var mark = pattern[s % pattern.Length];
                if (mark is '.' or '-')
                    continue;
                var length = 1;
                while (s + length < StepsPerBar && pattern[(s + length) % pattern.Length] == '-')
                    length++;
                var note = mark switch { 'o' => root + 12, '5' => root + 7, _ => root };
                Note(patch, FrameOf(bar * StepsPerBar + s), length * SecondsPerStep * 0.85f, Pitch.Hertz(note), gain);
            }
            bar++;
        }
        return this;
    }

    /// <summary>
    /// An arpeggio over the chords, one symbol a bar: the pattern's digits pick the chord's notes (0 the root, going up
    /// through the chord and on into the next octave), '.' rests; one character a sixteenth.
    /// </summary>
    public Song Arpeggio(Patch patch, int from, string chords, string pattern, float gain, int octave = 4)
    {
        var bar = from;
        foreach (var symbol in Symbols(chords))
        {
            var chord = Pitch.Chord(symbol, octave);
            for (var s = 0; s < StepsPerBar; s++)
            {
                var mark = pattern[s % pattern.Length];
                if (!char.IsDigit(mark))
                    continue;
                var index = mark - '0';
                var note = chord[index % chord.Length] + 12 * (index / chord.Length);
                Note(patch, FrameOf(bar * StepsPerBar + s), SecondsPerStep * 0.8f, Pitch.Hertz(note), gain);
            }
            bar++;
        }
        return this;
    }

    /// <summary>Writes the parts of <paramref name="parts"/> through an echo whose delay is in sixteenths.</summary>
    public Song Echoed(int steps, float feedback, float wet, Action<Song> parts)
    {
        writing = [];
        echoed.Add((writing, steps, feedback, wet));
        parts(this);
        writing = dry;
        return this;
    }

    /// <summary>
    /// Plays every note written and gives the finished loop, on at most <paramref name="cores"/> of the machine's cores
    /// (all when not given); a piece made while the game runs leaves the most of them to it.
    /// </summary>
    public AudioClip Finish(float peak = 0.8f, int? cores = null)
    {
        var sharing = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, cores ?? Environment.ProcessorCount) };
        var piece = Render(dry, sharing);
        foreach (var (parts, steps, feedback, wet) in echoed)
        {
            var send = Render(parts, sharing);
            send.Echo(steps * SecondsPerStep, feedback, wet);
            piece.Mix(send);
        }
        return piece.ToClip(Name, peak);
    }

    private void Note(Patch patch, int at, float seconds, float hertz, float gain) =>
        Play(at, into => Instruments.Note(into, patch, at, seconds, hertz, gain));

    private void Play(int at, Action<LoopBuffer> sound) => writing.Add(new Sounding(at, sound));

    private LoopBuffer Render(List<Sounding> sounds, ParallelOptions sharing)
    {
        var length = (Frames + Stretches - 1) / Stretches;
        var ring = (int)(LongestRingSeconds * SampleRate);
        var stretches = new LoopBuffer[Stretches];
        Parallel.For(0, Stretches, sharing, k =>
        {
            var stretch = new LoopBuffer(length + ring, SampleRate, loop: false, offset: k * length);
            foreach (var sound in sounds)
            {
                if (sound.At >= k * length && sound.At < (k + 1) * length)
                    sound.Play(stretch);
            }
            stretches[k] = stretch;
        });
        var piece = new LoopBuffer(Frames, SampleRate, loop: true);
        foreach (var stretch in stretches)
            piece.Mix(stretch);
        return piece;
    }

    private readonly record struct Sounding(int At, Action<LoopBuffer> Play);

    private static string[] Symbols(string chords) => chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

public enum Drum
{
    Kick,
    Snare,
    Clap,
    Hat,
    Cymbal,
}
