/*
 * Checks how AnimationCurve turns keys and tangents into values: between keys, on them, outside
 * their range, and with too few keys to interpolate. Curves are built directly and evaluated
 * without an engine, and the expected numbers can be worked out by hand.
 */
using Motovex.Engine.Tweening;

namespace Motovex.Engine.Tests.Tweening;

public sealed class AnimationCurveTests
{
    [Fact]
    public void A_curve_passes_its_keys_and_follows_their_tangents()
    {
        // The line rises 8 over 4 seconds, a slope of 2, so time 2 gives 2 + 4 = 6 and time 0.5
        // gives 3.
        var line = AnimationCurve.Linear(0f, 2f, 4f, 10f);
        Assert.Equal(6f, line.Evaluate(2f), 5);
        Assert.Equal(3f, line.Evaluate(0.5f), 5);

        var smooth = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 5);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f, "leaves flat");
        Assert.True(smooth.Evaluate(0.9f) > 0.9f, "arrives flat");

        // The keys are given out of order on purpose; the curve must sort them, so index 0 is the
        // key at time 0.
        var torque = new AnimationCurve(new Keyframe(30f, 0.4f), new Keyframe(0f, 1f), new Keyframe(60f, 0.1f));
        Assert.Equal(0.4f, torque.Evaluate(30f), 5);
        Assert.Equal(0f, torque[0].Time);

        var through = AnimationCurve.Through((0f, 0f), (1f, 2f), (2f, 4f), (4f, 4f));
        Assert.Equal(1f, through.Evaluate(0.5f), 4);
        Assert.Equal(4f, through.Evaluate(2f), 4);
        // Both neighbouring keys are 4, but the curve is still climbing as it leaves the key at 2,
        // so a small bulge above 4 is allowed.
        Assert.InRange(through.Evaluate(3f), 4f, 4.6f);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, 5.5f, 1f)]
    [InlineData(CurveWrap.Clamp, -3f, 0f)]
    [InlineData(CurveWrap.Loop, 2.25f, 0.25f)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    public void Outside_its_keys_a_curve_clamps_loops_or_swings(CurveWrap wrap, float time, float expected)
    {
        // On this line the value equals the time, so each expected value is simply the time after
        // wrapping: swinging, 1.25 turns back to 0.75.
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.PreWrap = wrap;
        curve.PostWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Empty_and_single_key_curves_give_plain_values()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        // With one key the tangents have nothing to act on; once a second key is added they give a
        // slope of 1, hence 8 at time 3.
        var single = new AnimationCurve(new Keyframe(2f, 7f, 1f, 1f));
        Assert.Equal(7f, single.Evaluate(-10f));
        single.AddKey(new Keyframe(4f, 9f, 1f, 1f));
        Assert.Equal(8f, single.Evaluate(3f), 4);
    }
}
