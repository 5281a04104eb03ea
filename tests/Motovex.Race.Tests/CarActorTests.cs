/*
 * Covers the life of a car actor in a race: dying, coming back at a checkpoint, finishing and
 * being ranked. Each test builds its own ActorRace, writes progress straight into the cars and
 * then lets time pass or calls the manager. The cars are not driven, so the written metres stay as
 * the input for both the respawn point and the places. Changes to the world go through
 * World.Within, while the asserts mostly read the actors directly.
 */
namespace Motovex.Race.Tests;

public sealed class CarActorTests
{
    /// <summary>Puts every car's progress at the given metres; the cars hold still, so nothing recomputes it.</summary>
    private static void SetProgress(ActorRace race, params float[] metres) => race.World.Within(() =>
    {
        // Cars beyond the end of the array keep the progress they had.
        for (var i = 0; i < metres.Length; i++)
            race.Cars[i].vehicleMovement.progress = metres[i];
    });

    /// <summary>
    /// The player, car 0, waits 1 s. Another car waits 2.5 s when ahead of the player, as at 320
    /// against 300, and 0.05 s when level or behind.
    /// </summary>
    [Theory]
    [InlineData(0, 300f, 1f)]
    [InlineData(3, 320f, 2.5f)]
    [InlineData(3, 300f, 0.05f)]
    [InlineData(3, 250f, 0.05f)]
    public void A_dead_car_waits_its_delay_then_comes_back_at_the_checkpoint_behind_it(int car, float progress, float delay)
    {
        using var race = new ActorRace();
        SetProgress(race, 300f, 300f, 300f, 300f);
        race.World.Within(() => race.Cars[car].vehicleMovement.progress = progress);
        var actor = race.Cars[car];
        var dies = 0;
        race.World.Within(() =>
        {
            actor.OnDie += () => dies++;
            // The second call hits a car that is already dead, so OnDie must still have fired only
            // once, whatever the argument.
            actor.Die(false);
            actor.Die(true);
        });
        Assert.Equal(1, dies);
        Assert.False(actor.isAlive);
        // Brackets the delay from both sides: for 2.5 s the car must still be dead after 2.0 s and
        // alive after 2.6 s.
        race.World.Seconds(delay * 0.8f);
        Assert.False(actor.isAlive);
        race.World.Seconds(delay * 0.2f + 0.1f);
        Assert.True(actor.isAlive);
        var checkPoint = race.World.Within(() =>
        {
            race.Road.CheckPoints.GetCheckPoint(out var found, progress);
            return found!;
        });
        Assert.True(checkPoint.progress < progress);
        Assert.Equal(checkPoint.roadPointIndex, actor.vehicleMovement.currentPointIndex);
        var (right, along) = race.InRoadFrame(actor, checkPoint.roadPointIndex);
        // Integer division puts cars in pairs: car 3 is in row 1, so 5 m along, and being odd it
        // sits 2 m to the left.
        Assert.Equal(car / 2 * 5f, along, 0.5f);
        Assert.Equal(car % 2 == 0 ? 2f : -2f, right, 0.3f);
    }

    [Fact]
    public void Pairs_of_cars_respawn_side_by_side_five_metres_apart_along_the_road()
    {
        using var race = new ActorRace();
        SetProgress(race, 300f, 300f, 300f, 300f, 300f, 300f, 300f, 300f);
        race.World.Within(() =>
        {
            foreach (var car in race.Cars)
                car.Die(false);
        });
        // Long enough for the player's 1 s wait; the others are level with the player and wait
        // only 0.05 s.
        race.World.Seconds(1.2);
        // All the cars died at 300 m and so share a checkpoint, which lets car 0's road point
        // serve as the frame for measuring every car.
        var index = race.Cars[0].vehicleMovement.currentPointIndex;
        for (var id = 0; id < 8; id++)
        {
            Assert.True(race.Cars[id].isAlive, $"car {id}");
            var (right, along) = race.InRoadFrame(race.Cars[id], index);
            Assert.Equal(id / 2 * 5f, along, 0.5f);
            Assert.Equal(id % 2 == 0 ? 2f : -2f, right, 0.3f);
        }
    }

    [Fact]
    public void A_finished_car_cannot_die_or_finish_again_and_coasts_out_of_control()
    {
        using var race = new ActorRace();
        var player = race.Player;
        race.World.Within(() =>
        {
            player.StartRace();
            player.RaceComplete();
            // The repeated finish must not raise the completed count or report the player twice,
            // and the Die after it must have no effect.
            player.RaceComplete();
            player.Die(true);
        });
        Assert.True(player.isAlive);
        Assert.False(player.canControl);
        Assert.Equal(1, race.Manager.carActorCompletedCount);
        Assert.Equal([player], race.Finished);
        Assert.Equal(1.5f, player.vehicleMovement.targetRigidbody!.Drag);
    }

    [Fact]
    public void A_level_without_checkpoints_leaves_the_dead_car_dead()
    {
        using var race = new ActorRace();
        race.World.Within(() =>
        {
            race.Road.CheckPoints.checkPoints = [];
            race.Cars[1].Die(false);
        });
        race.World.Seconds(1);
        Assert.False(race.Cars[1].isAlive);
    }

    /// <summary>
    /// The rows include ties, up to all eight cars level, where sorting by progress alone does not
    /// settle the places.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 80f, 30f, 30f, 30f, 5f, 200f, 30f })]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(new[] { 400f, 399.5f, 401f, 12f, 12f, 700f, 3f, 399.5f })]
    public void Places_are_one_to_eight_once_each_by_progress_and_a_finisher_keeps_its_place(float[] progress)
    {
        using var race = new ActorRace();
        SetProgress(race, progress);
        race.World.Within(() => race.Manager.UpdateRank());
        AssertPlaces(race);
        for (var i = 0; i < 8; i++)
        {
            for (var j = 0; j < 8; j++)
            {
                // Only a strict lead fixes an order between two cars; for equal progress either
                // may be ahead, as long as the places stay distinct.
                if (progress[i] > progress[j])
                    Assert.True(race.Cars[i].rank < race.Cars[j].rank, $"car {i} ahead of car {j}");
            }
        }
        // Ranking again without movement must give the same places, so tied cars may not swap from
        // one update to the next.
        var twice = race.World.Within(() =>
        {
            race.Manager.UpdateRank();
            return race.Cars.Select(car => car.rank).ToArray();
        });
        Assert.Equal(race.Cars.Select(car => car.rank), twice);

        // The car in fourth place crosses the line; then everybody else overtakes it.
        var fourth = race.Cars.Single(car => car.rank == 4);
        // Adding 1000 m to everybody else puts the finisher behind cars it had beaten, so by
        // progress alone it would lose fourth place.
        race.World.Within(() =>
        {
            fourth.RaceComplete();
            foreach (var car in race.Cars)
            {
                if (car != fourth)
                    car.vehicleMovement.progress += 1000f;
            }
            race.Manager.UpdateRank();
        });
        Assert.Equal(4, fourth.rank);
        // With one car finished, the seven still racing are numbered from 2 to 8, so place 4 is
        // held by the finisher and by one of them.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], race.Cars.Where(car => car != fourth).Select(car => car.rank).Order());
    }

    /// <summary>
    /// Sorting the ranks and comparing them with 1 to 8 catches a gap, a duplicate and a place out
    /// of range in one check.
    /// </summary>
    private static void AssertPlaces(ActorRace race) =>
        Assert.Equal(Enumerable.Range(1, 8), race.Cars.Select(car => car.rank).Order());
}
