/*
 * Assembles a drivable car from registered part templates on a straight road and checks that
 * physics brings it to rest upright on its wheels. Setup and assertions run inside the engine
 * through Within, with 90 frames between them. The rig is created in the first block and read in
 * the second, so both work on the same car.
 */
using System.Numerics;
using Motovex.Content.Cars;
using Motovex.Engine;
using Motovex.Engine.Hosting;
using Motovex.Race.Actors;
using Motovex.Race.Effects;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Tests.Cars;

public sealed class CarTemplateTests
{
    [Theory]
    [InlineData("cars/bodies/hatchback", "cars/wheels/five-spoke")]
    [InlineData("cars/bodies/van", "cars/wheels/disc")]
    public void A_car_assembled_from_lofted_parts_rests_on_its_four_wheels_on_the_road(string bodyAddress, string wheelAddress)
    {
        using var host = new HeadlessHost();
        using var engine = new Engine.Engine(host, new EngineOptions { PreferencesInMemory = true });
        CarRig rig = null!;
        engine.Within(() =>
        {
            // The body and wheel are given to the constructor as addresses, so their templates
            // must be registered before Construct looks them up.
            CarTemplates.RegisterAll(engine.Assets);
            var scene = engine.Scenes.ActiveScene;
            var road = RoadBuilder.Build(new RoadDescription([new Straight(120f)]));
            scene.Add(road.Root);
            rig = CarRigBuilder.Build("Player", Engine.Graphics.Color.White);
            var actor = rig.Root.AddComponent<CarActor>();
            actor.isPlayer = true;
            actor.vehicleMovement = rig.Movement;
            actor.wheelVehicle = rig.Vehicle;
            scene.Add(rig.Root);
            var constructor = rig.Root.AddComponent<VehicleConstructor>();
            constructor.vehicleObject = rig.Root;
            constructor.prefabBody = bodyAddress;
            constructor.prefabWheel = wheelAddress;
            constructor.Construct();
            // The car starts 40 m along the 120 m road, which leaves road both ahead and behind.
            CarRigBuilder.Place(rig.Root, road.PointAt(40f), 0f);
        });
        // The suspension needs simulated frames to settle before contact and lean mean anything.
        for (var i = 0; i < 90; i++)
            engine.RunFrame();
        engine.Within(() =>
        {
            var body = rig.Vehicle.body!;
            Assert.Equal("Model", body.Transform.Children[0].Name);
            Assert.IsType<EngineSoundEffect>(body.engineSound);
            Assert.NotEmpty(body.meshRenderers);
            Assert.All(rig.Vehicle.driveWheel, wheel => Assert.True(wheel.IsGrounded));
            var up = rig.Root.Transform.Up;
            // A dot product of 0.99 allows a lean of about 8 degrees.
            Assert.True(Vector3.Dot(up, Vector3.UnitY) > 0.99f, $"the car leans: up {up}");
            var point = rig.Movement.roadPoints[rig.Movement.currentPointIndex];
            // Projecting the offset on the car's up direction keeps only the height difference.
            // Distance along or across the road to the current point does not count, and 15 cm
            // either way is allowed.
            Assert.InRange(Vector3.Dot(rig.Root.Transform.Position - point.position, up), -0.15f, 0.15f);
        });
    }
}
