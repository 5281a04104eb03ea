/*
 * Checks what the flow answers about its open screens, how it keeps copies of scenes and templates
 * apart, and when it counts a rectangle as visible. The tests drive a FlowFixture with requests,
 * settle it, and then compare the flow's own lists with the objects handed to the result
 * callbacks. Several depend on the order of opening, because places in those lists start at zero
 * and move down when an earlier entry closes.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FlowQueryTests
{
    [Fact]
    public void The_queries_name_the_top_screen_and_the_top_screen_from_a_scene()
    {
        using var fixture = new FlowFixture();
        using var log = new LogCapture();
        fixture.SceneScreen<GarageController>("Garage");
        fixture.Template<MainMenuController>("Home");
        var info = fixture.Game.Within(() => FLOW.INFO!);
        // With nothing open both names are null, and asking also leaves a warning in the log.
        Assert.Null(info.HightestCanvasName());
        Assert.Null(info.HightestSceneName());
        Assert.Contains("Top Scene Canvas Is Null", log.Texts(LogLevel.Warning));

        fixture.Within(() =>
        {
            FlowFixture.Events.Scene<GarageController>().Add();
            FlowFixture.Events.Prefab<MainMenuController>().Add();
        });
        fixture.Settle();

        // Home was opened last and is on top, but it comes from a template, so the scene query
        // passes over it and names Garage.
        Assert.Equal(("Home", "Garage"), (info.HightestCanvasName(), info.HightestSceneName()));
    }

    [Fact]
    public void A_scene_opened_twice_opens_a_copy_bound_to_its_own_listener_and_closes_by_its_place()
    {
        using var fixture = new FlowFixture(useSameController: true);
        var race = fixture.SceneUnit<GamePlayController>("Race");
        fixture.Within(() =>
        {
            FlowFixture.Events.Scene<GamePlayController>().OnLoadResult(fixture.Record).Add();
            FlowFixture.Events.Scene<GamePlayController>().OnLoadResult(fixture.Record).Add();
        });
        fixture.Settle();
        var units = fixture.Flow.CurrentControllerWithoutCanvas;
        Assert.Equal(2, units.Count);
        Assert.Same(race, units[0]);
        Assert.True(units[1].IsClone);
        // The copy has to be bound to the listener inside the second scene, not to the one that
        // the original controller uses.
        Assert.Same(((Scene)fixture.Results[1]!).RootObjects[0].GetComponent<ControllerListener>(), units[1].controllerListener);

        fixture.Heard();
        var copy = units[1];
        // Race sits at place 0. Closing it must unload the first scene alone and move the copy
        // from place 1 to 0.
        fixture.Within(() => FlowFixture.Events.CloseControllerWithoutCanvas(race));
        fixture.Game.Frames(1);

        Assert.Equal(["Race closed False"], fixture.Heard());
        Assert.Equal([copy], fixture.Flow.CurrentControllerWithoutCanvas);
        Assert.Equal(0, copy.IndexRuntime);
        Assert.False(((Scene)fixture.Results[0]!).IsLoaded);
        Assert.True(((Scene)fixture.Results[1]!).IsLoaded);
    }

    [Fact]
    public void A_copy_whose_content_has_no_listener_is_not_registered_and_the_request_still_ends()
    {
        using var fixture = new FlowFixture(useSameController: true);
        var home = fixture.Template<MainMenuController>("Home");
        fixture.Within(() => FlowFixture.Events.AddPrefab(home));
        fixture.Settle();
        // Registers the name again with content that carries no listener, so later openings of
        // Home load an object that cannot be bound.
        fixture.Engine.Assets.RegisterTemplate("Home", () => new SceneObject("Bare"));

        // Two such requests are made because the second can run only if the first one ended.
        fixture.Within(() => FlowFixture.Events.Prefab<MainMenuController>().OnLoadResult(fixture.Record).Add());
        fixture.Within(() => FlowFixture.Events.Prefab<MainMenuController>().OnLoadResult(fixture.Record).Add());
        fixture.Settle();

        Assert.Equal([home], fixture.Flow.CurrentCanvas);
        // Callers still receive the loaded objects, although neither was added to the open
        // screens.
        Assert.Equal(["Bare", "Bare"], fixture.Results.Select(result => ((SceneObject)result!).Name));
        Assert.False(fixture.Flow.IsLoading);
    }

    /// <summary>
    /// The rectangle is 20 by 20. At (530, 950) it reaches to (550, 970) and still counts as
    /// visible, while at (100, -200) its top edge is at -180, below the screen.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(530f, 950f, true)]
    [InlineData(600f, 100f, false)]
    [InlineData(100f, -200f, false)]
    public void A_rectangle_is_visible_when_a_corner_is_on_screen(float x, float y, bool visible)
    {
        using var fixture = new FlowFixture();
        var rectangle = fixture.Game.Within(() =>
        {
            var rect = (RectTransform)fixture.Engine.Scenes.ActiveScene.CreateRoot("Coin", withRectTransform: true).Transform;
            // Zero anchors and pivot make x and y the position of the lower-left corner, so the
            // cases can be read as plain coordinates.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new(20f, 20f);
            rect.AnchoredPosition = new(x, y);
            return rect;
        });

        Assert.Equal(visible, fixture.Game.Within(() => fixture.Flow.IsRectTransformVisible(rectangle)));
    }
}
