/*
 * Runs countdown routines on a spawned component and records each text they write, checking when
 * they write and when they complete.
 */
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

public sealed class CountdownTests
{
    private sealed class Label : Component;

    [Fact]
    public void A_countdown_follows_real_time_even_with_the_game_paused_and_completes_once_nothing_is_left()
    {
        using var game = new TestGame();
        var texts = new List<string>();
        var completed = 0;
        var label = game.Spawn<Label>("label");
        game.Within(() =>
        {
            // A time scale of zero stops game time, so the countdown can advance only by real
            // time.
            game.Engine.Time.TimeScale = 0f;
            label.StartRoutine(DateTimeUtil.CountDownRealtime(new TextTarget(texts.Add), 3, DateTimeUtil.ToStringType.h2m2s2, ":", 1f,
                () => completed++));
        });
        // The first text is written as the routine starts, before any frame.
        Assert.Equal(["0:03"], texts);

        game.Seconds(2.5);
        Assert.Equal(0, completed);
        // Whole seconds are truncated: a second after 3 s the frame overshoot leaves 1.98 s, shown as 0:01.
        Assert.Equal<string>(["0:03", "0:01", "0:00"], texts);

        game.Seconds(2);
        Assert.Equal(1, completed);
        // The last part-second already showed 0:00, so the finishing write repeats it.
        Assert.Equal<string>(["0:03", "0:01", "0:00", "0:00"], texts);
    }

    [Fact]
    public void A_countdown_with_nothing_left_completes_at_once_and_writes_nothing()
    {
        using var game = new TestGame();
        var label = new TextTarget(_ => { });
        label.Text = "before";
        var completed = false;
        var owner = game.Spawn<Label>("label");

        // No frame follows, so completion has to happen inside StartRoutine, and "never" would
        // appear if the label were written.
        game.Within(() => owner.StartRoutine(DateTimeUtil.CountDownRealtime(label, 0, s => "never", 1f, () => completed = true)));

        Assert.True(completed);
        Assert.Equal("before", label.Text);
    }
}
