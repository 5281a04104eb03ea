/*
 * Checks the step before the flow acts: how calls on the event channel become requests, and what
 * the query channel answers. Wire connects a channel to a RecordingFlow, which keeps requests and
 * calls in lists, so no screen or scene is loaded here. The tests then compare those lists with
 * the expected values in the order of the calls. Two tests use a channel before its Initialization
 * to pin down what callers get at that stage.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class FlowRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the places and flags that tests
    /// set on these controllers do not leak into one another.
    /// </summary>
    private readonly TestGame game = new();
    private readonly MainMenuController home = GameAsset.Create<MainMenuController>("MainMenu", c => c.includeInBuild = true);
    private readonly GamePlayController race = GameAsset.Create<GamePlayController>("GamePlay", c => c.includeInBuild = true);
    private readonly GarageController garage = GameAsset.Create<GarageController>("Garage", c => c.includeInBuild = true);

    private (FlowEventChannelSO Channel, RecordingFlow Flow) Wire()
    {
        // The pool is where a request finds the controller for its key class; a class missing from
        // it yields a request without one.
        var config = GameAsset.Create<FlowConfigSO>("FlowConfig", c => c.m_ControllerPool = [home, race, garage]);
        var flow = new RecordingFlow(config);
        var channel = GameAsset.Create<FlowEventChannelSO>("FlowEventChannel");
        game.Within(() => channel.Initialization(flow));
        return (channel, flow);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Requests_finished_without_options_get_the_overlay_and_sweep_of_their_kind()
    {
        var (channel, flow) = Wire();

        channel.Prefab<MainMenuController>().Add();
        channel.Scene<GamePlayController>().Load();

        // Add on a template gets the transparent overlay and no sweep of unused assets. Load on a
        // scene gets the fade and the sweep. Both defaults hold only while no option overrides
        // them.
        Assert.Equal(
        [
            new FlowRequest(home, false, false, null, LoadingType.TRANSPARENT, null, false, false, null),
            new FlowRequest(race, true, true, null, LoadingType.FADE, null, false, true, null),
        ], flow.Requests);
    }

    [Fact]
    public void Options_reach_the_flow_and_a_template_never_replaces_what_is_open()
    {
        var (channel, flow) = Wire();
        var data = new ActionTransferredData(() => { });
        OnLoadResult onResult = _ => { };
        KeyActiveScene key = (_, _, _) => { };

        // Although this ends in Load, the recorded request has its replace flag false, because a
        // template is added to what is open.
        channel.Prefab<MainMenuController>().WithData(data).OnLoadResult(onResult).WithLoadingType(LoadingType.IMAGE).Load();
        channel.Scene<GarageController>().KeepControllerWithOutCanvasOnLoad().UseUnloadUnusedAssets(false).WithActiveSceneKey(key)
            .WithLoadingType(LoadingType.NONE).Load();
        // Keeping controllers without canvas matters only to a replacing load, so after Add the
        // flag arrives as false.
        channel.Scene<GarageController>().KeepControllerWithOutCanvasOnLoad().Add();

        Assert.Equal(
        [
            new FlowRequest(home, false, false, data, LoadingType.IMAGE, onResult, false, false, null),
            new FlowRequest(garage, true, true, null, LoadingType.NONE, null, true, false, key),
            new FlowRequest(garage, false, true, null, LoadingType.TRANSPARENT, null, false, false, null),
        ], flow.Requests);
    }

    [Fact]
    public void A_key_class_that_is_not_configured_reaches_the_flow_without_a_controller()
    {
        var (channel, flow) = Wire();

        channel.Prefab<PopupRateController>().Add();

        // The channel passes the request on with a null controller and leaves the refusal to the
        // flow.
        Assert.Null(Assert.Single(flow.Requests).Controller);
    }

    [Fact]
    public void The_channel_forwards_closes_and_switches_to_the_flow()
    {
        var (channel, flow) = Wire();
        // Closing by controller sends its current place, so distinct places show that each call
        // used the right controller.
        home.IndexRuntime = 2;
        race.IndexRuntime = 1;

        channel.CloseCanvas(-1);
        channel.CloseCanvas(home);
        channel.CloseCanvasById(7);
        // Closing by type sends the class name, and needs no configured controller of that class.
        channel.CloseCanvas<PopupBattlePassController>();
        channel.CloseControllerWithoutCanvas(race);
        channel.CloseControllerWithoutCanvasById(3);
        channel.Lock();
        channel.UnLock();
        channel.SetActiveKeyBack(false);
        channel.LoadScene(race);

        Assert.Equal(
        [
            "CloseCanvas -1", "CloseCanvas 2", "CloseCanvasById 7", "CloseCanvasByName PopupBattlePassController",
            "CloseControllerWithoutCanvas 1", "CloseControllerWithoutCanvasById 3", "Lock", "UnLock", "SetActiveKeyBack False",
        ], flow.Calls);
        // LoadScene replaces what is open, but with the transparent overlay and no sweep, unlike
        // Load on a scene request.
        Assert.Equal(new FlowRequest(race, true, true, null, LoadingType.TRANSPARENT, null, false, false, null), Assert.Single(flow.Requests));
    }

    [Fact]
    public void A_request_made_before_the_flow_woke_is_refused_and_its_caller_hears_null()
    {
        using var log = new LogCapture();
        var channel = GameAsset.Create<FlowEventChannelSO>("FlowEventChannel");
        // The first entry shows that the callback added exactly one null; an empty list would mean
        // that it was never called.
        var results = new List<object?> { "untouched" };

        channel.Prefab<MainMenuController>().OnLoadResult(results.Add).Add();

        Assert.Equal(["untouched", null], results);
        Assert.Single(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void The_query_channel_names_the_top_screens_and_answers_nothing_before_the_flow_woke()
    {
        var info = GameAsset.Create<FlowInformationChannelSO>("FlowInformationChannel");
        // Before Initialization the queries answer null and false instead of throwing.
        Assert.Null(info.HightestCanvasName());
        Assert.False(info.IsRectTransformVisible(new Motovex.Engine.UI.RectTransform()));

        var flow = new RecordingFlow(GameAsset.Create<FlowConfigSO>("FlowConfig"));
        game.Within(() => info.Initialization(flow));
        flow.Top = garage;
        garage.IsScene = true;

        Assert.Equal(("Garage", "Garage"), (info.HightestCanvasName(), info.HightestSceneName()));
        // Home is not marked as a scene, so it has a canvas name but no scene name.
        flow.Top = home;
        Assert.Equal(("MainMenu", null), (info.HightestCanvasName(), info.HightestSceneName()));
    }
}
