/*
 * Checks what stands ready between opening a session and the start of a race: the wait for a start
 * advertisement, the grid, the opponents' pace, the fallback from a broken level and the buttons
 * of the in-race display. Each test builds a SessionGame, whose beforeActivation hook swaps in
 * flags, templates or services before the controller wakes, and whose remote hook sets the remote
 * values. ReachHome then runs the game to the home screen, and the assertions read the manager and
 * its cars.
 */
using Motovex.Engine.UI;
using Motovex.Race.Display;
using Motovex.Race.Drivers;
using Motovex.Race.Session;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests.Session;

public sealed class RaceStartTests
{
    /// <summary>
    /// Only the last row should wait: advertisements are on, the time is above zero and none is
    /// ready. Its 4 seconds must show as 3.9 to 7.0, which leaves room for the steps around the
    /// wait; the other rows each remove one reason to wait and must be home within 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false, 0.0, 1.0)]
    [InlineData(1, 0, false, 0.0, 1.0)]
    [InlineData(1, 4, true, 0.0, 1.0)]
    [InlineData(1, 4, false, 3.9, 7.0)]
    public void The_home_screen_waits_for_a_start_advertisement_no_longer_than_its_remote_time(int fullAds, int waitSeconds, bool ready, double least, double most)
    {
        // Timed from the controller's activation, where the wait begins, not from however long the scene took to build.
        var start = 0f;
        using var session = new SessionGame(1, beforeActivation: game =>
            {
                // Set in every case, because the flag belongs to the type and not to the session.
                GamePlayManager.OpenGameAdModReady = ready;
                start = game.Engine.Time.UnscaledTime;
            },
            remote: remote => (remote.fullads_enable, remote.time_load_startads) = (fullAds, waitSeconds));
        Assert.True(session.ReachHome());
        var waited = session.Game.Engine.Time.UnscaledTime - start;
        Assert.InRange(waited, least, most);
        Assert.True(session.Manager.IsVehicleReady());
    }

    [Fact]
    public void The_grid_stands_the_player_mid_pack_behind_three_opponents_with_distinct_bodies_and_colours()
    {
        var assembly = new RecordingAssembly();
        // The recorder has to be in place before activation to catch the cars as they are built.
        using var session = new SessionGame(1, beforeActivation: _ => SessionServices.CarAssembly = assembly, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        var cars = session.Manager.m_CarActorManager.carActors;
        var start = session.Manager.startRoadPoint.progress;
        // The player is car 0 and takes the place of slot 4, at -22.6, while car 4 takes slot 0 at
        // the front, at -10. The cars at -16, -16.6 and -10 are therefore the three ahead.
        Assert.Equal([-22.6f, -16f, -16.6f, -27.04f, -10f, -27.04f, -30.4f, -31f], cars.Select(c => MathF.Round(c.vehicleMovement.progress - start, 2)));
        // The height condition leaves out a car that has a place ahead in progress but sits below
        // the road.
        Assert.Equal(3, cars.Count(c => c.Transform.Position.Y > -1f && c.vehicleMovement.progress > cars[0].vehicleMovement.progress));
        float[] slotDy = [-10f, -16f, -16.6f, -27.04f, -22.6f, -27.04f, -30.4f, -31f];
        float[] slotDx = [0f, 3f, -3f, 6f, 0f, -6f, 3f, -3f];
        for (var slot = 0; slot < 8; slot++)
            Assert.Equal((slotDx[slot], slotDy[slot]), Rounded(GamePlayManager.HandleDirection(slot)));
        var parts = assembly.Built;
        Assert.Equal(8, parts.Count);
        Assert.Equal(8, parts.Values.Select(p => p.Body).Distinct().Count());
        Assert.Equal(8, parts.Values.Select(p => p.Color).Distinct().Count());
        Assert.Equal(0f, session.Manager.GetProgressPercent());
    }

    [Fact]
    public void Opponents_leave_the_grid_below_their_base_pace_which_is_above_the_player_s()
    {
        using var session = new SessionGame(1, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        var cars = session.Manager.m_CarActorManager.carActors;
        var player = cars[0].vehicleMovement.maxSpeed;
        foreach (var opponent in cars.Skip(1).Cast<AICarController>())
        {
            // The base pace is a fixed share of the player's top speed, the same for each
            // opponent.
            Assert.Equal(player * GamePlayManager.OpponentSpeedShare, opponent.maxSpeedInitlialized, 3);
            // The starting pace is a fraction of that base: for a base of 50, between 37.5 and 45.
            Assert.InRange(opponent.vehicleMovement.maxSpeed / opponent.maxSpeedInitlialized, 0.75f, 0.9f);
            Assert.Equal(opponent.vehicleMovement.maxSpeed, opponent.maxSpeedBegin);
        }
    }

    [Fact]
    public void A_level_file_that_fails_is_named_in_an_error_and_the_next_level_is_raced_instead()
    {
        // The template replaces level 1 with a load of a file that does not exist, so the failure
        // comes when the level is built.
        using var session = new SessionGame(1,
            beforeActivation: game => game.Engine.Assets.RegisterTemplate("levels/level-01", () => Motovex.Race.Levels.LevelBuilder.Load(Path.Combine(SessionGame.Content, "levels", "missing.json")).SceneObject),
            remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        // The error must name both the level asked for and the file that failed.
        Assert.Contains(session.Errors, e => e.Contains("levels/level-01") && e.Contains("missing.json"));
        Assert.True(session.Manager.vehicleReady);
        Assert.Equal("level-02", session.Manager.m_CurrentRoadMap!.SceneObject.Name);
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void The_in_race_display_offers_nitro_from_level_three_and_shield_from_level_four(int level, bool nitro, bool shield)
    {
        using var session = new SessionGame(level, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        // The view is put together by hand: data, buttons and rank label are assigned before
        // OnActive, which sets the label's text and the buttons' visibility from them.
        var (view, rank) = session.Within(() =>
        {
            var holder = new Engine.Scenes.SceneObject("InGame");
            var view = holder.AddComponent<GamePlayView>();
            (view.m_GamePlayData, view.m_FinanceData) = (session.Game.Play, session.Game.Finance);
            view.m_NitroButton = new Engine.Scenes.SceneObject("Nitro", holder.Transform);
            view.m_ShieldButton = new Engine.Scenes.SceneObject("Shield", holder.Transform);
            view.m_TextRank = new Engine.Scenes.SceneObject("Rank", holder.Transform, withRectTransform: true).AddComponent<TextLabel>();
            session.Game.Engine.Scenes.ActiveScene.Add(holder);
            view.OnActive(session.Manager);
            return (view, view.m_TextRank.Text);
        });
        Assert.Equal("8<size=70%>th", rank);
        Assert.Equal((nitro, shield), (view.m_NitroButton!.ActiveSelf, view.m_ShieldButton!.ActiveSelf));
        // The test never calls StartRace itself; the player must have control once the view has
        // been activated.
        Assert.True(session.Manager.playerCar.canControl);
    }

    /// <summary>
    /// Adding 0 turns a negative zero from rounding into plain zero, so a failure message does not
    /// show -0 for the centre lane.
    /// </summary>
    private static (float, float) Rounded((float Dx, float Dy) offset) => (MathF.Round(offset.Dx, 2) + 0f, MathF.Round(offset.Dy, 2));

    /// <summary>Which body and colour each car was built with.</summary>
    private sealed class RecordingAssembly : ICarAssembly
    {
        /// <summary>
        /// Keyed by the car object's name: two cars sharing a name would merge into one entry and
        /// the count of 8 would fail.
        /// </summary>
        public Dictionary<string, (string Body, string Color)> Built { get; } = [];

        /// <summary>
        /// Body and colour arrive in separate calls, so each call keeps the half already stored;
        /// whichever comes first finds an empty pair, and the order does not matter.
        /// </summary>
        public void ConstructBody(VehicleConstructor constructor, Data.Model.Vehicles.VehicleBodyData body, bool updateWheel) =>
            Built[Car(constructor)] = (body.Name, Built.GetValueOrDefault(Car(constructor)).Color);

        /// <summary>
        /// Wheels play no part in telling the cars apart here, so nothing is recorded.
        /// </summary>
        public void ConstructWheel(VehicleConstructor constructor, Data.Model.Vehicles.WheelData wheel)
        {
        }

        public void ConstructColor(VehicleConstructor constructor, Data.Model.Vehicles.ColorData color) =>
            Built[Car(constructor)] = (Built.GetValueOrDefault(Car(constructor)).Body, color.Name);

        /// <summary>
        /// Needs the constructor's vehicle object to be assigned before any part is built.
        /// </summary>
        private static string Car(VehicleConstructor constructor) => constructor.vehicleObject!.Name;
    }
}
