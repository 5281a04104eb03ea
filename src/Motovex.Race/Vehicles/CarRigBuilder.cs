using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Vehicles;

/// <summary>
/// Builds a car: a 1000 kg body on four ray-cast wheels with the wheel drive and the road-following movement, driven
/// by whatever controller is added to it. The car's origin lies on the ground under its centre; the centre of mass is 0.35 m above it.
/// </summary>
public static class CarRigBuilder
{
    public const float Mass = 1000f;
    public static readonly Vector3 Inertia = new(2080f, 2405f, 970f);
    public static readonly Vector3 CenterOfMass = new(0f, 0.35f, 0f);
    public static readonly Vector3 HullSize = new(1.8f, 0.8f, 4f);

    /// <summary>The hull's centre: 0.35 m clear of the ground.</summary>
    public static readonly Vector3 HullCenter = new(0f, 0.75f, 0f);

    public const float AngularDrag = 4f;
    public const float WheelTrack = 0.8f;
    public const float WheelBase = 1.3f;
    public const float WheelRadius = 0.35f;

    /// <summary>Height of the top of the wheels' travel above the car's origin.</summary>
    public const float WheelMountHeight = 0.546f;

    public const string CarTag = "Car";

    public static CarRig Build(string name, Color paint)
    {
        var root = new SceneObject(name);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Inertia = Inertia;
        body.CenterOfMass = CenterOfMass;
        body.AngularDrag = AngularDrag;
        body.CanSleep = false;
        root.AddComponent<InterpolatedMotion>();
        var vehicleBody = BuildBody(root, paint);
        var wheels = new WheelCollider[4];
        (float X, float Z, string Name)[] places = [(-WheelTrack, WheelBase, "FL"), (-WheelTrack, -WheelBase, "RL"), (WheelTrack, WheelBase, "FR"), (WheelTrack, -WheelBase, "RR")];
        for (var i = 0; i < wheels.Length; i++)
            wheels[i] = AddWheel(root, places[i].Name, new Vector3(places[i].X, WheelMountHeight, places[i].Z));
        var vehicle = root.AddComponent<WheelVehicle>();
        vehicle.driveWheel = wheels;
        vehicle.turnWheel = [wheels[0], wheels[2]];
        vehicle.body = vehicleBody;
        vehicle.centerOfMass = vehicleBody.centerOfMass;
        var movement = root.AddComponent<VehicleMovement>();
        movement.vehicle = vehicle;
        movement.targetRigidbody = body;
        return new CarRig(root, body, vehicle, movement, vehicleBody);
    }

    private static VehicleBody BuildBody(SceneObject root, Color paint)
    {
        var bodyObject = new SceneObject("Body", root.Transform);
        var vehicleBody = bodyObject.AddComponent<VehicleBody>();
        var centre = new SceneObject("CenterOfMass", bodyObject.Transform);
        centre.Transform.LocalPosition = CenterOfMass;
        vehicleBody.centerOfMass = centre.Transform;
        var hull = new SceneObject("Hull", bodyObject.Transform) { Tag = CarTag };
        var hullCollider = hull.AddComponent<BoxCollider>();
        hullCollider.Size = HullSize;
        hullCollider.Center = HullCenter;
        hullCollider.Friction = 0f;
        var renderer = hull.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh.Build(HullSize, HullCenter);
        renderer.Material = new Material(ShaderNames.Paint) { Name = "Car paint" };
        vehicleBody.meshRenderers = [new VehicleBody.MeshContainer { mesh = renderer, index = 0 }];
        vehicleBody.SetColor(paint);
        vehicleBody.Collider_Road = hull;
        var shield = new SceneObject("TriggerShield", bodyObject.Transform) { Tag = CarTag };
        var shieldCollider = shield.AddComponent<BoxCollider>();
        shieldCollider.Size = HullSize + new Vector3(0.6f);
        shieldCollider.Center = HullCenter;
        shieldCollider.IsTrigger = true;
        shield.SetActive(false);
        vehicleBody.TriggerShield = shield;
        var explosion = new SceneObject("Explosion", bodyObject.Transform);
        explosion.SetActive(false);
        vehicleBody.particleExplosion = explosion;
        var front = new SceneObject("WheelPoint FL", bodyObject.Transform);
        front.Transform.LocalPosition = new Vector3(-WheelTrack, WheelRadius, WheelBase);
        var rear = new SceneObject("WheelPoint RL", bodyObject.Transform);
        rear.Transform.LocalPosition = new Vector3(-WheelTrack, WheelRadius, -WheelBase);
        vehicleBody.wheelPoints = [front.Transform, rear.Transform];
        return vehicleBody;
    }

    private static WheelCollider AddWheel(SceneObject root, string name, Vector3 mount)
    {
        var wheelObject = new SceneObject("Wheel " + name, root.Transform);
        wheelObject.Transform.LocalPosition = mount;
        var wheel = wheelObject.AddComponent<WheelCollider>();
        wheel.Radius = WheelRadius;
        // A wheel stands on the road alone: a wheel that found another car's roof would lift the car onto it, where
        // the tyres' grip on a moving roof flings it sideways.
        wheel.GroundMask = 1 << Layers.Road;
        var model = new SceneObject("Wheel " + name + " Model", root.Transform);
        model.Transform.LocalPosition = mount - new Vector3(0f, wheel.SuspensionDistance, 0f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh.Build(new Vector3(0.3f, 2f * WheelRadius, 2f * WheelRadius), Vector3.Zero);
        renderer.Material = new Material(ShaderNames.Lit) { Name = "Tyre", Color = new Color(0.08f, 0.08f, 0.09f) };
        model.AddComponent<InterpolatedMotion>();
        var suspension = wheelObject.AddComponent<WheelSuspension>();
        suspension.wheelCollider = wheel;
        suspension.wheelModel = model.Transform;
        return wheel;
    }

    /// <summary>
    /// Sets a live car on a road point, <paramref name="lateral"/> metres right of the centre line, its wheels on the
    /// road, at rest, with its movement reset to that point. A movement that has not started yet starts at point 0
    /// and finds its way forward to the placed point in its first step.
    /// </summary>
    public static void Place(SceneObject car, int roadPointIndex, float lateral)
    {
        var movement = car.GetComponent<VehicleMovement>()!;
        var vehicle = car.GetComponent<WheelVehicle>()!;
        movement.ResetState();
        var points = movement.roadPoints;
        var point = points[Math.Clamp(roadPointIndex, 0, points.Length - 1)];
        var contact = vehicle.body?.GetContactWheelPointOffset(WheelRadius) ?? 0f;
        var up = point.rotation.Up();
        var position = point.position + point.rotation.Right() * lateral + up * contact;
        vehicle.ResetState();
        vehicle.targetRigidbody?.SetPose(position, point.rotation);
        movement.SetCurrentRoadPointIndex(roadPointIndex);
        movement.SetStartRotation(point.rotation);
        movement.previousTargetRotation = point.rotation;
    }
}
