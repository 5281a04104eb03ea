namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>Note names and chord symbols as MIDI note numbers, and note numbers as hertz (A4, note 69, is 440).</summary>
public static class Pitch
{
    private static readonly int[] naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>"C4" is 60, "F#3" 54, "Bb5" 82.</summary>
    public static int Note(string name)
    {
        var (pitchClass, length) = PitchClass(name);
        if (!int.TryParse(name.AsSpan(length), out var octave))
            throw new FormatException($"'{name}' names no octave.");
        return (octave + 1) * 12 + pitchClass;
    }

    /// <summary>
    /// The notes of a chord symbol, root position from <paramref name="octave"/>: "Am", "F", "G7", "Cmaj7", "Dm7",
    /// "Esus4", "Bdim".
    /// </summary>
    public static int[] Chord(string symbol, int octave = 4)
    {
        var (pitchClass, length) = PitchClass(symbol);
        var root = (octave + 1) * 12 + pitchClass;
        int[] shape = symbol[length..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            "dim" => [0, 3, 6],
            var other => throw new FormatException($"'{other}' in '{symbol}' is no chord this synthesiser knows."),
        };
        return Array.ConvertAll(shape, step => root + step);
    }

    private static (int PitchClass, int Length) PitchClass(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
            throw new FormatException($"'{name}' starts with no note letter.");
        var pitchClass = naturals[letter - 'A'];
        if (name.Length > 1 && name[1] is '#' or 'b')
            return ((pitchClass + (name[1] == '#' ? 1 : 11)) % 12, 2);
        return (pitchClass, 1);
    }
}
