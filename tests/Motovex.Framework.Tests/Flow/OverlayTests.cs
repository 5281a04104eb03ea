
/*
 * Plays short scripts against the loading overlay: a transparent shield switched by one channel,
 * and an opaque cover faded by another. The theories with steps split their string on spaces and
 * turn each piece into a channel call or a stretch of game time on a shared FlowFixture. More time
 * runs after the last step, so the asserts read the settled overlay and not one halfway through a
 * change. xUnit builds a new instance for each row, so overlay state does not carry over between
 * rows.
 */
namespace Motovex.Framework.Tests.Flow;

public sealed class OverlayTests : IDisposable
{
    private readonly FlowFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // Steps: "on" and "off" call the channel, "," runs one frame between calls.
    [Theory]
    [InlineData("on", true)]
    [InlineData("on on off", false)]
    [InlineData("on off", false)]
    [InlineData("on , off , on", true)]
    [InlineData("off on", true)]
    public void Shields_are_flags_that_one_off_clears(string steps, bool shown)
    {
        var activations = 0;
        // The handler is attached after AddComponent returns, so an OnEnable raised by adding the
        // component itself is not counted.
        fixture.Within(() => fixture.Transparent.AddComponent<EnableCounter>().Woke += () => activations++);
        foreach (var step in steps.Split(' '))
        {
            if (step == ",")
                fixture.Game.Frames(1);
            else
                fixture.Within(step == "on" ? fixture.TransparentChannel.SimpleOn : fixture.TransparentChannel.SimpleOff);
        }
        fixture.Game.Frames(1);

        Assert.Equal(shown, fixture.Transparent.ActiveSelf);
        Assert.Equal(shown, fixture.Loading.IsShowLoading());
        // These rows have no "," and so make their calls within one frame; the shield must not be
        // enabled even for a moment, which the end state alone would not show.
        if (steps is "on off" or "on on off")
            Assert.Equal(0, activations);
    }

    // Steps: "on:a" and "off:b" call the fade with a callback that records its letter; "," runs one frame; "~" runs
    // until the running fade is over.
    [Theory]
    [InlineData("on:a off:b")]
    [InlineData("on:a , off:b")]
    [InlineData("on:a , , , off:b")]
    [InlineData("on:a ~ on:b ~ off:c")]
    [InlineData("on:a on:b , off:c")]
    [InlineData("on:a ~ off:b , on:c ~ off:d")]
    [InlineData("on:a ~ off:b , on:c")]
    [InlineData("off:a on:b ~ off:c , off:d")]
    public void No_order_of_fades_leaves_the_cover_up_for_good_or_a_callback_unheard(string steps)
    {
        var heard = new List<string>();
        var opaqueWhenHeard = new List<bool>();
        string? lastCall = null;
        foreach (var step in steps.Split(' '))
        {
            if (step == ",")
                fixture.Game.Frames(1);
            else if (step == "~")
                fixture.Game.Seconds(0.5);
            else
            {
                // "on:a" splits at the colon into kind "on" and letter "a".
                var (kind, letter) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
                lastCall = kind;
                Action callback = () =>
                {
                    heard.Add(letter);
                    // The cover is sampled inside the callback because later steps change it; the
                    // entry shares its index with the letter in heard.
                    opaqueWhenHeard.Add(fixture.Cover.Alpha == 1f && fixture.Cover.SceneObject.ActiveSelf);
                };
                fixture.Within(() => (kind == "on" ? (Action<Action?>)(c => fixture.FadeChannel.On(c)) : c => fixture.FadeChannel.Off(c))(callback));
            }
        }
        fixture.Game.Seconds(2);

        // Sorting both sides checks that each letter is heard exactly once, whatever the order:
        // "on:a on:b , off:c" needs a, b and c.
        var letters = steps.Split(' ').Where(s => s.Contains(':')).Select(s => s[(s.IndexOf(':') + 1)..]).Order();
        Assert.Equal(letters, heard.Order());
        var coverUp = lastCall == "on";
        Assert.Equal(coverUp, fixture.Cover.SceneObject.ActiveSelf);
        Assert.Equal(coverUp, fixture.Loading.IsShowLoading());
        for (var i = 0; i < heard.Count; i++)
        {
            // An "on" callback must find the cover active and fully opaque, an "off" callback must
            // not. In "on:a off:b" this holds for a even though the off follows in the same frame.
            var wasOn = steps.Contains($"on:{heard[i]}", StringComparison.Ordinal);
            Assert.Equal(wasOn, opaqueWhenHeard[i]);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_fade_takes_the_time_it_is_given_in_real_time(float seconds)
    {
        var risen = -1f;
        fixture.Within(() =>
        {
            // With scaled time stopped, only a fade that counts unscaled time can finish. A
            // callback that is not heard leaves risen at -1, outside the range checked below.
            fixture.Engine.Time.TimeScale = 0f;
            var start = fixture.Engine.Time.UnscaledTime;
            fixture.FadeChannel.On(() => risen = fixture.Engine.Time.UnscaledTime - start, seconds);
        });
        fixture.Game.Seconds(seconds + 0.1);

        Assert.InRange(risen, seconds, seconds + 0.05f);
    }

    [Fact]
    public void A_channel_nobody_listens_to_never_calls_back()
    {
        var called = false;
        fixture.Within(() => fixture.Loading.Enabled = false);
        fixture.Within(() => fixture.FadeChannel.On(() => called = true));
        fixture.Game.Seconds(1);

        Assert.False(called);
        Assert.False(fixture.Cover.SceneObject.ActiveSelf);
    }

    private sealed class EnableCounter : Motovex.Engine.Scenes.Component
    {
        public event Action? Woke;

        protected override void OnEnable() => Woke?.Invoke();
    }
}
