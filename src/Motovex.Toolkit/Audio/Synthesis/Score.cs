using System.Globalization;

namespace Motovex.Toolkit.Audio.Synthesis;

/// <summary>
/// A piece written down as text, read into a <see cref="Song"/>. One statement a line; a line indented further than
/// the statement above it goes on with it, and a line starting with '#' is a comment. A statement is a word, its settings as name and value pairs, and
/// after '|' the texts <see cref="Song"/> reads (chords, patterns, lines of notes):
/// <code>
/// title Home theme
/// tempo 112
/// bars 32
/// let verse | Am F C G Am F C G
/// chords Pad at 4 gain 0.05 | $verse
/// bass Bass at 4 gain 0.34 | $verse | x---x-.xx---x-o-
/// arpeggio Pluck at 0 gain 0.18 octave 4 | Am F C G | 0.1.2.3.2.1.0.2.
/// line Lead at 12 gain 0.2 transpose 12 legato 0.9 | E5:3 D5:1 -:2
/// drums kick bars 4-12 gain 0.7 | x.....x.x.......
/// echo steps 3 feedback 0.35 wet 0.35 {
///   (statements played through the echo)
/// }
/// </code>
/// Instruments are named; the caller gives them.
/// </summary>
public static class Score
{
    /// <summary>Reads <paramref name="text"/>; a mistake throws a <see cref="FormatException"/> naming the score and its line.</summary>
    public static Song Read(string text, string source, IReadOnlyDictionary<string, Patch> patches, int sampleRate = 48000)
    {
        var reader = new Reader(patches, sampleRate);
        foreach (var (line, statement) in Statements(text))
        {
            try
            {
                reader.Take(statement, line);
            }
            catch (FormatException exception)
            {
                // A part inside an echo is played when the echo closes, and tells its own line.
                throw new FormatException($"{source}, line {reader.Line}: {exception.Message}", exception);
            }
        }
        return reader.Finish(source);
    }

    /// <summary>
    /// The statements with the line each starts on, comments gone and each joined with the lines below it that are
    /// indented further than it is (an echo's opening line takes none: its parts follow).
    /// </summary>
    private static IEnumerable<(int Line, string Statement)> Statements(string text)
    {
        var lines = text.Split('\n');
        var start = 0;
        var indent = 0;
        string? current = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i].TrimEnd('\r');
            var trimmed = raw.Trim();
            // Only whole lines are comments: '#' is also a sharp, as in F#5.
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            var depth = raw.Length - raw.TrimStart().Length;
            if (current is not null && depth > indent && !current.EndsWith('{'))
            {
                current += " " + trimmed;
                continue;
            }
            if (current is not null)
                yield return (start, current);
            current = trimmed;
            start = i + 1;
            indent = depth;
        }
        if (current is not null)
            yield return (start, current);
    }

    /// <summary>
    /// Plays each part into the song as it is read, so a wrong chord or note is told with its line; the parts of an
    /// echo are kept until the echo closes, and then written through it.
    /// </summary>
    private sealed class Reader(IReadOnlyDictionary<string, Patch> patches, int sampleRate)
    {
        private readonly Dictionary<string, string> names = [];
        private List<(int Line, Action<Song> Part)>? echoed;
        private (int Steps, float Feedback, float Wet) echo;
        private Song? song;
        private string? title;
        private float tempo;
        private int bars;
        private int line;

        /// <summary>The line of the statement being played.</summary>
        public int Line => line;

        private void Write(Action<Song> part)
        {
            if (echoed is not null)
            {
                echoed.Add((line, part));
                return;
            }
            song ??= title is not null && tempo > 0f && bars > 0
                ? new Song(title, tempo, bars, sampleRate)
                : throw new FormatException("the title, the tempo and the bars come before the parts.");
            part(song);
        }

        public void Take(string statement, int lineNumber)
        {
            line = lineNumber;
            var bar = statement.Split('|');
            var words = bar[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var texts = bar.Skip(1).Select(text => Expand(text.Trim())).ToArray();
            var verb = words[0];
            switch (verb)
            {
                case "title":
                    title = bar[0][verb.Length..].Trim();
                    return;
                case "tempo":
                    tempo = Number(words, 1);
                    return;
                case "bars":
                    bars = (int)Number(words, 1);
                    return;
                case "let":
                    names[Word(words, 1)] = Text(texts, 0);
                    return;
                case "echo":
                    if (echoed is not null)
                        throw new FormatException("an echo cannot hold another.");
                    if (words[^1] != "{")
                        throw new FormatException("an echo opens its parts with '{'.");
                    echoed = [];
                    var settings = Settings(words[1..^1]);
                    echo = ((int)Setting(settings, "steps"), Setting(settings, "feedback"), Setting(settings, "wet"));
                    return;
                case "}":
                    {
                        if (echoed is null)
                            throw new FormatException("'}' closes no echo.");
                        var parts = echoed;
                        echoed = null;
                        var (steps, feedback, wet) = echo;
                        Write(s => s.Echoed(steps, feedback, wet, into =>
                        {
                            foreach (var (partLine, part) in parts)
                            {
                                line = partLine;
                                part(into);
                            }
                        }));
                        return;
                    }
                case "drums":
                    Drums(words, texts);
                    return;
            }
            var patch = patches.TryGetValue(Word(words, 1), out var found)
                ? found
                : throw new FormatException($"'{words[1]}' is no instrument; there are {string.Join(", ", patches.Keys)}.");
            var set = Settings(words[2..]);
            var at = (int)Setting(set, "at");
            var gain = Setting(set, "gain");
            switch (verb)
            {
                case "chords":
                    {
                        var chords = Text(texts, 0);
                        var octave = (int)Setting(set, "octave", 4);
                        Write(song => song.Chords(patch, at, chords, gain, octave));
                        break;
                    }
                case "bass":
                    {
                        var (chords, pattern) = (Text(texts, 0), Text(texts, 1));
                        var octave = (int)Setting(set, "octave", 2);
                        Write(song => song.Bass(patch, at, chords, pattern, gain, octave));
                        break;
                    }
                case "arpeggio":
                    {
                        var (chords, pattern) = (Text(texts, 0), Text(texts, 1));
                        var octave = (int)Setting(set, "octave", 4);
                        Write(song => song.Arpeggio(patch, at, chords, pattern, gain, octave));
                        break;
                    }
                case "line":
                    {
                        var notes = Text(texts, 0);
                        var transpose = (int)Setting(set, "transpose", 0);
                        var legato = Setting(set, "legato", 0.9f);
                        Write(song => song.Line(patch, at, notes, gain, transpose, legato));
                        break;
                    }
                default:
                    throw new FormatException($"'{verb}' is no statement of a score.");
            }
        }

        public Song Finish(string source)
        {
            if (echoed is not null)
                throw new FormatException($"{source}: an echo is never closed with '}}'.");
            return song ?? throw new FormatException($"{source}: the score plays nothing.");
        }

        private void Drums(string[] words, string[] texts)
        {
            var drum = Enum.TryParse<Drum>(Word(words, 1), ignoreCase: true, out var found) && !char.IsDigit(words[1][0])
                ? found
                : throw new FormatException($"'{words[1]}' is no drum; there are {string.Join(", ", Enum.GetNames<Drum>())}.");
            var set = Settings(words[2..]);
            var range = set.TryGetValue("bars", out var text) ? text : throw new FormatException("drums name their bars, as 'bars 4-12'.");
            var dash = range.IndexOf('-', StringComparison.Ordinal);
            if (dash < 0)
                throw new FormatException($"'{range}' is no range of bars, as '4-12'.");
            var from = int.Parse(range[..dash], CultureInfo.InvariantCulture);
            var to = int.Parse(range[(dash + 1)..], CultureInfo.InvariantCulture);
            var gain = Setting(set, "gain");
            var pattern = Text(texts, 0);
            Write(song => song.Drums(from, to, drum, pattern, gain));
        }

        private string Expand(string text)
        {
            if (!text.Contains('$', StringComparison.Ordinal))
                return text;
            return string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.StartsWith('$')
                ? names.TryGetValue(word[1..], out var value) ? value : throw new FormatException($"'{word}' is named nowhere above.")
                : word));
        }

        private static Dictionary<string, string> Settings(string[] words)
        {
            if (words.Length % 2 != 0)
                throw new FormatException($"'{words[^1]}' has no value.");
            var settings = new Dictionary<string, string>();
            for (var i = 0; i < words.Length; i += 2)
                settings[words[i]] = words[i + 1];
            return settings;
        }

        private static float Setting(Dictionary<string, string> settings, string name, float? fallback = null)
        {
            if (!settings.TryGetValue(name, out var text))
                return fallback ?? throw new FormatException($"'{name}' is missing.");
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new FormatException($"'{text}' is no number for '{name}'.");
        }

        private static float Number(string[] words, int index) =>
            float.TryParse(Word(words, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new FormatException($"'{words[index]}' is no number.");

        private static string Word(string[] words, int index) =>
            index < words.Length ? words[index] : throw new FormatException($"'{words[0]}' needs more than {words.Length - 1} words.");

        private static string Text(string[] texts, int index) =>
            index < texts.Length && texts[index].Length > 0 ? texts[index] : throw new FormatException($"text {index + 1} after '|' is missing.");
    }
}
