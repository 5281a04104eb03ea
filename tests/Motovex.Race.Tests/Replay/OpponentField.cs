using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Drivers;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests.Opponents;

/// <summary>
/// A live trial road with obstacles and computer-driven cars on a two-by-two grid, the first of them standing in for
/// the player. Cars are numbered as the race numbers them; nothing moves until the test runs frames.
/// </summary>
public sealed class OpponentField : IDisposable
{
    /// <summary>The player's top speed unless given, metres per second; opponents get 1.15 times it, as the race gives them.</summary>
    public const float PlayerTopSpeed = 45f;

    /// <summary>How much more top speed an opponent has than the player.</summary>
    public const float OpponentSpeedShare = 1.15f;

    private OpponentField(RaceWorld world, BuiltRoad road, CarActorManager manager, AICarController[] cars, CarRig[] rigs)
    {
        World = world;
        Road = road;
        Manager = manager;
        Cars = cars;
        Rigs = rigs;
    }

    public RaceWorld World { get; }

    public BuiltRoad Road { get; }

    public CarActorManager Manager { get; }

    public AICarController[] Cars { get; }

    public CarRig[] Rigs { get; }

    public AICarController Player => Cars[0];

    /// <summary>
    /// Builds the road and its obstacles, then <paramref name="count"/> cars, each placed where <paramref name="grid"/>
    /// says (metres along the road and right of the centre line; the trial grid when left out), and started with the
    /// player's <paramref name="topSpeed"/>.
    /// </summary>
    public static OpponentField Build(RoadDescription description, int count, Action<ObstacleBuilder>? obstacles = null, int seed = 1,
        Func<int, (float Metres, float Lateral)>? grid = null, float topSpeed = PlayerTopSpeed)
    {
        var world = new RaceWorld(seed);
        var field = world.Within(() =>
        {
            var road = RoadBuilder.Build(description);
            world.Scene.Add(road.Root);
            var builder = new ObstacleBuilder(road.Road, road.Root);
            obstacles?.Invoke(builder);
            builder.Finish();
            var rigs = new CarRig[count];
            var cars = new AICarController[count];
            for (var i = 0; i < count; i++)
            {
                rigs[i] = CarRigBuilder.Build($"Car {i}", CarPaints.For(i));
                cars[i] = rigs[i].Root.AddComponent<AICarController>();
                cars[i].vehicleMovement = rigs[i].Movement;
                cars[i].wheelVehicle = rigs[i].Vehicle;
                cars[i].isPlayer = i == 0;
                world.Scene.Add(rigs[i].Root);
            }
            var managerObject = new SceneObject("Cars");
            var manager = managerObject.AddComponent<CarActorManager>();
            manager.carActors = [.. cars];
            world.Scene.Add(managerObject);
            manager.Initialization(null);
            var start = road.PointAt(TrialGrid.StartMetres);
            for (var i = 0; i < count; i++)
            {
                var lateral = i % 2 == 0 ? -TrialGrid.LaneOffset : TrialGrid.LaneOffset;
                var point = start - i / 2 * TrialGrid.RowSpacing;
                if (grid is not null)
                    (point, lateral) = (road.PointAt(grid(i).Metres), grid(i).Lateral);
                CarRigBuilder.Place(rigs[i].Root, point, lateral);
                cars[i].SetMaxSpeed(i == 0 ? topSpeed : topSpeed * OpponentSpeedShare);
                cars[i].ResetState();
                cars[i].StartRace();
            }
            return new OpponentField(world, road, manager, cars, rigs);
        });
        return field;
    }

    public OpponentField Frames(int count)
    {
        World.Frames(count);
        return this;
    }

    /// <summary>The road point past which a car has finished: the last two points hold nothing.</summary>
    public int FinishPoint => Road.Road.roadPoints.Length - 4;

    public T Within<T>(Func<T> action) => World.Within(action);

    public void Within(Action action) => World.Within(action);

    public void Dispose() => World.Dispose();
}
