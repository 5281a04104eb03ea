/*
 * Builds the tune by piling parts onto one Song, then turns it into an AudioClip with Finish. Each
 * part names the bar it enters at, and those numbers are the arrangement: intro at 0, verse at 4,
 * chorus at 12, break at 20, and the chorus again from 24 to the end at 32. Patterns and note
 * lengths count sixteen steps to a bar, so a part has to add up to its section's bars to stay in
 * step with the others.
 */
using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Content.Sound;

/// <summary>The garage tune: a bright, easy-going pop loop in A minor at 112 beats a minute, 32 bars.</summary>
public static class HomeTheme
{
    /// <summary>
    /// One chord a bar, so eight names fill bars 4 to 11. Pad and bass read the same string and so
    /// change chord together.
    /// </summary>
    private const string Verse = "Am F C G Am F C G";
    private const string Chorus = "F G Em Am F G Em Am";

    public static AudioClip Make(int sampleRate = 48000)
    {
        // 32 bars of four beats are 128 beats, about 68.6 seconds at 112 a minute.
        var song = new Song("Home theme", 112f, 32, sampleRate);
        song.Chords(Patches.Pad, 0, "Am F C G", 0.07f)
            .Chords(Patches.Pad, 4, Verse, 0.05f)
            .Chords(Patches.Pad, 12, Chorus, 0.06f)
            .Chords(Patches.Pad, 20, "F G Am Am", 0.08f)
            .Chords(Patches.Pad, 24, Chorus, 0.06f);
        // Only the plucks and leads are added inside the echo; pads, bass and drums go straight
        // onto the song.
        song.Echoed(3, 0.35f, 0.35f, s => s
            .Arpeggio(Patches.Pluck, 0, "Am F C G", "0.1.2.3.2.1.0.2.", 0.10f)
            .Arpeggio(Patches.Pluck, 20, "F G Am Am", "0.1.2.3.2.1.0.2.", 0.11f)
            .Line(Patches.Lead, 4,
                "E5:3 D5:1 C5:2 A4:2 C5:4 D5:2 E5:2 F5:3 E5:1 C5:2 A4:2 -:4 A4:2 C5:2 " +
                "G5:3 E5:1 C5:2 E5:2 G5:4 E5:2 D5:2 D5:6 B4:2 G4:4 -:4 " +
                "E5:3 D5:1 C5:2 A4:2 C5:4 E5:2 A5:2 A5:3 G5:1 F5:2 E5:2 F5:4 E5:2 C5:2 " +
                "E5:3 D5:1 C5:2 G4:2 C5:4 D5:2 E5:2 D5:8 -:8", 0.2f)
            .Line(Patches.Lead, 12, ChorusTune, 0.21f)
            .Line(Patches.SquareLead, 24, ChorusTune, 0.2f));
        song.Bass(Patches.Bass, 4, Verse, "x---x-.xx---x-o-", 0.34f)
            .Bass(Patches.Bass, 12, Chorus, "x-x-x-x-x-x-x-o-", 0.34f)
            .Bass(Patches.Bass, 20, "F G Am Am", "x-------x-------", 0.3f)
            .Bass(Patches.Bass, 24, Chorus, "x-x-x-x-x-x-x-o-", 0.34f);
        // The second number is the bar after the last: 12, 13 is one bar, a single cymbal stroke
        // opening the chorus.
        song.Drums(2, 4, Drum.Hat, "x.x.x.x.x.x.x.x.", 0.12f)
            .Drums(4, 12, Drum.Kick, "x.....x.x.......", 0.7f)
            .Drums(4, 12, Drum.Snare, "....x.......x...", 0.45f)
            .Drums(4, 12, Drum.Hat, "x.x.x.x.x.x.x.xx", 0.13f)
            .Drums(12, 20, Drum.Kick, "x...x...x...x...", 0.7f)
            .Drums(12, 20, Drum.Clap, "....x.......x...", 0.4f)
            .Drums(12, 20, Drum.Snare, "....x.......x...", 0.3f)
            .Drums(12, 20, Drum.Hat, "..o...o...o...o.", 0.1f)
            .Drums(12, 13, Drum.Cymbal, "x...............", 0.5f)
            .Drums(20, 24, Drum.Kick, "x.......x.......", 0.7f)
            .Drums(23, 24, Drum.Snare, "....x...x.x.xxxx", 0.3f)
            .Drums(24, 32, Drum.Kick, "x...x...x...x...", 0.7f)
            .Drums(24, 32, Drum.Clap, "....x.......x...", 0.4f)
            .Drums(24, 32, Drum.Snare, "....x.......x...", 0.3f)
            .Drums(24, 32, Drum.Hat, "x.o.x.o.x.o.x.o.", 0.11f)
            .Drums(24, 25, Drum.Cymbal, "x...............", 0.5f);
        return song.Finish();
    }

    /// <summary>
    /// Eight bars, or 128 steps, to match Chorus; the first bar is 4+2+2+4+4 = 16. A changed length
    /// must be made up within its bar, or every later note shifts against the chords.
    /// </summary>
    private const string ChorusTune =
        "A5:4 G5:2 F5:2 G5:4 A5:4 B5:4 A5:2 G5:2 D5:4 G5:4 G5:6 E5:2 B4:4 E5:4 C6:4 B5:2 A5:2 E5:8 " +
        "A5:4 G5:2 F5:2 C6:4 A5:4 B5:4 D6:2 B5:2 G5:4 D5:4 E5:2 G5:2 B5:4 A5:2 G5:2 E5:4 A5:12 -:4";
}
