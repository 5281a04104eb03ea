using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Physics;

/// <summary>Small worlds for the physics tests: a floor, falling boxes, and a component that pulls them down.</summary>
internal static class PhysicsFixture
{
    public sealed class Falling : Component
    {
        public float Acceleration { get; set; } = 9.81f;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.AddVelocity(new Vector3(0f, -Acceleration * Engine.Time.FixedDeltaTime, 0f));
        }
    }

    /// <summary>A square of floor, 2 * <paramref name="half"/> metres a side, facing up, at height <paramref name="y"/>.</summary>
    public static Mesh Floor(float half, float y = 0f) => new()
    {
        Positions = [new(-half, y, -half), new(-half, y, half), new(half, y, half), new(half, y, -half)],
        // Clockwise seen from above: the face looks up.
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public static SceneObject AddFloor(Scene scene, float half = 50f, int layer = Layers.Road)
    {
        var floor = new SceneObject("Floor") { Layer = layer };
        floor.AddComponent<MeshCollider>().Mesh = Floor(half);
        return scene.Add(floor);
    }

    public static Rigidbody AddBox(Scene scene, Vector3 position, string name = "Box", bool falling = true)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        var body = box.AddComponent<Rigidbody>();
        body.Mass = 10f;
        box.AddComponent<BoxCollider>();
        if (falling)
            box.AddComponent<Falling>();
        scene.Add(box);
        return body;
    }
}
