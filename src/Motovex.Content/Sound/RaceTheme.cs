/*
 * Builds the race tune on one Song: pads, echoed plucks and leads, bass and drums are added in
 * turn, and Finish makes the clip. The form is an intro at bar 0, verse at 4, chorus at 12, verse
 * again at 20, a break at 28 and a last chorus from 32 to 40. Sections differ mainly in which
 * parts are left out, so moving a boundary means changing the matching bar numbers in all four
 * groups.
 */
using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Content.Sound;

/// <summary>The driving tune: four on the floor and an octave bass in E minor at 140 beats a minute, 40 bars.</summary>
public static class RaceTheme
{
    /// <summary>
    /// Eight chords at one a bar, the length of VerseTune, which is played over them at bars 4 and
    /// 20.
    /// </summary>
    private const string Verse = "Em C G D Em C G D";
    private const string Chorus = "C D Bm Em C D Bm Em";

    /// <summary>
    /// Eight bars of sixteen steps: the first is eight notes of 2, and the last is F#5:12 with a
    /// rest of 4.
    /// </summary>
    private const string VerseTune =
        "B4:2 E5:2 G5:2 B5:2 A5:2 G5:2 F#5:2 G5:2 E5:4 G5:2 E5:2 C5:4 E5:4 " +
        "D5:2 G5:2 B5:2 D6:2 B5:2 A5:2 G5:2 A5:2 F#5:8 D5:4 A4:4 " +
        "B4:2 E5:2 G5:2 B5:2 C6:2 B5:2 A5:2 G5:2 E5:4 G5:2 C6:2 B5:4 G5:4 " +
        "D6:4 B5:2 G5:2 A5:2 B5:2 A5:2 G5:2 F#5:12 -:4";

    /// <summary>
    /// Two four-bar halves that differ only in their last bar: the first holds B5 for 8 steps, the
    /// second falls to E5 and rests for 8.
    /// </summary>
    private const string ChorusTune =
        "G5:3 G5:1 E5:2 G5:2 C6:4 B5:4 A5:3 A5:1 F#5:2 A5:2 D6:4 C6:2 A5:2 B5:4 F#5:4 D5:4 F#5:4 E5:2 F#5:2 G5:2 A5:2 B5:8 " +
        "G5:3 G5:1 E5:2 G5:2 C6:4 B5:4 A5:3 A5:1 F#5:2 A5:2 D6:4 C6:2 A5:2 B5:4 F#5:4 D5:4 F#5:4 G5:2 F#5:2 E5:4 -:8";

    public static AudioClip Make(int sampleRate = 48000)
    {
        // 160 beats at 140 a minute last about 68.6 seconds.
        var song = new Song("Race theme", 140f, 40, sampleRate);
        // No pad plays in either verse, bars 4 to 11 and 20 to 27; the second has a pluck arpeggio
        // on the verse chords instead.
        song.Chords(Patches.Pad, 0, "Em C G D", 0.05f)
            .Chords(Patches.Pad, 12, Chorus, 0.05f)
            .Chords(Patches.Pad, 28, "C D Em Em", 0.08f)
            .Chords(Patches.Pad, 32, Chorus, 0.05f);
        // The last chorus doubles its tune: SquareLead plays the same notes twelve semitones lower
        // at half the lead's level, 0.1 against 0.2.
        song.Echoed(3, 0.3f, 0.3f, s => s
            .Arpeggio(Patches.Pluck, 0, "Em C G D", "0123012301230123", 0.09f)
            .Arpeggio(Patches.Pluck, 20, Verse, "0.21.32.0.21.32.", 0.07f)
            .Arpeggio(Patches.Pluck, 28, "C D Em Em", "0123432101234321", 0.1f)
            .Line(Patches.Lead, 4, VerseTune, 0.19f)
            .Line(Patches.Lead, 12, ChorusTune, 0.2f)
            .Line(Patches.SquareLead, 20, VerseTune, 0.18f)
            .Line(Patches.Lead, 32, ChorusTune, 0.2f)
            .Line(Patches.SquareLead, 32, ChorusTune, 0.1f, transpose: -12));
        // Shared by both verses, so an edit here changes the bass at bars 4 and 20 alike.
        const string octaves = "x-o-x-o-x-o-x-o-";
        song.Bass(Patches.Bass, 2, "Em D", "x-------x-----x-", 0.3f)
            .Bass(Patches.Bass, 4, Verse, octaves, 0.32f)
            .Bass(Patches.Bass, 12, Chorus, "x-xox-xox-xox-xo", 0.32f)
            .Bass(Patches.Bass, 20, Verse, octaves, 0.32f)
            .Bass(Patches.Bass, 28, "C D Em Em", "x---------------", 0.3f)
            .Bass(Patches.Bass, 32, Chorus, "x-xox-xox-xox-xo", 0.32f);
        // The kick stops at bar 28 and returns at 32, which leaves the break to hats and a snare
        // roll in bar 31 that doubles from every second step to every step.
        song.Drums(0, 28, Drum.Kick, "x...x...x...x...", 0.7f)
            .Drums(2, 4, Drum.Hat, "..x...x...x...x.", 0.1f)
            .Drums(4, 28, Drum.Snare, "....x.......x...", 0.45f)
            .Drums(4, 28, Drum.Hat, "xxoxxxoxxxoxxxox", 0.09f)
            .Drums(11, 12, Drum.Snare, "........x.x.xxxx", 0.3f)
            .Drums(12, 13, Drum.Cymbal, "x...............", 0.5f)
            .Drums(20, 21, Drum.Cymbal, "x...............", 0.45f)
            .Drums(28, 32, Drum.Hat, "x.x.x.x.x.x.x.x.", 0.09f)
            .Drums(31, 32, Drum.Snare, "x.x.x.x.xxxxxxxx", 0.32f)
            .Drums(32, 40, Drum.Kick, "x...x...x...x...", 0.7f)
            .Drums(32, 40, Drum.Snare, "....x.......x...", 0.45f)
            .Drums(32, 40, Drum.Clap, "....x.......x...", 0.3f)
            .Drums(32, 40, Drum.Hat, "xxoxxxoxxxoxxxox", 0.09f)
            .Drums(32, 33, Drum.Cymbal, "x...............", 0.55f);
        return song.Finish();
    }
}
