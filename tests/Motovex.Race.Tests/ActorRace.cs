using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Cameras;
using Motovex.Race.Drivers;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

/// <summary>
/// A trial road, the mixed one unless another is given, with a grid of car actors on it: car 0 the player's, the others plain actors that hold still
/// unless a test drives them.
/// </summary>
internal sealed class ActorRace : IDisposable
{
    public ActorRace(int cars = 8, float maxSpeed = 65f, bool withCamera = false, RoadDescription? road = null)
    {
        World = new RaceWorld();
        (Road, Rigs) = TrialTrack.Build(World, cars, maxSpeed, road);
        Cars = new CarActor[cars];
        World.Within(() =>
        {
            for (var i = 0; i < cars; i++)
            {
                var actor = i == 0 ? Rigs[i].Root.AddComponent<PlayerCarController>() : Rigs[i].Root.AddComponent<CarActor>();
                actor.vehicleMovement = Rigs[i].Movement;
                actor.wheelVehicle = Rigs[i].Vehicle;
                Cars[i] = actor;
            }
            Player.wheelplayer = Rigs[0].Vehicle;
            if (withCamera)
            {
                // As the race scene authors it: a car brought back is seen from the rig's own place behind it.
                Player.cameraFollowTarget = BuildCamera();
                Player.cameraRelativePosition = Player.cameraFollowTarget.offset;
            }
            var holder = new SceneObject("Cars");
            Manager = holder.AddComponent<CarActorManager>();
            Manager.carActors = [.. Cars];
            World.Scene.Add(holder);
            Manager.Initialization(car => Finished.Add(car));
        });
        World.Frames(2);
    }

    public RaceWorld World { get; }

    /// <summary>The race camera's rig, when the race was built with one.</summary>
    public CameraFollowTarget? Rig { get; private set; }

    public Camera? Camera => Rig?.mainCamera;

    public BuiltRoad Road { get; }

    public CarRig[] Rigs { get; }

    public CarActor[] Cars { get; }

    public CarActorManager Manager { get; private set; } = null!;

    public PlayerCarController Player => (PlayerCarController)Cars[0];

    /// <summary>Cars in the order the race controller heard of their finish.</summary>
    public List<CarActor> Finished { get; } = [];

    /// <summary>Where <paramref name="car"/> sits in the road's frame at <paramref name="pointIndex"/>: metres right and metres along.</summary>
    public (float Right, float Along) InRoadFrame(CarActor car, int pointIndex) => World.Within(() =>
    {
        var point = Road.Road.roadPoints[pointIndex];
        var local = Vector3.Transform(car.Transform.Position - point.position, Quaternion.Inverse(point.rotation));
        return (local.X, local.Z);
    });

    private CameraFollowTarget BuildCamera()
    {
        var rig = new SceneObject("Camera rig");
        var view = new SceneObject("Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        Rigs[0].Movement.fastMotionBlur = view.AddComponent<MobileMotionBlur>();
        rig.AddComponent<InterpolatedMotion>();
        Rig = rig.AddComponent<CameraFollowTarget>();
        World.Scene.Add(rig);
        return Rig;
    }

    public void Dispose() => World.Dispose();
}
