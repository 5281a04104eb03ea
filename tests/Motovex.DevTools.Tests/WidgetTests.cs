/*
 * Covers how developer widgets are registered, measured, captioned, pressed and removed, along
 * with the helpers behind the game's own widgets. Tests that need tabs go through a DevRun and its
 * toolbox manager, where a widget is known by its id within a group. The caption and measuring
 * tests register a widget directly and need no toolbox. The tests of CompleteAll and TryParseLevel
 * call plain functions with made-up data.
 */
using Motovex.DevTools.Widgets;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void Registration_keeps_the_first_widget_per_id_and_group_and_the_log_tab_takes_none()
    {
        using var run = new DevRun();
        var built = 0;
        // Counts factory calls, which shows whether a refused registration still built a widget.
        DevFunc_Button Make()
        {
            built++;
            return new DevFunc_Button();
        }
        run.Within(() =>
        {
            var first = DevFunc.Build("Same", Make);
            // The id is already taken in "Default", so the result is null and the factory is not
            // called.
            Assert.Null(DevFunc.Build("Same", Make));
            // The same id is free in another group, and asking for full screen gives that group
            // its background.
            Assert.NotNull(DevFunc.Build("Same", Make, "Other", isFullScreen: true));
            Assert.Same(first, run.Toolbox.manager.Find("Default")!.dataGroup["Same"]);
            Assert.True(run.Toolbox.manager.Find("Other")!.showBackground);

            // The console reports no widget as present, so each call builds again and nothing joins the tab.
            DevFunc.Build("Into log", Make, "Log");
            DevFunc.Build("Into log", Make, "Log");
        });
        // One build for "Same", none for its duplicate, one in "Other" and two for "Log" make
        // four.
        Assert.Equal(4, built);
        Assert.Equal(["Default", "Log", "Other"], run.Toolbox.manager.groups.Select(g => g.name));
    }

    /// <summary>
    /// With 45 columns, 40 letters plus two fit as 42 units. With exactly 42 columns the caption
    /// already counts as too long: it drops to 39 letters while the button stays 42 units wide.
    /// </summary>
    [Theory]
    [InlineData(40, 45, 40, 42)]
    [InlineData(40, 42, 39, 42)]
    [InlineData(5, 51, 5, 7)]
    public void A_button_is_its_caption_plus_two_units_and_a_caption_too_long_is_cut(int length, int columns, int shown, int width)
    {
        var button = new DevFunc_Button();
        // Register supplies the name that Measure works from, so it has to come first.
        button.Register(new string('a', length), "Default", false);
        var (caption, units) = button.Measure(columns);
        Assert.Equal((shown, width), (caption.Length, units));
    }

    [Fact]
    public void Input_captions_are_cut_with_an_ellipsis_and_choices_cycle_back_to_the_first()
    {
        // Up to 18 letters are shown whole. At 19 the first 17 stay and three dots follow, so the
        // cut caption is 20 characters long.
        var input = new DevFunc_Input();
        input.Register(new string('b', 19), "Default", false);
        Assert.Equal(new string('b', 17) + "...", input.Caption);
        input.SetButtonName(new string('c', 18));
        Assert.Equal(new string('c', 18), input.Caption);

        // The first choice is selected from the start, so two steps reach "three" and the third
        // wraps round to "one".
        var choice = new DevFunc_InputSelection(["one", "two", "three"]);
        choice.NextSelection();
        choice.NextSelection();
        Assert.Equal("three", choice.GetCurrentSelection());
        choice.NextSelection();
        Assert.Equal("one", choice.GetCurrentSelection());
    }

    [Fact]
    public void A_widget_with_an_owner_leaves_with_it_and_takes_its_empty_tab_but_default_stays()
    {
        using var run = new DevRun();
        // This object owns the "win" widget; destroying it later is what should take the widget
        // out.
        var display = run.Within(() => run.Engine.Scenes.ActiveScene.CreateRoot("In-race display"));
        run.Within(() =>
        {
            GameWidgets.BuildWin(display, () => { });
            var solo = DevFunc.Build("Solo", () => new DevFunc_Button())!;
            // Emptying "Default" by hand sets up the contrast: it must survive without widgets,
            // while the game's group must not.
            run.Toolbox.manager.Unregister(solo);
        });
        Assert.NotNull(run.Toolbox.manager.Find(GameWidgets.GameGroup));
        run.Within(() => SceneObject.Destroy(display));
        // The removal is checked only after a frame has run.
        run.Frames(1);
        Assert.Null(run.Toolbox.manager.Find(GameWidgets.GameGroup));
        Assert.Empty(run.Toolbox.manager.Find("Default")!.dataGroup);

        // A later display registers a fresh "win" and brings the tab back.
        var next = run.Within(() => run.Engine.Scenes.ActiveScene.CreateRoot("Next display"));
        Assert.NotNull(run.Within(() => GameWidgets.BuildWin(next, () => { })));
    }

    /// <summary>
    /// Stands in for a race car: Finished is what the query reads, and Completions counts how often
    /// the car was completed.
    /// </summary>
    private sealed class FakeCar(string name, bool finished)
    {
        public string Name => name;

        public bool Finished { get; set; } = finished;

        public int Completions { get; set; }
    }

    [Fact]
    public void Win_completes_each_unfinished_car_once_even_when_the_query_lists_one_twice()
    {
        var ahead = new FakeCar("ahead", finished: true);
        var player = new FakeCar("player", finished: false);
        var rival = new FakeCar("rival", finished: false);
        // The player is listed twice, and the completion callback sets Finished, so a second look
        // at that car finds it already done.
        var listed = new[] { ahead, player, rival, player };
        var completed = GameWidgets.CompleteAll(listed, car => car.Finished, car =>
        {
            car.Completions++;
            car.Finished = true;
        });
        // Of four entries, one car had finished and one is a repeat, which leaves two completions.
        Assert.Equal(2, completed);
        Assert.Equal([0, 1, 1], new[] { ahead, player, rival }.Select(car => car.Completions));
    }

    /// <summary>
    /// Spaces around the number are allowed, and 1 is the lowest level accepted. Zero, negatives,
    /// words and empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData(" 7 ", true, 7)]
    [InlineData("1", true, 1)]
    [InlineData("0", false, 0)]
    [InlineData(" -3 ", false, -3)]
    [InlineData("abc", false, 0)]
    [InlineData("", false, 0)]
    public void The_level_setter_takes_whole_numbers_from_one_up(string text, bool accepted, int level)
    {
        Assert.Equal(accepted, GameWidgets.TryParseLevel(text, out var parsed));
        // The parsed value is compared only when the text was accepted, so the level in the
        // refused rows is not checked.
        if (accepted)
            Assert.Equal(level, parsed);
    }

    [Fact]
    public void A_press_on_a_widget_in_the_open_tab_runs_its_action()
    {
        using var run = new DevRun();
        var pressed = 0;
        string? typed = null;
        run.Within(() =>
        {
            DevFunc.Build("Ping", () => new DevFunc_Button().SetAction(() => pressed++));
            DevFunc.Build("Send", () => new DevFunc_Input().SetAction(text => typed = text));
        });
        // 210 pixels is the middle of the first tab; the widgets can be pressed only once it is
        // open.
        run.Tap(10f * 21f, 30f);
        Assert.Equal("Default", run.Toolbox.m_CurrentGroupShow);
        // Rows start below the 4-unit title row; each widget is 3 units high with a free unit after it.
        run.Tap(40f, 84f + 30f);
        // The second row starts at 84 + 84 = 168 pixels, and 30 more lands inside it. Tapping near
        // its left end puts the cursor in the text field, so the text sent next goes there.
        run.Tap(60f, 84f + 4f * 21f + 30f);
        run.Host.Send(new Engine.Input.TextEvent("42"));
        // The typed text needs a frame to arrive before the button is pressed.
        run.Frames(1);
        // Same row, but 20 units across, where the input's button lies; pressing it hands the
        // typed text to the action.
        run.Tap(20f * 21f, 84f + 4f * 21f + 30f);
        Assert.Equal((1, "42"), (pressed, typed));
    }
}
