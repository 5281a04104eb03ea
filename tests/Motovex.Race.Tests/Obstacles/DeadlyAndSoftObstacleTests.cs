using System.Numerics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Obstacles;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road.Building;
using Motovex.Race.Tests.Opponents;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests.Obstacles;

public sealed class DeadlyAndSoftObstacleTests
{
    private static readonly RoadDescription Straight = new([new Straight(600f)]);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deadly_wall_across_the_road_kills_an_unprotected_car_and_lets_a_protected_one_through(bool protectedCar)
    {
        // The wall leaves no safe lane, so the opponent keeps its line and meets it.
        using var field = OpponentField.Build(Straight, 2, obstacles => obstacles.Barrier(200f, 0f, 18f), grid: i => i == 0 ? (20f, 0f) : (120f, 2f));
        var opponent = field.Cars[1];
        var rig = field.Rigs[1];
        var deaths = 0;
        var exploded = false;
        field.Within(() =>
        {
            opponent.OnDie += () => (deaths, exploded) = (deaths + 1, rig.VehicleBody.particleExplosion!.ActiveSelf);
            if (protectedCar)
                rig.VehicleBody.Collider_Road!.Layer = Layers.Protected;
        });
        while (deaths == 0 && opponent.vehicleMovement.progress < 220f && field.World.Engine.Time.FrameCount < 900)
            field.Frames(1);
        Assert.Equal(protectedCar ? (0, false) : (1, true), (deaths, exploded));
        Assert.Equal(protectedCar, opponent.vehicleMovement.progress >= 220f);
    }

    [Fact]
    public void A_shielded_player_spends_one_shield_in_a_deadly_trigger_and_is_rearmed_after_leaving_it()
    {
        using var world = new RaceWorld();
        var player = world.Within(() =>
        {
            var road = RoadBuilder.Build(Straight);
            world.Scene.Add(road.Root);
            new ObstacleBuilder(road.Road, road.Root).Barrier(120f, 0f, 3f);
            var rig = CarRigBuilder.Build("Player", Motovex.Engine.Graphics.Color.White);
            rig.Driver.Enabled = false;
            var car = rig.Root.AddComponent<ShieldedPlayer>();
            (car.vehicleMovement, car.wheelVehicle, car.isPlayer, car.check_shield) = (rig.Movement, rig.Vehicle, true, true);
            world.Scene.Add(rig.Root);
            var managerObject = new SceneObject("Cars");
            managerObject.AddComponent<CarActorManager>().carActors = [car];
            world.Scene.Add(managerObject);
            managerObject.GetComponent<CarActorManager>()!.Initialization(null);
            CarRigBuilder.Place(rig.Root, road.PointAt(60f), 0f);
            rig.VehicleBody.TriggerShield!.SetActive(true);
            rig.VehicleBody.Collider_Road!.Layer = Layers.Protected;
            car.StartRace();
            return car;
        });
        while (player.shieldsSpent == 0 && world.Engine.Time.FrameCount < 900)
            world.Frames(1);
        // Inside the wall's reach: one shield spent, not yet re-armed.
        Assert.Equal((1, false, 0), (player.shieldsSpent, player.check_shield, player.reloads));
        while (player.vehicleMovement.progress < 135f && world.Engine.Time.FrameCount < 900)
            world.Frames(1);
        world.Seconds(DestroyCarOnCollision.ShieldReloadDelay + 0.1);
        Assert.True(player.isAlive);
        Assert.Equal((1, 1), (player.shieldsSpent, player.reloads));
    }

    [Fact]
    public void A_soft_stack_scatters_when_a_car_drives_in_and_stays_whole_for_anything_else()
    {
        using var field = OpponentField.Build(Straight, 2, grid: i => i == 0 ? (20f, -4f) : (100f, 3f),
            obstacles: obstacles =>
            {
                obstacles.Soft(180f, 3f);
                obstacles.Soft(300f, -4f);
            });
        var stacks = field.Within(() => field.Road.Root.GetComponentsInChildren<SoftObstacleTrigger>());
        var (hit, other) = (stacks[0], stacks[1]);
        var starts = field.Within(() => Array.ConvertAll(hit.rigidbodies, piece => piece.Position));
        field.Within(() =>
        {
            // A loose box that is not a car, sliding through the second stack's trigger.
            var box = new SceneObject("Box");
            box.Transform.Position = other.Transform.Position + other.Transform.Right * -4f + other.Transform.Up * 6f - other.Transform.Forward * 8f;
            box.AddComponent<BoxCollider>().Size = new Vector3(1f);
            box.AddComponent<Rigidbody>().Velocity = other.Transform.Forward * 10f;
            field.World.Scene.Add(box);
        });
        var opponent = field.Cars[1];
        while (opponent.vehicleMovement.progress < 200f && field.World.Engine.Time.FrameCount < 900)
            field.Frames(1);
        field.Frames(30);
        Assert.True(hit.IsBroken && !hit.coll!.Enabled);
        Assert.All(hit.rigidbodies, piece => Assert.False(piece.IsKinematic));
        var moved = 0;
        for (var i = 0; i < starts.Length; i++)
            moved += Vector3.Distance(starts[i], hit.rigidbodies[i].Position) > 3f ? 1 : 0;
        Assert.Equal(starts.Length, moved);
        Assert.True(opponent.isAlive && opponent.vehicleMovement.progress > 200f);
        Assert.False(other.IsBroken);
        Assert.All(other.rigidbodies, piece => Assert.True(piece.IsKinematic));
    }
}
