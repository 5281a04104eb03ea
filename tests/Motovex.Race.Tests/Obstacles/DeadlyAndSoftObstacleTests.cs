/*
 * Drives cars into deadly and soft obstacles and checks who dies, what a shield costs and which
 * pieces scatter. The wall and stack tests build an OpponentField with the player at index 0, far
 * behind, and the opponent at index 1 meeting the obstacle; the saw test uses an ActorRace whose
 * lone player stands still. Each test hooks its events or records its starting state before the
 * first frame it runs itself, then steps until something happens or a frame limit is reached, and
 * asserts on what was gathered.
 */
using System.Numerics;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Drivers;
using Motovex.Race.Obstacles;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road.Building;
using Motovex.Race.Tests.Opponents;

namespace Motovex.Race.Tests.Obstacles;

public sealed class DeadlyAndSoftObstacleTests
{
    private static readonly RoadDescription Straight = new([new Straight(600f)]);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_deadly_wall_across_the_road_kills_an_unprotected_car_and_lets_a_protected_one_through(bool protectedCar, bool crusher)
    {
        // The wall leaves no safe lane, so the opponent keeps its line and meets it.
        using var field = OpponentField.Build(Straight, 2, obstacles =>
        {
            var wall = crusher ? obstacles.Crusher(200f, 0f, 18f) : obstacles.Barrier(200f, 0f, 18f);
            // Confirms the premise of the test: an 18 m wall on the centre line offers no range to
            // steer into, so a surviving car went through it and not round it.
            Assert.Empty(wall.avoidData.lateralOffsetNormalizedSafeRanges);
        }, grid: i => i == 0 ? (20f, 0f) : (120f, 2f));
        var opponent = field.Cars[1];
        var rig = field.Rigs[1];
        var deaths = 0;
        var exploded = false;
        field.Within(() =>
        {
            // The explosion is read inside the event, so it must already be active when the death
            // is announced and not merely some frames later.
            opponent.OnDie += () => (deaths, exploded) = (deaths + 1, rig.VehicleBody.particleExplosion!.ActiveSelf);
            // Protection is nothing more than the layer of the car's road collider, so it is
            // switched before the first frame of the loop.
            if (protectedCar)
                rig.VehicleBody.Collider_Road!.Layer = Layers.Protected;
        });
        // Ends at a death, at 20 m past the wall or at frame 900. The frame limit turns a stuck
        // car into a failed assertion instead of an endless loop.
        while (deaths == 0 && opponent.vehicleMovement.progress < 220f && field.World.Engine.Time.FrameCount < 900)
            field.Frames(1);
        Assert.Equal(protectedCar ? (0, false) : (1, true), (deaths, exploded));
        Assert.Equal(protectedCar, opponent.vehicleMovement.progress >= 220f);
    }

    [Fact]
    public void Each_pass_of_a_saw_through_a_shielded_player_spends_one_shield_and_the_first_pass_without_one_kills()
    {
        using var race = new ActorRace(cars: 1);
        var player = race.Player;
        // Starts at -1 so that a player who never dies cannot be mistaken for one who died with no
        // shields left.
        var deathsWithShieldsLeft = -1;
        race.World.Within(() =>
        {
            // The data and the label are in place before Load_Shield is called, and the two
            // shields give the expected sequence: pass one leaves 1, pass two leaves 0, pass three
            // kills.
            player.m_FinanceData = new FinanceDataSO
            {
                m_Data = new FinanceData
                {
                    Cash = new FinanceElementData { Type = FinanceType.Cash, Value = 0 },
                    Nitro = new FinanceElementData { Type = FinanceType.Nitro, Value = 0 },
                    Shield = new FinanceElementData { Type = FinanceType.Shield, Value = 2 },
                },
            };
            player.txt_shield = race.Rigs[0].Root.AddComponent<CarLabel>();
            var obstacles = new ObstacleBuilder(race.Road.Road, race.Road.Root);
            // Slides through the standing car, which sits 3 m left of the centre line.
            obstacles.Saw(player.vehicleMovement.progress, amplitude: 5f, speed: 2f);
            obstacles.Finish();
            player.Load_Shield();
            player.OnDie += () => deathsWithShieldsLeft = (int)Shields(player);
        });
        var spent = new List<float>();
        for (var frame = 0; frame < 900 && player.isAlive; frame++)
        {
            // Compares the count on both sides of a single frame, so each drop is recorded once
            // with its time. Two drops from a stock of 2 that ends at 0 mean one shield for each
            // pass.
            var before = Shields(player);
            race.World.Frames(1);
            if (Shields(player) < before)
                spent.Add(race.World.Engine.Time.FrameTime);
        }
        Assert.Equal(2, spent.Count);
        // The gap must exceed the reload delay, or a single pass could have taken both shields.
        Assert.True(spent[1] - spent[0] > DestroyCarOnCollision.ShieldReloadDelay, "re-armed only after the car was clear");
        Assert.False(player.isAlive);
        Assert.Equal(0, deathsWithShieldsLeft);
    }

    private static float Shields(CarActor player) => player.m_FinanceData!.GetFinanceElement(FinanceType.Shield)!.Value;

    [Theory]
    [InlineData("crates")]
    [InlineData("posts")]
    [InlineData("cones")]
    public void A_soft_stack_scatters_when_a_car_drives_in_and_stays_whole_for_anything_else(string kind)
    {
        using var field = OpponentField.Build(Straight, 2, grid: i => i == 0 ? (20f, -4f) : (100f, 3f),
            obstacles: obstacles =>
            {
                // The first stack stands in the opponent's lane, 80 m ahead of it. The second is
                // at 300 m and on the other side, beyond where the run stops, so only the loose
                // box gets to it.
                foreach (var (progress, lateral) in (ReadOnlySpan<(float, float)>)[(180f, 3f), (300f, -4f)])
                {
                    _ = kind switch
                    {
                        "posts" => obstacles.Posts(progress, lateral, 3f),
                        "cones" => obstacles.Cones(progress, lateral, 3f),
                        _ => obstacles.Soft(progress, lateral),
                    };
                }
            });
        var stacks = field.Within(() => field.Road.Root.GetComponentsInChildren<SoftObstacleTrigger>());
        // Relies on the triggers coming back in the order they were built, the stack at 180 m
        // first.
        var (hit, other) = (stacks[0], stacks[1]);
        // Copies the positions while the pieces still stand, to measure their travel later.
        var starts = field.Within(() => Array.ConvertAll(hit.rigidbodies, piece => piece.Position));
        field.Within(() =>
        {
            // A loose box that is not a car, sliding through the second stack's trigger.
            var box = new SceneObject("Box");
            // The box starts 4 m to the left, 6 m up and 8 m before the stack; at 10 m/s it draws
            // level with it after 0.8 seconds.
            box.Transform.Position = other.Transform.Position + other.Transform.Right * -4f + other.Transform.Up * 6f - other.Transform.Forward * 8f;
            box.AddComponent<BoxCollider>().Size = new Vector3(1f);
            box.AddComponent<Rigidbody>().Velocity = other.Transform.Forward * 10f;
            field.World.Scene.Add(box);
        });
        var opponent = field.Cars[1];
        while (opponent.vehicleMovement.progress < 200f && field.World.Engine.Time.FrameCount < 900)
            field.Frames(1);
        // Gives the struck pieces 30 more frames to fly apart before their distances are measured.
        field.Frames(30);
        Assert.True(hit.IsBroken && !hit.coll!.Enabled);
        Assert.All(hit.rigidbodies, piece => Assert.False(piece.IsKinematic));
        var moved = 0;
        for (var i = 0; i < starts.Length; i++)
            moved += Vector3.Distance(starts[i], hit.rigidbodies[i].Position) > 3f ? 1 : 0;
        // Each piece counts as moved only beyond 3 m, and all must have moved, so a partly
        // scattered stack fails.
        Assert.Equal(starts.Length, moved);
        Assert.True(opponent.isAlive && opponent.vehicleMovement.progress > 200f);
        Assert.False(other.IsBroken);
        Assert.All(other.rigidbodies, piece => Assert.True(piece.IsKinematic));
    }
}
