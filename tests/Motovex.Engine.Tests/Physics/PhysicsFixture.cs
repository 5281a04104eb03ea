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

    /// <summary>A square of floor facing up, 2 * <paramref name="half"/> metres a side, laid as a grid of <paramref name="cells"/> by <paramref name="cells"/> quads.</summary>
    public static Mesh Grid(float half, int cells)
    {
        var positions = new List<Vector3>();
        for (var row = 0; row <= cells; row++)
        {
            for (var column = 0; column <= cells; column++)
                positions.Add(new Vector3(-half + 2f * half * column / cells, 0f, -half + 2f * half * row / cells));
        }
        var indices = new List<int>();
        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                var a = row * (cells + 1) + column;
                var b = a + cells + 1;
                indices.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        }
        return new Mesh { Positions = [.. positions], Indices = [.. indices] };
    }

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
