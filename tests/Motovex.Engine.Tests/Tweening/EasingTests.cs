/*
 * Checks the easing functions as plain mathematics, without an engine. One test sweeps the whole
 * Ease enum, so a newly added member is covered without touching the test, while the others pin
 * down known values and the overshoot of particular shapes.
 */
using Motovex.Engine.Tweening;

namespace Motovex.Engine.Tests.Tweening;

public sealed class EasingTests
{
    [Fact]
    public void Every_ease_starts_and_ends_exactly_and_the_plain_ones_never_turn_back()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // These two comparisons have no tolerance: an ease that ends at 0.9999999 would leave
            // a tween just short of its target.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            var previous = 0f;
            for (var i = 1; i <= 1000; i++)
            {
                var value = Easing.Evaluate(ease, i / 1000f);
                Assert.True(float.IsFinite(value), $"{ease} at {i / 1000f}");
                // Eases that are not monotonic may turn back, so only the others are compared with
                // the previous sample; the small margin absorbs float rounding.
                if (Easing.IsMonotonic(ease))
                    Assert.True(value >= previous - 1e-6f, $"{ease} turns back at {i / 1000f}");
                previous = value;
            }
            // Near the ends the curve must meet its end values, not jump to them.
            Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
            Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
        }
    }

    /// <summary>
    /// Worked by hand: 0.5 squared is 0.25, its mirror is 0.75, and the sine case is (1 - cos 45°)
    /// / 2 = 0.1464466.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    public void Eases_have_their_textbook_shapes(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_and_elastic_overshoot_while_bounce_stays_inside()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        // Unlike the back and elastic eases, a bounce must not leave 0 to 1, which takes a sweep
        // of samples rather than one point to show.
        for (var i = 0; i <= 100; i++)
            Assert.InRange(Easing.Evaluate(Ease.OutBounce, i / 100f), 0f, 1f);
    }
}
