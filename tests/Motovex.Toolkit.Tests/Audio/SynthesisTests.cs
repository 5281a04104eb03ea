/*
 * Tests the synthesiser's lower layers: sound buffers that wrap or cut off at their end, and the
 * conversion of note and chord names to numbers and frequencies. The loop test renders the same
 * note into three buffers and compares their samples, while the pitch tests compare against known
 * values.
 */
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Toolkit.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// A note struck just before a loop's end rings on at its start, echo and all, exactly as it would have rung past
    /// the end; a one-shot instead ends where it ends.
    /// </summary>
    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        const int rate = 8000;
        var patch = new Patch { Saw = 0f, Sine = 1f, Attack = 0.001f, Sustain = 1f, Release = 0.01f };
        // The note begins at frame 7600 and is still sounding at 8000, so its tail crosses the
        // one-second mark in every buffer.
        LoopBuffer Strike(bool loop, int frames)
        {
            var buffer = new LoopBuffer(frames, rate, loop);
            Instruments.Note(buffer, patch, rate - 400, 0.2f, 440f, 0.5f);
            buffer.Echo(0.05f, 0.5f, 0.5f);
            return buffer;
        }
        var loop = Strike(loop: true, rate);
        // Twice the length leaves room for the tail, which gives the reference for the wrapped
        // version.
        var unbounded = Strike(loop: false, 2 * rate);
        var cut = Strike(loop: false, rate);
        for (var i = 0; i < rate; i++)
        {
            // Folding the second half onto the first gives what a loop should hold: its frame 400
            // must equal frames 400 and 8400 added together.
            var ringing = unbounded.Samples[i] + unbounded.Samples[i + rate];
            Assert.True(MathF.Abs(loop.Samples[i] - ringing) < 1e-3f, $"frame {i}: {loop.Samples[i]} against {ringing}");
        }
        // Frame 400 lies in the wrapped tail, so the loop is audible there. The one-shot has not
        // yet struck its note and is silent.
        Assert.True(MathF.Abs(loop.Samples[400]) > 0.05f);
        Assert.Equal(0f, cut.Samples[400]);
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    public void Notes_are_named_as_musicians_write_them(string name, int note)
    {
        Assert.Equal(note, Pitch.Note(name));
        // A4 is note 69 at 440 Hz, and each semitone multiplies by the twelfth root of 2. C4 is
        // nine lower, about 261.63 Hz.
        Assert.Equal(440f * MathF.Pow(2f, (note - 69) / 12f), Pitch.Hertz(note), 3);
    }

    [Fact]
    public void A_chord_symbol_the_synthesiser_does_not_know_is_refused_by_name()
    {
        // From A3, which is 57, the minor seventh chord adds 3, 7 and 10 semitones.
        Assert.Equal([57, 60, 64, 67], Pitch.Chord("Am7", 3));
        var refused = Assert.Throws<FormatException>(() => Pitch.Chord("Cm9"));
        Assert.Contains("Cm9", refused.Message);
    }
}
