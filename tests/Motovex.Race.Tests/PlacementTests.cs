/*
 * Checks two components that depend on where an object stands: an occluder that reacts to the
 * distance of a viewpoint, and a snap that moves its object onto a road sample. Each test builds
 * its objects inside the world, calls the component directly and runs no frames.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Race.Road;
using static Motovex.Race.Tests.RoadFixture;

namespace Motovex.Race.Tests;

public sealed class PlacementTests
{
    [Fact]
    public void An_occluder_switches_its_renderers_once_on_entering_and_once_on_leaving()
    {
        using var world = new RaceWorld();
        var (occluder, near, far) = world.Within(() =>
        {
            var holder = new SceneObject("Occluder");
            var o = holder.AddComponent<Occluder>();
            var a = new SceneObject("Near").AddComponent<MeshRenderer>();
            var b = new SceneObject("Far").AddComponent<MeshRenderer>();
            // The null in the enter list must be passed over without an exception.
            a.Enabled = false;
            (o.radius, o.onEnterEnabled, o.onEnterRenderers, o.onExitEnabled, o.onExitRenderers) = (10f, true, [a, null], false, [b]);
            world.Scene.Add(holder);
            return (o, a, b);
        });
        var switches = new List<(bool, bool)>();
        // With a radius of 10, the viewpoint is outside at 50 and inside at 5, so this is outside,
        // in, out and in again.
        foreach (var z in new[] { 50f, 5f, 50f, 5f })
        {
            occluder.CheckActive(new Vector3(0f, 0f, z));
            switches.Add((near.Enabled, far.Enabled));
            near.Enabled = far.Enabled = !near.Enabled;
        }
        Assert.Equal([(false, true), (true, true), (false, false), (true, true)], switches);
        // The last check was inside the radius again, yet the state is still Exit, so a second
        // approach does not start the cycle anew.
        Assert.Equal(Occluder.State.Exit, occluder.state);
    }

    [Fact]
    public void A_snapped_object_takes_the_nearest_sample_of_the_nearest_spline_and_its_road_index()
    {
        using var world = new RaceWorld();
        var snap = world.Within(() =>
        {
            world.Scene.Add(Level([Line(0f, 0f, 0f, 3f, 6f), Line(0f, 0f, 10f, 13f, 16f, 19f)], checkPointIndexes: []));
            var obstacle = new SceneObject("Obstacle");
            obstacle.Transform.Position = new Vector3(2f, 1f, 14f);
            var placed = obstacle.AddComponent<SplineSnap>();
            world.Scene.Add(obstacle);
            placed.Snap();
            return placed;
        });
        // At z 14 the sample at 13 is 1 m away along the road and the one at 16 is 2 m away. It is
        // sample 1 of spline 1, and the three samples of spline 0 before it make its road index 3
        // + 1 = 4.
        Assert.Equal((4, 1, 1), (snap.roadPointIndex, snap.splineIndex, snap.localIndex));
        Assert.Equal(new Vector3(0f, 0f, 13f), snap.Transform.Position);
    }
}
