/*
 * Checks the tween runner and the rules of single tweens and sequences: delays, loops, completion,
 * killing, pausing and time lines. Values live in local variables that the tweens read and write
 * through lambdas, and callbacks append to logs or counters that are compared afterwards. Tweens
 * are created inside Within so that they join this test's engine, and Step then advances the
 * runner by chosen amounts. Only the test of unscaled time runs real frames.
 */
using System.Numerics;
using Motovex.Engine.Tweening;

namespace Motovex.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Drives the runner without running frames, so a test decides exactly how much time passes.
    /// The same length is passed for both of the runner's arguments.
    /// </summary>
    private void Step(float seconds, int times = 1)
    {
        for (var i = 0; i < times; i++)
            game.Within(() => game.Engine.Tweens.Step(seconds, seconds));
    }

    [Fact]
    public void A_value_reaches_its_end_after_its_delay_and_duration_and_completes_once()
    {
        var value = 0f;
        var log = new List<string>();
        game.Within(() => Tween.To(() => value, v => value = v, 10f, 1f).WithEase(Ease.Linear).WithDelay(0.5f)
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill")));
        // Two steps use up the half-second delay exactly; the third is a quarter of the way
        // through the one-second tween, hence 2.5.
        Step(0.25f, 2);
        Assert.Equal(0f, value);
        Step(0.25f);
        Assert.Equal(2.5f, value, 4);
        Step(0.25f, 10);
        Assert.Equal(10f, value);
        Assert.Equal(["start", "complete", "kill"], log);
        // A finished tween must also leave the runner, not just stop changing its value.
        Assert.Equal(0, game.Engine.Tweens.Count);
    }

    /// <summary>
    /// NaN compares false with every number, so a check such as duration &lt;= 0 alone would let it
    /// through; it has to be handled like zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_tween_without_a_length_lands_on_its_end_at_the_first_step(float duration)
    {
        var value = 0f;
        var completed = false;
        game.Within(() => Tween.To(() => value, v => value = v, 3f, duration).OnComplete(() => completed = true));
        Step(0.01f);
        Assert.Equal((3f, true), (value, completed));
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_fires_the_completion_only_once()
    {
        var value = 0f;
        var completions = 0;
        var tween = game.Within(() => Tween.To(() => value, v => value = v, 4f, 2f).OnComplete(() => completions++));
        Step(0.5f);
        tween.Complete();
        // The second call finds the tween already finished and must not fire the callback again,
        // nor may the steps that follow.
        tween.Complete();
        Step(0.5f, 4);
        Assert.Equal((4f, 1, false), (value, completions, tween.IsActive));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 0.5f, 1f)]
    [InlineData(LoopKind.Yoyo, 0.5f, 1f)]
    [InlineData(LoopKind.Incremental, 1.5f, 3f)]
    public void Loops_restart_swing_or_carry_on(LoopKind kind, float atOneAndAHalfPasses, float atEnd)
    {
        var value = 0f;
        var passes = 0;
        var completions = 0;
        game.Within(() => Tween.To(() => value, v => value = v, 1f, 1f).WithEase(Ease.Linear).WithLoops(3, kind)
            .OnStepComplete(() => passes++).OnComplete(() => completions++));
        // Six quarters are one and a half passes. A restart is halfway up again, a yoyo halfway
        // down, and an incremental loop adds half a pass to the 1 already gained.
        Step(0.25f, 6);
        Assert.Equal(atOneAndAHalfPasses, value, 4);
        Step(0.25f, 20);
        Assert.Equal((atEnd, 3, 1), (value, passes, completions));
    }

    [Fact]
    public void A_yoyo_swings_back_to_its_start_on_every_other_pass_and_an_endless_one_never_completes()
    {
        var value = 0f;
        var samples = new List<float>();
        var completed = false;
        game.Within(() => Tween.To(() => value, v => value = v, 8f, 1f).WithEase(Ease.Linear).WithLoops(-1, LoopKind.Yoyo)
            .OnComplete(() => completed = true));
        // Each sample falls on the middle or the end of a pass. At a boundary the value must be
        // the end just reached, so the second sample is 8.
        for (var i = 0; i < 8; i++)
        {
            Step(0.5f);
            samples.Add(value);
        }
        Assert.Equal([4f, 8f, 4f, 0f, 4f, 8f, 4f, 0f], samples);
        Assert.False(completed);
    }

    [Fact]
    public void A_sequence_runs_appended_joined_inserted_and_callback_entries_on_one_time_line()
    {
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // The time line comes to: a from 0 to 1, b joined beside it from 0 to 0.5, c from 1.5 to
        // 2.5, then half a second of nothing, which makes 3. The prepended callback takes no time,
        // so it moves nothing.
        var sequence = game.Within(() => Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).WithEase(Ease.Linear))
            .Join(Tween.To(() => b, v => b = v, 2f, 0.5f).WithEase(Ease.Linear))
            .Insert(1.5f, Tween.To(() => c, v => c = v, 1f, 1f).WithEase(Ease.Linear).OnStart(() => log.Add($"c starts, a={a}")))
            .InsertCallback(0.75f, () => log.Add($"callback, a={a:0.00}"))
            .AppendInterval(0.5f)
            .PrependCallback(() => log.Add("first"))
            .OnComplete(() => log.Add("done")));
        Assert.Equal(3f, sequence.Duration);
        Step(0.25f);
        Assert.Equal((0.25f, 1f, 0f), (a, b, c));
        // The time is now 1.75: a and b are done and c is a quarter of the way through.
        Step(0.25f, 6);
        Assert.Equal((1f, 2f, 0.25f), (a, b, c));
        Step(0.25f, 20);
        // The callback's text shows that a had been written for time 0.75 before the callback ran
        // in the same step.
        Assert.Equal(["first", "callback, a=0.75", "c starts, a=1", "done"], log);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void Every_tween_of_a_long_sequence_completes_however_late_it_starts()
    {
        var values = new float[7];
        var done = new List<int>();
        game.Within(() =>
        {
            var sequence = Tween.Sequence();
            var t = 0.4f;
            // Start times such as 2.15 s, where the end time less the start rounds below 0.35.
            for (var i = 6; i >= 0; i--)
            {
                // A for loop has one variable for all its passes, so without this copy every
                // lambda would see its final value, -1.
                var k = i;
                sequence.Insert(t, Tween.To(() => values[k], v => values[k] = v, 1f, 0.35f).OnComplete(() => done.Add(k)));
                t += 0.35f;
            }
            // The interval stretches the sequence to about 5.85 seconds while the test runs for
            // four. Each completion must therefore come from the tween reaching its own end, not
            // from the whole sequence finishing.
            sequence.AppendInterval(3f);
        });
        Step(1f / 60f, 60 * 4);
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], done);
    }

    [Fact]
    public void A_looping_sequence_puts_its_tweens_back_before_each_pass_and_calls_its_callbacks_every_time()
    {
        var x = 0f;
        var calls = 0;
        game.Within(() => Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 10f, 1f).WithEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .WithLoops(3));
        Step(0.5f, 3);
        // Halfway through the second pass x must be 5, which needs it put back to 0 first; a tween
        // starting from the 10 left by the first pass would have nowhere to go.
        Assert.Equal(5f, x, 4);
        Step(0.5f, 10);
        Assert.Equal((10f, 3), (x, calls));
    }

    [Fact]
    public void When_one_step_crosses_several_tweens_of_one_value_the_latest_has_the_last_word()
    {
        var y = 0f;
        // The later tween is added first on purpose. Entries must run in order of time, 5 and then
        // 0; running them in the order they were added would leave y at 5.
        game.Within(() => Tween.Sequence()
            .Insert(1f, Tween.To(() => y, v => y = v, 0f, 1f))
            .Insert(0f, Tween.To(() => y, v => y = v, 5f, 1f)));
        Step(3f);
        Assert.Equal(0f, y);
    }

    [Fact]
    public void A_nested_sequence_keeps_its_own_time_line_inside_its_place()
    {
        var x = 0f;
        var inner = game.Within(() => Tween.Sequence().AppendInterval(0.5f)
            .Append(Tween.To(() => x, v => x = v, 1f, 1f).WithEase(Ease.Linear)));
        // The inner sequence lasts 1.5 seconds and is placed at 0.5, so its tween runs from 1 to 2
        // on the outer time line.
        var outer = game.Within(() => Tween.Sequence().Insert(0.5f, inner));
        Assert.Equal(2f, outer.Duration);
        Step(0.5f, 2);
        Assert.Equal(0f, x);
        Step(0.5f);
        Assert.Equal(0.5f, x, 4);
        Step(0.5f);
        Assert.Equal((1f, false), (x, outer.IsActive));
    }

    [Fact]
    public void A_prepended_tween_moves_what_was_there_later()
    {
        float first = 0f, second = 0f;
        var sequence = game.Within(() => Tween.Sequence()
            .Append(Tween.To(() => second, v => second = v, 1f, 1f).WithEase(Ease.Linear))
            .Prepend(Tween.To(() => first, v => first = v, 1f, 0.5f).WithEase(Ease.Linear)));
        // The prepended half second pushes the first entry to run from 0.5 to 1.5, so it has not
        // moved yet.
        Step(0.5f);
        Assert.Equal((1f, 0f, 1.5f), (first, second, sequence.Duration));
        Step(0.5f);
        Assert.Equal(0.5f, second, 4);
    }

    [Fact]
    public void Killing_by_identity_stops_only_the_tweens_of_that_identity()
    {
        var owner = new object();
        float a = 0f, b = 0f, other = 0f;
        var killed = 0;
        game.Within(() =>
        {
            Tween.To(() => a, v => a = v, 1f, 1f).WithId(owner).OnKill(() => killed++);
            Tween.Sequence().Append(Tween.To(() => b, v => b = v, 1f, 1f)).WithId(owner).OnKill(() => killed++);
            Tween.To(() => other, v => other = v, 1f, 1f).WithId(42);
        });
        Step(0.25f);
        var frozen = (a, b);
        // The sequence counts as one tween, and killing it also stops the tween inside it, which
        // carries no identity of its own.
        Assert.Equal(2, game.Engine.Tweens.Kill(owner));
        Assert.False(game.Engine.Tweens.IsTweening(owner));
        Assert.True(game.Engine.Tweens.IsTweening(42));
        Step(0.25f, 8);
        Assert.Equal((frozen, 2, 1f), ((a, b), killed, other));
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_stopped()
    {
        float scaled = 0f, unscaled = 0f;
        game.Within(() =>
        {
            Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
            Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).Unscaled();
        });
        // With a time scale of zero, frames still run but scaled time stands still, so only the
        // unscaled tween gets anywhere.
        game.Engine.Time.TimeScale = 0f;
        game.Seconds(1);
        Assert.Equal((0f, 1f), (scaled, unscaled));
    }

    [Fact]
    public void Pause_rewind_restart_and_speed_based_durations()
    {
        var position = Vector3.Zero;
        // When speed based, the 5 is units per second, so 10 units take 2 seconds. Automatic
        // killing is turned off because Restart needs the tween to outlive its completion.
        var tween = game.Within(() => Tween.To(() => position, v => position = v, new Vector3(10f, 0f, 0f), 5f)
            .SpeedBased().WithEase(Ease.Linear).WithAutoKill(false));
        Step(1f);
        Assert.Equal((5f, 2f), (position.X, tween.Duration));
        tween.Pause();
        Step(1f);
        Assert.Equal(5f, position.X);
        tween.Rewind();
        Assert.Equal(0f, position.X);
        tween.Play();
        Step(3f);
        Assert.True(tween.IsComplete);
        tween.Restart();
        Step(0.5f);
        Assert.Equal(2.5f, position.X, 4);
    }

    [Fact]
    public void A_fault_in_one_tween_ends_it_and_leaves_the_others_running()
    {
        var value = 0f;
        game.Within(() =>
        {
            Tween.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("broken setter"));
            Tween.To(() => value, v => value = v, 1f, 1f);
        });
        Step(0.5f, 3);
        Assert.Equal(1f, value);
        // The faulty tween must be removed as well; left in the runner, it would throw again on
        // every step.
        Assert.Equal(0, game.Engine.Tweens.Count);
    }

    [Fact]
    public void Stepping_allocates_nothing_once_running()
    {
        var values = new float[64];
        game.Within(() =>
        {
            for (var i = 0; i < values.Length; i++)
            {
                var index = i;
                Tween.To(() => values[index], v => values[index] = v, 1f, 1f).WithLoops(-1, LoopKind.Yoyo);
            }
            var spot = Vector3.Zero;
            Tween.Sequence().Append(Tween.Shake(() => spot, v => spot = v, 1f, Vector3.One))
                .Append(Tween.Path(() => spot, v => spot = v, [Vector3.One, Vector3.UnitY], 1f)).WithLoops(-1);
        });
        // Six seconds of warm-up take the tweens and the sequence through several passes, so
        // anything created on first use exists before the measurement.
        Step(0.02f, 300);
        var runner = game.Engine.Tweens;
        var allocated = Allocations.Least(() =>
        {
            // The runner is called directly because the Step helper captures its argument in a
            // lambda, and that closure would be counted as an allocation. Fourteen seconds include
            // many turns from one pass to the next.
            for (var i = 0; i < 700; i++)
                runner.Step(0.02f, 0.02f);
        });
        Assert.Equal(0L, allocated);
    }
}
