/*
 * Small worlds are stepped through the engine to check which contact and trigger callbacks a body
 * or sensor hears, and what the contact does to the motion. Each test builds its scene inside
 * game.Within, hands the bodies and listeners out of it, advances time with Seconds or Frames, and
 * only then asserts. The nested component turns callbacks into short strings in one list, so a
 * single comparison covers their order, their number and the name of the other collider.
 */
using System.Numerics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using static Motovex.Engine.Tests.Physics.PhysicsFixture;

namespace Motovex.Engine.Tests.Physics;

public sealed class ContactTests
{
    private sealed class Listener : Component, ICollisionHandler, ITriggerHandler
    {
        public List<string> Heard { get; } = [];

        public Vector3 FirstPoint { get; private set; }

        public float ClosingSpeed { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            // The name is that of the other party: a listener on the box hears "Floor", one on a
            // gate hears "Box".
            Heard.Add("enter " + collision.Collider.Name);
            FirstPoint = collision.Contacts[0].Point;
            // Only the length is kept, so the tests do not depend on which way round the relative
            // velocity is taken.
            ClosingSpeed = collision.RelativeVelocity.Length();
        }

        public void OnCollisionStay(Collision collision)
        {
            // Stays repeat for as long as the contact lasts, so a run of them is folded into one
            // entry. Reading the last entry needs a list that is not empty, which the enter before
            // it provides.
            if (Heard[^1] != "stay " + collision.Collider.Name)
                Heard.Add("stay " + collision.Collider.Name);
        }

        public void OnCollisionExit(Collision collision) => Heard.Add("exit " + collision.Collider.Name);

        public void OnTriggerEnter(Collider other) => Heard.Add("trigger enter " + other.Name);

        public void OnTriggerExit(Collider other) => Heard.Add("trigger exit " + other.Name);
    }

    [Fact]
    public void A_floor_of_many_triangles_away_from_the_origin_stops_rays_and_a_box_wherever_its_parts_meet()
    {
        using var game = new TestEngine();
        // The floor is both shifted and turned, so a mix-up of mesh and world coordinates shows up
        // as missed rays.
        var floorPose = (Position: new Vector3(40f, 2f, -30f), Rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        var (box, listener) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            var floor = new SceneObject("Floor") { Layer = Layers.Road };
            floor.Transform.SetPositionAndRotation(floorPose.Position, floorPose.Rotation);
            // 1,250 triangles: the broad phase sees them in many parts, whose seams the rays and the box below cross.
            floor.AddComponent<MeshCollider>().Mesh = Grid(20f, 25);
            scene.Add(floor);
            var b = AddBox(scene, floorPose.Position + new Vector3(0.8f, 3f, 0.8f));
            return (b, b.AddComponent<Listener>());
        });
        var missed = game.Within(() =>
        {
            var misses = new List<Vector2>();
            // Cells are 40 / 25 = 1.6 m wide, and steps of 0.7 and 1.3 m strike them at shifting
            // places. Stopping at 19.5 keeps the rays half a metre inside the edge at 20.
            for (var x = -19.5f; x < 19.5f; x += 0.7f)
            {
                for (var z = -19.5f; z < 19.5f; z += 1.3f)
                {
                    // The turn is about the vertical only, so a start 5 m up in floor space is
                    // also 5 m up in the world, and a hit must lie at distance 5.
                    var over = floorPose.Position + Vector3.Transform(new Vector3(x, 5f, z), floorPose.Rotation);
                    if (!game.Engine.Physics.Raycast(over, -Vector3.UnitY, 10f, 1 << Layers.Road, out var hit) || MathF.Abs(hit.Distance - 5f) > 1e-3f || hit.Normal.Y < 0.999f)
                        misses.Add(new Vector2(x, z));
                }
            }
            // From below, the floor's back, a ray passes.
            if (game.Engine.Physics.Raycast(floorPose.Position - Vector3.UnitY, Vector3.UnitY, 10f, Layers.AllLayers, out _))
                misses.Add(Vector2.Zero);
            return misses;
        });
        // The list holds floor-space points, so a failure shows where the rays went wrong.
        Assert.Empty(missed);
        game.Seconds(2);
        // The box's origin rests half a metre above the floor: 2 + 0.5 = 2.5, compared to one
        // decimal.
        Assert.Equal(floorPose.Position.Y + 0.5f, game.Within(() => box.Transform.Position.Y), 1);
        Assert.Equal("enter Floor", listener.Heard[0]);
    }

    [Fact]
    public void A_landing_begins_once_stays_and_ends_when_the_box_is_lifted_away()
    {
        using var game = new TestEngine();
        var (box, listener) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            AddFloor(scene);
            var b = AddBox(scene, new Vector3(0f, 1.5f, 0f));
            return (b, b.AddComponent<Listener>());
        });
        game.Seconds(2);
        // The box is put back at its resting height while touching. The list below has no second
        // enter, so this must not break the contact.
        game.Within(() => box.SetPose(new Vector3(0f, 0.5f, 0f), Quaternion.Identity));
        game.Seconds(0.2);
        // From 20 m up the box cannot fall back to the floor within three frames, so no second
        // landing can follow the exit.
        game.Within(() => box.SetPose(new Vector3(0f, 20f, 0f), Quaternion.Identity));
        game.Frames(3);
        Assert.Equal(["enter Floor", "stay Floor", "exit Floor"], listener.Heard);
        Assert.InRange(listener.FirstPoint.Y, -0.1f, 0.1f);
        // The box drops 1 m, from 1.5 to 0.5, so it lands at about sqrt(2 * 9.81 * 1) = 4.4 m/s.
        // The speed must be the one before the contact is solved, as afterwards it is near zero.
        Assert.InRange(listener.ClosingSpeed, 3f, 6f);
    }

    [Fact]
    public void A_trigger_senses_a_fast_body_passing_through_it_once_and_stops_nothing()
    {
        using var game = new TestEngine();
        var (box, gate) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            var sensor = new SceneObject("Gate");
            sensor.Transform.Position = new Vector3(0f, 0f, 30f);
            var shape = sensor.AddComponent<BoxCollider>();
            // Box and gate together are 1.05 m deep, which at 105 m/s is passed in 10 ms. Looking
            // only at where the box ends each step could miss the gate.
            shape.Size = new Vector3(4f, 4f, 0.05f);
            shape.IsTrigger = true;
            var heard = sensor.AddComponent<Listener>();
            scene.Add(sensor);
            var b = AddBox(scene, Vector3.Zero, falling: false);
            b.Velocity = new Vector3(0f, 0f, 105f);
            return (b, heard);
        });
        game.Seconds(1);
        Assert.Equal(["trigger enter Box", "trigger exit Box"], gate.Heard);
        Assert.Equal(105f, box.Velocity.Z, 2);
    }

    [Fact]
    public void Gates_passed_one_after_another_each_begin_and_end_with_their_own_colliders_on_both_sides()
    {
        // The record of a contact that ended is taken up by the next one to begin: neither side may hear the last one's.
        using var game = new TestEngine();
        var (gates, mover) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            var heard = new List<Listener>();
            foreach (var (name, z) in (ReadOnlySpan<(string, float)>)[("First", 10f), ("Second", 20f), ("Third", 30f)])
            {
                var sensor = new SceneObject(name);
                sensor.Transform.Position = new Vector3(0f, 0f, z);
                var shape = sensor.AddComponent<BoxCollider>();
                // Gates 1 m thick and 10 m apart let the box leave one well before it reaches the
                // next, so the contacts follow each other and never overlap.
                shape.Size = new Vector3(4f, 4f, 1f);
                shape.IsTrigger = true;
                heard.Add(sensor.AddComponent<Listener>());
                scene.Add(sensor);
            }
            var b = AddBox(scene, Vector3.Zero, falling: false);
            b.Velocity = new Vector3(0f, 0f, 20f);
            return (heard, b.SceneObject.AddComponent<Listener>());
        });
        // At 20 m/s the box gets to about z = 40, clear of the last gate, so the third exit is
        // heard too.
        game.Seconds(2);
        Assert.All(gates, gate => Assert.Equal(["trigger enter Box", "trigger exit Box"], gate.Heard));
        Assert.Equal(["trigger enter First", "trigger exit First", "trigger enter Second", "trigger exit Second", "trigger enter Third", "trigger exit Third"],
            mover.Heard);
    }

    [Fact]
    public void Layers_switched_apart_pass_through_each_other()
    {
        using var game = new TestEngine();
        var box = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            game.Engine.Physics.LayerMatrix.SetCollision(Layers.Protected, Layers.Road, false);
            AddFloor(scene);
            var b = AddBox(scene, new Vector3(0f, 1f, 0f));
            // The layer is changed after the box has joined the scene but before any step has run.
            b.SceneObject.Layer = Layers.Protected;
            return b;
        });
        game.Seconds(1);
        // One second of free fall takes the box from 1 to about -3.9, while a floor that stopped
        // it would hold it at 0.5.
        Assert.True(box.Transform.Position.Y < -1f);
    }

    /// <summary>
    /// A static trigger standing on a static floor senses only what moves into it, and the broad phase follows only the
    /// moving box: the floor's triangles are never looked at again, however many a road has.
    /// </summary>
    [Fact]
    public void Static_colliders_are_left_out_of_each_step_and_never_sense_each_other()
    {
        using var game = new TestEngine();
        var gate = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            AddFloor(scene);
            var sensor = new SceneObject("Gate");
            var shape = sensor.AddComponent<BoxCollider>();
            // The cube reaches from -2 to 2 and so cuts through the floor at height 0. Sensing
            // static colliders would add a "Floor" entry to the list.
            shape.Size = new Vector3(4f, 4f, 4f);
            shape.IsTrigger = true;
            var heard = sensor.AddComponent<Listener>();
            scene.Add(sensor);
            AddBox(scene, new Vector3(0f, 6f, 0f));
            return heard;
        });
        game.Seconds(2);
        // The box comes to rest inside the gate, so there is an enter and no exit.
        Assert.Equal(["trigger enter Box"], gate.Heard);
        Assert.Equal(1, game.Within(() => game.Engine.Physics.Solver.DynamicTree.Proxies.ActiveCount));
    }
}
