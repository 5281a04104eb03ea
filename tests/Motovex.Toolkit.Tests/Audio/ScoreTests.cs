/*
 * Checks the reader that turns a written score into music. One test plays a text and the same
 * piece built by calls on `Song`, then compares them sample by sample. The others feed in faulty
 * texts and check that the `FormatException` names the problem and, for a mistake on a given line,
 * the source and line number. All of them use one patch table and a low sample rate.
 */
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Toolkit.Tests.Audio;

public sealed class ScoreTests
{
    private const int Rate = 8000;

    /// <summary>
    /// A sustained sine with short edges is enough, since both versions play the same patch.
    /// </summary>
    private static readonly Patch Tone = new() { Saw = 0f, Sine = 1f, Attack = 0.002f, Sustain = 1f, Release = 0.02f };

    /// <summary>
    /// A score refers to instruments by these keys, so `Tone` resolves and `Flute` in the faulty
    /// text does not.
    /// </summary>
    private static readonly Dictionary<string, Patch> Patches = new() { ["Tone"] = Tone };

    /// <summary>
    /// A score with every kind of statement, names, lines carried on by indenting and a sharp in a note, plays exactly
    /// what the same parts written against the song play.
    /// </summary>
    [Fact]
    public void A_score_plays_what_its_parts_written_as_code_play()
    {
        // The raw string drops the indentation shared by all lines but keeps the deeper one of the
        // nested lines. The reader needs that to join the two note lines below `line Tone` into
        // one part.
        const string text = """
            # A tiny piece.
            title Tiny
            tempo 120
            bars 4
            let changes | Am F
            chords Tone at 0 gain 0.1 | $changes
            bass Tone at 2 gain 0.3 octave 3 | $changes | x-o-5...
            echo steps 3 feedback 0.3 wet 0.4 {
                arpeggio Tone at 0 gain 0.2 | Am F C G | 0.1.2.
                line Tone at 1 gain 0.25 transpose 12 legato 0.5 |
                    F#4:2 -:2
                    A4:4
            }
            drums kick bars 0-4 gain 0.6 | x...x...
            drums hat bars 2-4 gain 0.1 | ..o.
            """;
        var read = Score.Read(text, "tiny.score", Patches, Rate).Finish();

        // The calls follow the order of the text, with `$changes` written out as `Am F` and the
        // two note lines joined. Keep both versions in step when changing either.
        var song = new Song("Tiny", 120f, 4, Rate);
        song.Chords(Tone, 0, "Am F", 0.1f)
            .Bass(Tone, 2, "Am F", "x-o-5...", 0.3f, octave: 3)
            .Echoed(3, 0.3f, 0.4f, s => s
                .Arpeggio(Tone, 0, "Am F C G", "0.1.2.", 0.2f)
                .Line(Tone, 1, "F#4:2 -:2 A4:4", 0.25f, transpose: 12, legato: 0.5f))
            .Drums(0, 4, Drum.Kick, "x...x...", 0.6f)
            .Drums(2, 4, Drum.Hat, "..o.", 0.1f);
        var written = song.Finish();

        Assert.Equal("Tiny", read.Name);
        Assert.Equal(written.Frames, read.Frames);
        var loudest = 0f;
        for (var i = 0; i < written.Frames; i++)
        {
            // The comparison is exact, with no tolerance, so even a difference in rounding between
            // the two versions fails.
            Assert.Equal(written.Sample(i), read.Sample(i));
            loudest = MathF.Max(loudest, MathF.Abs(read.Sample(i)));
        }
        // Two silent pieces would also be equal, so the loudest sample must show that something
        // was played.
        Assert.True(loudest > 0.5f, $"the piece is silent: {loudest}");
    }

    [Theory]
    [InlineData("title T\ntempo 100\nbars 2\nline Flute at 0 gain 0.2 | C4:4", 4, "'Flute' is no instrument")]
    [InlineData("title T\ntempo 100\nbars 2\necho steps 3 feedback 0.3 wet 0.3 {\n    line Tone at 0 gain 0.2 | C4:4\n    line Tone at 1 gain 0.2 | H4:4\n}", 6, "'H4'")]
    [InlineData("title T\ntempo 100\nbars 2\nchords Tone at 0 gain 0.1 | $missing", 4, "'$missing'")]
    [InlineData("title T\ntempo 100\nbars 2\ndrums kick bars 0 gain 0.5 | x...", 4, "'0' is no range")]
    [InlineData("title T\ntempo 100\nbars 2\nchords Tone at 0 | Am", 4, "'gain' is missing")]
    [InlineData("chords Tone at 0 gain 0.1 | Am", 1, "come before the parts")]
    public void A_mistake_is_told_with_the_line_it_is_on(string text, int line, string reason)
    {
        var refused = Assert.Throws<FormatException>(() => Score.Read(text, "bad.score", Patches, Rate));
        Assert.StartsWith($"bad.score, line {line}: ", refused.Message);
        Assert.Contains(reason, refused.Message);
    }

    [Fact]
    public void An_echo_left_open_is_refused()
    {
        // The text ends inside the braces, so the mistake shows only when the reader reaches the
        // end.
        var refused = Assert.Throws<FormatException>(() =>
            Score.Read("title T\ntempo 100\nbars 2\necho steps 3 feedback 0.3 wet 0.3 {\n    chords Tone at 0 gain 0.1 | Am", "open.score", Patches, Rate));
        Assert.Contains("never closed", refused.Message);
    }
}
