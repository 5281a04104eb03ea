/*
 * Rays are cast against a floor or a box to check reach, layer mask, facing, triggers and shared
 * triangle edges. Each scene is built inside game.Within, and the ray is cast there as well, with
 * the result carried out for the asserts.
 */
using System.Numerics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using static Motovex.Engine.Tests.Physics.PhysicsFixture;

namespace Motovex.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// The rows are a plain hit, a reach of 4 that ends above the floor, a mask without the road's
    /// layer, and a ray from below that meets only the back of the faces.
    /// </summary>
    [Theory]
    [InlineData(5f, -1f, 10f, Layers.AllLayers, true, 5f)]
    [InlineData(5f, -1f, 4f, Layers.AllLayers, false, 0f)]
    [InlineData(5f, -1f, 10f, 1 << Layers.Default, false, 0f)]
    [InlineData(-5f, 1f, 10f, Layers.AllLayers, false, 0f)]
    public void A_ray_finds_the_road_face_up_within_its_reach_and_mask(float height, float directionY, float reach, int mask, bool hits, float distance)
    {
        using var game = new TestEngine();
        var (found, hit) = game.Within(() =>
        {
            AddFloor(game.Engine.Scenes.ActiveScene);
            var ok = game.Engine.Physics.Raycast(new Vector3(1f, height, 2f), new Vector3(0f, directionY, 0f), reach, mask, out var h);
            return (ok, h);
        });
        Assert.Equal(hits, found);
        if (hits)
        {
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Equal(new Vector3(1f, 0f, 2f), hit.Point);
            Assert.Equal(1f, hit.Normal.Y, 3);
            Assert.Equal("Floor", hit.Collider.Name);
        }
    }

    [Fact]
    public void A_ray_sees_a_moving_body_where_it_now_is_and_never_a_trigger()
    {
        using var game = new TestEngine();
        var box = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            var sensor = new SceneObject("Sensor");
            sensor.AddComponent<BoxCollider>().IsTrigger = true;
            scene.Add(sensor);
            return AddBox(scene, new Vector3(0f, 0f, 10f), falling: false);
        });
        game.Frames(2);
        var hit = game.Within(() =>
        {
            // No step runs between the move and the ray, so the query itself must see the new
            // pose. The near face is at 20 - 0.5 = 19.5, which is 24.5 from the start at -5. The
            // sensor at the origin lies in the way and must be ignored.
            box.SetPose(new Vector3(0f, 0f, 20f), System.Numerics.Quaternion.Identity);
            game.Engine.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, 100f, Layers.AllLayers, out var h);
            return h;
        });
        Assert.Equal("Box", hit.Collider?.Name);
        Assert.Equal(24.5f, hit.Distance, 3);
    }

    /// <summary>
    /// The floor's two triangles share the diagonal from (-10, -10) to (10, 10), so points with x
    /// equal to z lie exactly on it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    public void A_ray_down_the_edge_between_two_triangles_still_finds_them(float x, float z)
    {
        using var game = new TestEngine();
        var hit = game.Within(() =>
        {
            AddFloor(game.Engine.Scenes.ActiveScene, half: 10f);
            return game.Engine.Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, 10f, Layers.AllLayers, out _);
        });
        Assert.True(hit);
    }
}
