/*
 * Composes the cool-down tune from text patterns and renders it to a clip. Make layers pads,
 * echoed melody, bass and drums on one Song, then Finish turns it into audio. The layers share a
 * bar plan: intro from bar 0, verse from 4, bridge from 12, verse again from 20 to 28, about 70
 * seconds in total.
 */
using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Content.Sound;

/// <summary>The cool-down tune: a laid-back groove in F major at 96 beats a minute, 28 bars.</summary>
public static class FinishTheme
{
    /// <summary>
    /// One chord per bar, so eight chords fill the eight bars of a section.
    /// </summary>
    private const string Verse = "Fmaj7 Am7 Bbmaj7 C Fmaj7 Am7 Bbmaj7 C";
    private const string Bridge = "Dm7 Am7 Bbmaj7 C7 Dm7 Am7 Bbmaj7 C7";

    /// <summary>
    /// Lengths count sixteenths, 16 to a bar. They add up to 128, exactly eight bars; an edit must
    /// keep that sum to stay aligned with the chords.
    /// </summary>
    private const string VerseTune =
        "C5:2 A4:2 C5:2 E5:4 D5:2 C5:4 E5:2 G5:2 E5:2 C5:4 A4:2 -:4 D5:2 F5:2 A5:4 G5:2 F5:2 D5:4 E5:6 G5:2 -:8 " +
        "A5:4 G5:2 F5:2 E5:4 C5:4 E5:2 F5:2 G5:4 E5:4 C5:4 D5:4 F5:4 Bb5:4 A5:4 G5:8 -:8";

    public static AudioClip Make(int sampleRate = 48000)
    {
        var song = new Song("Finish theme", 96f, 28, sampleRate);
        song.Chords(Patches.Pad, 0, "Fmaj7 Am7 Bbmaj7 C", 0.06f)
            .Chords(Patches.Pad, 4, Verse, 0.045f)
            .Chords(Patches.Pad, 12, Bridge, 0.05f)
            .Chords(Patches.Pad, 20, Verse, 0.045f);
        song.Echoed(3, 0.4f, 0.4f, s => s
            .Arpeggio(Patches.Keys, 0, "Fmaj7 Am7 Bbmaj7 C", "0..2..1.3..2..1.", 0.12f, octave: 4)
            .Line(Patches.Keys, 4, VerseTune, 0.24f)
            .Line(Patches.Keys, 12,
                "F5:4 E5:2 D5:2 A4:4 C5:4 E5:4 D5:2 C5:2 G4:8 F5:4 D5:2 Bb4:2 D5:4 F5:4 E5:4 G5:4 Bb5:4 G5:4 " +
                "A5:4 F5:2 D5:2 E5:4 F5:4 G5:4 E5:2 C5:2 E5:8 D5:4 C5:2 Bb4:2 D5:4 F5:4 E5:12 -:4", 0.24f)
            .Line(Patches.Lead, 20, VerseTune, 0.14f, transpose: 12)
            .Arpeggio(Patches.Keys, 20, Verse, "0..2..1.3..2..1.", 0.08f));
        song.Bass(Patches.Bass, 4, Verse, "x..x..x.-.o..5..", 0.36f)
            .Bass(Patches.Bass, 12, Bridge, "x..x..5.-.o.x...", 0.36f)
            .Bass(Patches.Bass, 20, Verse, "x..x..x.-.o..5..", 0.36f);
        // The second number is the bar where a part stops, not included: 12, 13 is a single crash
        // opening the bridge.
        song.Drums(2, 4, Drum.Hat, "x.x.x.x.x.x.x.x.", 0.09f)
            .Drums(4, 28, Drum.Kick, "x......x..x.....", 0.66f)
            .Drums(4, 28, Drum.Snare, "....x.......x...", 0.4f)
            .Drums(4, 28, Drum.Hat, "xxxxxxxxxxxxxxox", 0.07f)
            .Drums(12, 13, Drum.Cymbal, "x...............", 0.4f)
            .Drums(20, 21, Drum.Cymbal, "x...............", 0.4f);
        return song.Finish();
    }
}
