/*
 * Checks that colliders can be hit by raycasts straight after being added, with no frame or
 * physics step between.
 */
using System.Numerics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using static Motovex.Engine.Tests.Physics.PhysicsFixture;

namespace Motovex.Engine.Tests.Physics;

public sealed class ColliderBatchTests
{
    [Fact]
    public void Every_collider_switched_on_in_the_same_frame_is_solid()
    {
        using var game = new TestEngine();
        var found = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            AddFloor(scene);
            var hits = 0;
            for (var k = 0; k < 3; k++)
            {
                var wall = new SceneObject($"Wall {k}");
                // Walls 2 wide stand 4 apart, leaving gaps of 2, so a ray can meet just its own
                // wall.
                wall.Transform.Position = new Vector3(4f * k, 1f, 10f);
                wall.AddComponent<BoxCollider>().Size = new Vector3(2f);
                scene.Add(wall);
            }
            // Still inside the same Within call. The rays run at the walls' mid height and meet
            // their front faces at Z = 9, within the range of 20.
            for (var k = 0; k < 3; k++)
                hits += game.Engine.Physics.Raycast(new Vector3(4f * k, 1f, 0f), Vector3.UnitZ, 20f, Layers.AllLayers, out _) ? 1 : 0;
            return hits;
        });
        Assert.Equal(3, found);
    }
}
