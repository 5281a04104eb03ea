/*
 * Puts cars together from registered part templates, once through the race's VehicleConstructor
 * and once through the showroom's VehiclePreview, and checks wheels, paint, sound and height.
 * RegisterParts stores a wheel and two bodies under names that the tests later hand to that code,
 * so it runs before a part is asked for. The bodies differ only in wheelbase, which shows whether
 * a swap has moved the wheels. Scene work goes through Within, and frames or seconds are run
 * between a change and the checks that depend on it.
 */
using System.Numerics;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Effects;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

public sealed class CarAssemblyTests
{
    private const string Body = "body/test";
    private const string OtherBody = "body/long";
    private const string Wheel = "wheel/test";

    /// <summary>Box bodies with their wheel anchors at the given wheelbase, and a wheel of radius 0.35 m.</summary>
    private static void RegisterParts(RaceWorld world) => world.Within(() =>
    {
        // A factory is registered rather than an object, so each call builds a separate body and
        // two cars cannot share parts.
        world.Engine.Assets.RegisterTemplate(Body, () => BoxBody(1.3f));
        world.Engine.Assets.RegisterTemplate(OtherBody, () => BoxBody(1.6f));
        world.Engine.Assets.RegisterTemplate(Wheel, () =>
        {
            var root = new SceneObject("Wheel");
            var model = new SceneObject("Model", root.Transform);
            model.AddComponent<MeshRenderer>().Mesh = new Mesh { Name = "Stand-in" };
            var mount = new SceneObject("Collider", root.Transform);
            // BoxBody's anchors stand WheelRadius above the body's origin. With the wheel's root
            // on an anchor, the collider therefore ends up at WheelMountHeight: radius plus (mount
            // height minus radius).
            mount.Transform.LocalPosition = new Vector3(0f, CarRigBuilder.WheelMountHeight - CarRigBuilder.WheelRadius, 0f);
            var collider = mount.AddComponent<WheelCollider>();
            collider.Radius = CarRigBuilder.WheelRadius;
            var suspension = root.AddComponent<WheelSuspension>();
            suspension.wheelCollider = collider;
            suspension.wheelModel = model.Transform;
            return root;
        });
    });

    /// <summary>
    /// The wheelbase argument is measured from the middle to one axle, so 1.3 puts the axles 2.6 m
    /// apart.
    /// </summary>
    private static SceneObject BoxBody(float wheelBase)
    {
        var root = new SceneObject("Body");
        var body = root.AddComponent<VehicleBody>();
        var model = new SceneObject("Model", root.Transform) { Tag = VehiclePreview.PaintedTag };
        var paint = model.AddComponent<MeshRenderer>();
        paint.Mesh = new Mesh { Name = "Stand-in" };
        paint.Material = new Material(ShaderNames.Paint);
        // Index 0 names the material slot to be painted, and the race test reads the colour back
        // from that same slot's block.
        body.meshRenderers = [new VehicleBody.MeshContainer { mesh = paint, index = 0 }];
        var centre = new SceneObject("CenterOfMass", root.Transform);
        centre.Transform.LocalPosition = CarRigBuilder.CenterOfMass;
        body.centerOfMass = centre.Transform;
        var hull = new SceneObject("Hull", root.Transform) { Tag = CarRigBuilder.CarTag };
        var collider = hull.AddComponent<BoxCollider>();
        collider.Size = CarRigBuilder.HullSize;
        collider.Center = CarRigBuilder.HullCenter;
        body.Collider_Road = hull;
        var front = new SceneObject("Front", root.Transform);
        front.Transform.LocalPosition = new Vector3(CarRigBuilder.WheelTrack, CarRigBuilder.WheelRadius, wheelBase);
        var rear = new SceneObject("Rear", root.Transform);
        rear.Transform.LocalPosition = new Vector3(CarRigBuilder.WheelTrack, CarRigBuilder.WheelRadius, -wheelBase);
        // Both anchors lie on the +X side, front before rear. The race test expects four wheels
        // from these two, the other pair mirrored to negative X.
        body.wheelPoints = [front.Transform, rear.Transform];
        body.Shadow = new SceneObject("Shadow", root.Transform);
        body.engineSound = root.AddComponent<EngineSoundEffect>();
        return root;
    }

    [Fact]
    public void A_race_car_is_built_from_body_wheels_and_colour_steers_by_its_front_pair_and_drives_on_them()
    {
        using var race = new ActorRace(cars: 2);
        RegisterParts(race.World);
        var car = race.Player;
        var colour = new ColorData();
        colour.m_ColorGraphicData.color = new Color(0.1f, 0.6f, 0.9f);
        // Held before Construct runs, because the car refers to its new body afterwards and the
        // old one could no longer be checked for destruction.
        var oldBody = race.Rigs[0].VehicleBody.SceneObject;
        race.World.Within(() =>
        {
            var constructor = car.SceneObject.AddComponent<VehicleConstructor>();
            constructor.vehicleObject = car.SceneObject;
            constructor.prefabBody = Body;
            constructor.prefabWheel = Wheel;
            constructor.color = colour;
            constructor.Construct();
        });
        var vehicle = car.wheelVehicle;
        Assert.Equal(4, vehicle.driveWheel.Length);
        // The wheels come as front and rear of the +X side, then front and rear of the -X side, so
        // entries 0 and 2 are the steering pair.
        Assert.Equal([vehicle.driveWheel[0], vehicle.driveWheel[2]], vehicle.turnWheel);
        var places = race.World.Within(() => vehicle.driveWheel.Select(wheel => wheel.Transform.Parent!.LocalPosition).ToArray());
        Vector3[] expected = [new(0.8f, 0.35f, 1.3f), new(0.8f, 0.35f, -1.3f), new(-0.8f, 0.35f, 1.3f), new(-0.8f, 0.35f, -1.3f)];
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(expected[i], places[i]) < 1e-3f, $"wheel {i} at {places[i]}");
        // Wheel 2 is the front wheel on the -X side. Its mount must face back along -Z, a half
        // turn of the part and not just a shifted position.
        var turned = race.World.Within(() => vehicle.driveWheel[2].Transform.Parent!.Forward);
        Assert.Equal(-1f, turned.Z, 3);
        var sound = (EngineSoundEffect)vehicle.body!.engineSound!;
        Assert.Equal(0f, sound.idleAudioSource!.SpatialBlend);
        var painted = vehicle.body.meshRenderers[0].mesh!.SlotBlocks[0]!;
        Assert.Equal(new Vector4(0.1f, 0.6f, 0.9f, 1f), painted.Vectors["_Color"]);

        // Gives the car time to drop onto its suspension before the ground contact and height are
        // read.
        race.World.Seconds(1.5);
        Assert.True(oldBody.IsDestroyed);
        Assert.True(race.World.Within(() => vehicle.driveWheel.All(wheel => wheel.IsGrounded)));
        // The height is taken against the road point the car is currently at, so it holds even if
        // the car has rolled along the road.
        var clearance = race.World.Within(() => car.Transform.Position.Y - race.Road.Road.roadPoints[car.vehicleMovement.currentPointIndex].position.Y);
        Assert.InRange(clearance, -0.3f, 0.3f);
    }

    [Fact]
    public void The_showroom_swaps_parts_only_on_change_keeps_its_wheels_and_colour_and_sits_on_its_wheels()
    {
        using var world = new RaceWorld();
        RegisterParts(world);
        var preview = world.Within(() =>
        {
            var stage = world.Scene.CreateRoot("Showroom");
            var showroom = stage.AddComponent<VehiclePreview>();
            var root = new SceneObject("Car", stage.Transform);
            showroom.vehicle = root;
            showroom.vehicleBodyObject = new SceneObject("Placeholder body", root.Transform);
            for (var i = 0; i < 4; i++)
                showroom.vehicleWheelObjects[i] = new SceneObject($"Placeholder wheel {i}", root.Transform);
            showroom.rotateEnabled = false;
            showroom.UpdateWheel(Wheel);
            showroom.UpdateVehicle(Body);
            return showroom;
        });
        world.Frames(1);
        // Inactive objects are counted too, so a replaced part that was merely hidden would show
        // up in the number.
        int Objects() => world.Within(() => world.Scene.RootObjects[0].GetComponentsInChildren<Transform>(true).Count);
        // Height of the first wheel's lowest point in the preview's own space: hub height less
        // radius. Zero means that the tyre just touches the floor.
        float WheelBottom() => world.Within(() =>
            preview.Transform.InverseTransformPoint(preview.vehicleWheelObjects[0]!.Transform.Position).Y - preview.currentWheelRadius);
        var count = Objects();
        var colour = new ColorData();
        world.Within(() =>
        {
            // Asking again for the parts already fitted, and painting them, must leave the object
            // count as it was.
            preview.UpdateVehicle(Body);
            preview.UpdateWheel(Wheel);
            preview.UpdateColor(colour);
        });
        world.Frames(1);
        Assert.Equal(count, Objects());
        Assert.Equal(0f, WheelBottom(), 3);

        // Copied, because the preview may write to its own array during the swap and the
        // comparison would then hold the array against itself.
        var wheels = preview.vehicleWheelObjects.ToArray();
        world.Within(() => preview.UpdateVehicle(OtherBody));
        world.Frames(1);
        Assert.Equal(wheels, preview.vehicleWheelObjects);
        // The same wheel objects have moved from the first body's 1.3 to the second body's 1.6.
        Assert.Equal(1.6f, world.Within(() => wheels[0]!.Transform.LocalPosition.Z), 3);
        // The colour was given before the swap only, so a block on the new body shows that the
        // preview kept it and applied it again.
        Assert.NotNull(preview.vehicleBodyObject!.GetComponent<MeshRenderer>()!.SlotBlocks[0]);
        Assert.Equal(0f, WheelBottom(), 3);
    }
}
