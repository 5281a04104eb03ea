/*
 * Covers background music and the choice of clips. The crossfade test listens to the recorded
 * output, measuring each track by its own frequency before, during and after the switch. The
 * others look at emitters, playback positions and returned clips. Music tests go through a
 * `BGMAudioControl` that raises events on the fixture's music channel, so `Initialization` has to
 * come before `Next`.
 */
using Motovex.Engine.Audio;
using Motovex.Framework.Core;
using Motovex.Toolkit.Audio;

namespace Motovex.Toolkit.Tests.Audio;

public sealed class MusicTests
{
    /// <summary>
    /// Must match the rate of the recording, since the frame offsets below are counted in it: 24000
    /// frames are half a second.
    /// </summary>
    private const int SampleRate = 48000;

    /// <summary>Loudness of one frequency in the recorded left channel between two recorded frames.</summary>
    private static double Level(IReadOnlyList<float> recorded, int fromFrame, int toFrame, double hertz)
    {
        // Correlating with both a cosine and a sine makes the result independent of the wave's
        // phase. Over whole cycles, a sine of amplitude 0.5 gives 0.5 and other whole-cycle
        // frequencies cancel out. A half-second window holds 110 cycles of 220 Hz and 330 of 660
        // Hz.
        double real = 0, imaginary = 0;
        for (var frame = fromFrame; frame < toFrame; frame++)
        {
            var phase = 2 * Math.PI * hertz * frame / SampleRate;
            // Left and right samples alternate, so the left one of a frame is at twice its index.
            real += recorded[frame * 2] * Math.Cos(phase);
            imaginary += recorded[frame * 2] * Math.Sin(phase);
        }
        return 2 * Math.Sqrt(real * real + imaginary * imaginary) / (toFrame - fromFrame);
    }

    [Fact]
    public void The_next_track_fades_in_from_where_the_old_one_was_while_the_old_one_fades_out()
    {
        using var audio = new AudioFixture();
        var scene = audio.Scene;
        // The cast gives access to the recording, which the fixture's scene switches on.
        var output = (SilentAudioOutput)scene.Host.Audio;
        var (low, high) = (AudioClip.Sine("low", 220f, 10f, 0.5f), AudioClip.Sine("high", 660f, 10f, 0.5f));
        var control = scene.Within(() => GameAsset.Create<BGMAudioControl>("BGM", c =>
        {
            var cue = AudioFixture.Cue("Tracks", true, low, high);
            // Playing in order makes the low track first and the high one second, so each
            // frequency identifies its track.
            cue.m_AudioClip.sequenceMode = AudioClipsGroup.SequenceMode.Sequential;
            (c.m_BGM.m_AudioCue, c.m_BGM.m_AudioCueEventChannel, c.m_BGM.m_AudioConfiguration) = (cue, audio.Music, audio.Configuration);
        }));
        scene.Within(control.Initialization);
        scene.Seconds(3);
        // Two samples make a frame, so half the count marks the moment of the switch.
        var switchFrame = output.Recorded.Count / 2;
        scene.Within(control.Next);
        var second = audio.Manager.m_MusicSoundEmitter!;
        Assert.Same(high, second.GetClip());
        // The new track starts about three seconds in, where the old one had got to, and not at
        // its beginning.
        Assert.InRange(second.m_AudioSource.Time, 2.8f, 3.2f);
        // The last window ends 144000 frames, or 3 s, after the switch, so the recording must run
        // longer than that.
        scene.Seconds(3.5);
        var recorded = output.Recorded;
        // The windows cover the half second before the switch, 0.5 to 1 s after it and 2.5 to 3 s
        // after it. In the middle one both tracks must be audible.
        var before = (Level(recorded, switchFrame - 24000, switchFrame, 220), Level(recorded, switchFrame - 24000, switchFrame, 660));
        var during = (Level(recorded, switchFrame + 24000, switchFrame + 48000, 220), Level(recorded, switchFrame + 24000, switchFrame + 48000, 660));
        var after = (Level(recorded, switchFrame + 120000, switchFrame + 144000, 220), Level(recorded, switchFrame + 120000, switchFrame + 144000, 660));
        Assert.True(before.Item1 > 0.3 && before.Item2 < 0.01, $"before {before}");
        Assert.True(during.Item1 > 0.05 && during.Item2 > 0.2, $"during {during}");
        Assert.True(after.Item1 < 0.01 && after.Item2 > 0.3, $"after {after}");
        // The faded-out track's emitter is back; the playing one is still lent.
        Assert.Equal(4, audio.Pool.AvailableCount);
    }

    [Fact]
    public void A_single_track_never_restarts_a_stopped_one_gives_its_emitter_back_and_a_table_keeps_the_first_clip_of_an_id()
    {
        using var audio = new AudioFixture();
        var scene = audio.Scene;
        var only = AudioClip.Sine("only", 330f, 10f, 0.5f);
        var control = scene.Within(() => GameAsset.Create<BGMAudioControl>("BGM", c =>
            (c.m_BGM.m_AudioCue, c.m_BGM.m_AudioCueEventChannel, c.m_BGM.m_AudioConfiguration) =
            (AudioFixture.Cue("Track", true, only), audio.Music, audio.Configuration)));
        scene.Within(control.Initialization);
        scene.Seconds(2);
        var emitter = audio.Manager.m_MusicSoundEmitter;
        // There is only one clip, so `Next` picks the one already playing. It must keep the same
        // emitter and its position near 2 s.
        scene.Within(control.Next);
        Assert.Same(emitter, audio.Manager.m_MusicSoundEmitter);
        Assert.InRange(emitter!.m_AudioSource.Time, 1.9f, 2.2f);

        // Once stopped, the same clip may start again. Four free emitters show that only one is
        // lent, so the stopped one was returned.
        scene.Within(() => audio.Music.RaiseStopEvent(emitter));
        Assert.False(emitter.IsPlaying());
        scene.Within(control.Next);
        Assert.True(audio.Manager.m_MusicSoundEmitter!.IsPlaying());
        Assert.Equal(4, audio.Pool.AvailableCount);

        using var log = new LogCapture();
        var click = AudioClip.Sine("a", 1000f, 0.1f);
        // Three entries hold two ids. The second `Button` entry is dropped with a warning, leaving
        // `click` and a count of 2.
        var table = new AudioDataPool { soundData = [new(SFXId.Button, click), new(SFXId.Button, only), new(SFXId.LevelCompleted, only)] };
        var sounds = table.GetSoundDictionary();
        Assert.Equal((click, 2), (sounds[SFXId.Button], sounds.Count));
        Assert.Contains("SFX Id duplicate: Button", log.Texts(Motovex.Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void Two_clips_without_immediate_repeat_alternate_after_the_first_choice()
    {
        using var audio = new AudioFixture();
        var (a, b) = (AudioClip.Sine("a", 1f, 0.1f), AudioClip.Sine("b", 2f, 0.1f));
        var picks = audio.Scene.Within(() =>
        {
            // With only two clips, never repeating the last pick means strict alternation,
            // whichever clip comes first.
            var group = new AudioClipsGroup { audioClips = [a, b] };
            return Enumerable.Range(0, 8).Select(_ => group.GetNextClip()).ToList();
        });
        for (var i = 1; i < picks.Count; i++)
            Assert.NotSame(picks[i - 1], picks[i]);
    }
}
