/*
 * Checks what a car's death and finish set off outside the car itself: tracking, the advertisement
 * and the engine sound. A Recorder is put into the static RaceServices in both roles, so the
 * player's deaths end up in its lists and the test decides when an advertisement is over. The
 * engine test needs no services and reads the sound's switch around each event.
 */
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Effects;

namespace Motovex.Race.Tests;

public sealed class DeathServicesTests
{
    private sealed class Recorder : IRaceTracking, IDeathAdvertisement
    {
        public List<(int Level, DeathReason Reason)> Deaths { get; } = [];

        /// <summary>
        /// Completions are kept and not called, so an advertisement stays open until the test runs
        /// its entry.
        /// </summary>
        public List<Action> Shown { get; } = [];

        public void Die(int level, DeathReason reason) => Deaths.Add((level, reason));

        public void ShowAdUnit(Action completion, string placement, bool rewarded)
        {
            // The check sits inside the call, so a request for another placement, or for a
            // rewarded advertisement, fails the test at once.
            Assert.Equal(("player_die", false), (placement, rewarded));
            Shown.Add(completion);
        }
    }

    [Fact]
    public void The_players_deaths_are_tracked_and_every_third_from_the_gate_level_waits_for_an_advertisement()
    {
        using var race = new ActorRace(cars: 2);
        var recorder = new Recorder();
        var player = race.Player;
        race.World.Within(() =>
        {
            RaceServices.Tracking = recorder;
            RaceServices.DeathAdvertisement = recorder;
            // Level 4 lies past the gate level of 3 set below, and is also the level that each
            // tracked death must carry.
            var play = new GamePlayDataSO { m_Data = new GamePlayData { Level = 4, VehicleArchivedData = new VehicleArchivedData() } };
            var holder = new SceneObject("Runtime");
            var runtime = holder.AddComponent<RuntimeData>();
            runtime.m_GamePlayData = play;
            runtime.vehicleDataBase = new VehicleDataBase();
            race.World.Scene.Add(holder);
            player.m_GamePlayData = play;
            player.m_GameRemoteData = new GameRemoteDataSO { m_Data = new RemoteData { lv_adsDie = 3, count_adsDie = 2 } };
            player.vehicleMovement.progress = 300f;
            race.Cars[1].vehicleMovement.progress = 200f;
        });

        // Drops the player off the road, then waits long enough for a respawn that no
        // advertisement holds back.
        void DieAndWait()
        {
            race.World.Within(() => player.vehicleMovement.OnFallOutOfRoad!());
            race.World.Seconds(1.2);
        }

        // The counter starts at 2: the first death shows the advertisement, and the car lives only once it is over.
        DieAndWait();
        Assert.Single(recorder.Shown);
        Assert.False(player.isAlive);
        // Running the completion ends the advertisement, and the car must be alive straight away,
        // without another frame.
        race.World.Within(recorder.Shown[0]);
        Assert.True(player.isAlive);
        DieAndWait();
        DieAndWait();
        Assert.Single(recorder.Shown);
        Assert.True(player.isAlive);
        // Deaths two and three passed without an advertisement, so this fourth one must bring the
        // second.
        DieAndWait();
        Assert.Equal(2, recorder.Shown.Count);

        // An opponent's fall is not the player's death.
        race.World.Within(() => race.Cars[1].vehicleMovement.OnFallOutOfRoad!());
        Assert.Equal(Enumerable.Repeat((4, DeathReason._hit_obstacle), 4), recorder.Deaths);
    }

    [Fact]
    public void The_engine_runs_from_the_start_stops_at_death_returns_at_respawn_and_stops_two_seconds_after_the_finish()
    {
        using var race = new ActorRace(cars: 2);
        var car = race.Cars[1];
        race.World.Within(() => RaceCarEffects.Attach(car, null));
        var sound = (EngineSoundEffect)car.wheelVehicle.body!.engineSound!;
        race.World.Within(car.StartRace);
        Assert.True(sound.isEnabled);
        race.World.Within(() => car.Die(false));
        Assert.False(sound.isEnabled);
        // The respawn falls within these 0.2 seconds and has to switch the engine on again.
        race.World.Seconds(0.2);
        Assert.True(sound.isEnabled);
        race.World.Within(car.RaceComplete);
        // The two checks enclose the two-second delay: still running at 1.8 seconds after the
        // finish, off by 2.2.
        race.World.Seconds(1.8);
        Assert.True(sound.isEnabled);
        race.World.Seconds(0.4);
        Assert.False(sound.isEnabled);
    }
}
