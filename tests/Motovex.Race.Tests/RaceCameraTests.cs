/*
 * Checks the race camera and the picture it gives: its view of the car along the road and after a
 * respawn, the speed blur, and the flight to the finish pose. The tests run an ActorRace with a
 * camera, advance it by frames or seconds, and read positions through the world's Within. View
 * checks project a point 0.8 m above the car onto the screen and compare it with the surface size.
 * The blur test also reads the last frame recorded by the null render backend, because the blur
 * follows physics steps while the picture follows frames.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Race.Cameras;

namespace Motovex.Race.Tests;

public sealed class RaceCameraTests
{
    [Fact]
    public void Over_the_whole_road_with_its_pipe_and_jump_the_camera_stays_out_of_the_road_and_keeps_the_car_in_view()
    {
        using var race = new ActorRace(cars: 1, withCamera: true);
        var player = race.Player;
        var deaths = 0;
        race.World.Within(() =>
        {
            player.OnDie += () => deaths++;
            player.StartRace();
            player.vehicleMovement.isCameraControl = true;
            player.vehicleMovement.isForceGround = true;
            race.Rig!.StartGame();
        });
        // The finger stays down for the whole run, which holds the throttle, and since it does not
        // move the car is not steered sideways.
        race.World.Host.PointerDown(new Vector2(270f, 800f));
        var camera = race.Camera!;
        var size = race.World.Host.SurfaceSize;
        var roadMask = 1 << Layers.Road;
        // The run stops 60 m before the end of the road, so the camera is not judged where the
        // road runs out.
        var end = race.World.Within(() => race.Road.Road.totalLength) - 60f;
        var worstLow = 0f;
        // The limit is 90 rounds of 60 frames. A car that gets stuck ends the loop here and fails
        // the progress assert after it.
        for (var frame = 0; frame < 60 * 90 && player.vehicleMovement.progress < end; frame++)
        {
            race.World.Frames(1);
            race.World.Within(() =>
            {
                var car = player.Transform.Position + player.Transform.Up * 0.8f;
                var eye = camera.Transform.Position;
                var toEye = eye - car;
                var at = $"at {player.vehicleMovement.progress:F0} m";
                // The ray starts at the car, ends at the camera and sees the road layer alone, so
                // a hit means that road surface hides the car.
                Assert.False(race.World.Engine.Physics.Raycast(car, toEye.NormalizedOrZero(), toEye.Length(), roadMask, out _), "road between car and camera " + at);
                var screen = camera.WorldToScreenPoint(car);
                Assert.True(screen.Z > 2f, "car behind the camera " + at);
                Assert.InRange(screen.X, 0f, size.Width);
                Assert.InRange(screen.Y, 0f, size.Height);
                // The first 120 frames are left out while the camera settles behind the starting
                // car. The other checks hold from the first frame.
                if (frame > 120)
                    worstLow = MathF.Max(worstLow, screen.Y / size.Height);
            });
        }
        Assert.True(player.vehicleMovement.progress >= end, $"stopped at {player.vehicleMovement.progress:F0} m");
        Assert.Equal(0, deaths);
        Assert.True(worstLow < 0.55f, $"the car rose to {worstLow:P0} of the view's height");
    }

    [Fact]
    public void A_car_brought_back_on_the_road_is_seen_from_behind_in_the_picture()
    {
        using var race = new ActorRace(cars: 1, withCamera: true);
        var player = race.Player;
        var size = race.World.Host.SurfaceSize;
        race.World.Seconds(0.5);
        var screen = race.World.Within(() =>
        {
            // The rig is thrown far off the road first, so a view that is right afterwards can
            // come from the respawn alone. No frame runs between the two, so the camera must jump
            // there and not glide.
            race.Rig!.Transform.LocalPosition = new Vector3(500f, 40f, 900f);
            player.OnRespawn();
            return race.Camera!.WorldToScreenPoint(player.Transform.Position + player.Transform.Up * 0.8f);
        });
        Assert.True(screen.Z > 2f, $"the camera is not behind the car: {screen}");
        Assert.InRange(screen.X, 0f, size.Width);
        Assert.InRange(screen.Y, 0f, size.Height);
    }

    /// <summary>
    /// Off nitro both values rise in a straight line from 20 to 45 and stay level outside that
    /// range: 32.5 is halfway, so the distance is half of 0.065 and the fade 0.5. On nitro the
    /// distance drops to 0 and the fade is 2, twice the strongest value speed alone gives.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 0f, 0f)]
    [InlineData(20f, false, 0f, 0f)]
    [InlineData(32.5f, false, 0.0325f, 0.5f)]
    [InlineData(45f, false, 0.065f, 1f)]
    [InlineData(90f, false, 0.065f, 1f)]
    [InlineData(90f, true, 0f, 2f)]
    public void The_blur_follows_speed_and_is_strongest_on_nitro(float speed, bool nitro, float distance, float fade)
    {
        var blur = CameraFollowTarget.BlurFor(speed, nitro);
        Assert.Equal(distance, blur.Distance, 4);
        Assert.Equal(fade, blur.Fade, 4);
    }

    [Fact]
    public void The_speed_blur_draws_one_fresh_image_a_step_from_the_third_step_on_and_hands_the_shader_the_cameras_motion()
    {
        using var race = new ActorRace(cars: 1, withCamera: true);
        var blur = race.Camera!.GetComponent<MobileMotionBlur>()!;
        var backend = (NullRenderBackend)race.World.Host.Renderer;
        // The blur is switched off for a few frames and on again, so that the steps counted below
        // start from a known moment.
        race.World.Within(() => blur.SetEnabled(false));
        race.World.Frames(3);
        race.World.Within(() =>
        {
            blur.SetEnabled(true);
            blur.SetFade(0.5f);
        });
        var (steps, fresh, laidOver) = (0L, 0, 0);
        var firstFresh = -1L;
        var start = race.World.Within(() => race.World.Engine.Time.FixedStepCount);
        for (var frame = 0; frame < 120; frame++)
        {
            race.World.Frames(1);
            // The difference is the number of steps this frame ran: if the count began at 100 and
            // 5 steps are already counted, a reading of 106 means one new step. It may be 0, or
            // more than 1.
            var stepped = race.World.Within(() => race.World.Engine.Time.FixedStepCount) - start - steps;
            steps += stepped;
            var effect = backend.LastFrame!.Passes.First(pass => pass.Name == race.Camera.Name).Effect;
            // A frame falls into one of three cases: a fresh blur image, the last image laid over
            // again, or no blur. The last is allowed only before the third step.
            if (effect is { FreshImage: true })
            {
                fresh++;
                Assert.True(stepped > 0, "a fresh blur image without a physics step");
                if (firstFresh < 0)
                    firstFresh = steps;
            }
            else if (effect is not null)
            {
                laidOver++;
                Assert.True(stepped == 0 || steps < 3, "a physics step without a fresh blur image");
            }
            else
                Assert.True(steps < 3, $"no blur on frame {frame}, {steps} steps after it was switched on");
        }
        Assert.Equal(3, firstFresh);
        Assert.True(laidOver > 0, "every frame saw a step, so laying the last image over was not tried");
        // The first two steps draw no image, so at most steps - 2 are fresh. A frame that runs
        // several steps draws one image for them, and the lower bound allows for a few such
        // frames.
        Assert.InRange(fresh, steps - 10, steps - 2);

        var material = blur.motionBlurMaterial;
        // The shader gets 1 minus the blur distance, here half the maximum for a fade of 0.5,
        // while the fade is passed on unchanged.
        Assert.Equal(1f - 0.5f * MobileMotionBlur.MaxDistance, material.Floats[MobileMotionBlur.DistanceId], 5);
        Assert.Equal(0.5f, material.Floats[MobileMotionBlur.FadeId]);
        // The camera moves a metre forward before a step: a point 11 m ahead is sent back to where the last step saw it.
        var (camera, seen) = (race.Camera!, Vector4.Zero);
        // The point lies 2 m to the side because one straight ahead would stay at the centre of
        // the screen however far the camera moved forward.
        var point = race.World.Within(() => camera.Transform.Position + camera.Transform.Forward * 11f + camera.Transform.Right * 2f);
        var count = race.World.Within(() => race.World.Engine.Time.FixedStepCount);
        race.World.Within(() =>
        {
            // The screen place before the move is taken now, since the next step replaces the
            // stored matrices.
            seen = Vector4.Transform(new Vector4(point, 1f), blur.previousViewProjection);
            camera.Transform.Position += camera.Transform.Forward;
        });
        // A frame may run no step at all, so the loop waits for the next one. The assert after it
        // makes sure that there was exactly one, as a second would compare two views after the
        // move.
        while (race.World.Within(() => race.World.Engine.Time.FixedStepCount) == count)
            race.World.Frames(1);
        Assert.Equal(count + 1, race.World.Within(() => race.World.Engine.Time.FixedStepCount));
        var now = Vector4.Transform(new Vector4(point, 1f), blur.viewProj);
        var then = Vector4.Transform(now, material.Matrices[MobileMotionBlur.CurrentToPreviousViewProjectionMatrixId]);
        // Dividing by W turns the projected points into screen places that can be compared. This
        // first assert shows that the move shifted the point, so the match below is not met by a
        // matrix that does nothing.
        Assert.True(Vector4.Distance(now / now.W, seen / seen.W) > 0.01f);
        Assert.True(Vector4.Distance(then / then.W, seen / seen.W) < 1e-3f);
    }

    [Fact]
    public void Only_the_players_first_crossing_of_the_finish_flies_the_camera_to_the_finish_pose()
    {
        using var race = new ActorRace(cars: 2, withCamera: true);
        var (line, pose) = race.World.Within(() =>
        {
            var goal = new Engine.Scenes.SceneObject("Finish view");
            goal.Transform.Position = new Vector3(20f, 15f, 300f);
            goal.Transform.Rotation = Rotations.AngleAxis(-90f, Vectors.Up);
            race.World.Scene.Add(goal);
            var finish = new Engine.Scenes.SceneObject("Finish").AddComponent<FinishPointTrigger>();
            finish.camTransformation = goal.Transform;
            finish.cam = race.Camera;
            race.World.Scene.Add(finish.SceneObject);
            foreach (var car in race.Cars)
                car.StartRace();
            return (finish, goal.Transform);
        });
        var camera = race.Camera!.Transform;
        // The finish line is given the box collider on the car's road collider object, as if that
        // car had driven through, without physics having to bring it there.
        Collider Hull(int car) => race.Rigs[car].VehicleBody.Collider_Road!.GetComponent<BoxCollider>()!;
        var before = race.World.Within(() => camera.Position);
        // The opponent crosses first: its race must be completed, but a second later the camera
        // must not have moved.
        race.World.Within(() => line.OnTriggerEnter(Hull(1)));
        race.World.Seconds(1);
        Assert.True(race.Cars[1].isRaceCompleted);
        Assert.Equal(before, race.World.Within(() => camera.Position));

        race.World.Within(() => line.OnTriggerEnter(Hull(0)));
        // The player's second crossing must have no effect, so the count below is 2, one for each
        // car.
        race.World.Within(() => line.OnTriggerEnter(Hull(0)));
        Assert.Equal(2, race.Manager.carActorCompletedCount);
        Assert.False(race.Camera!.GetComponent<MobileMotionBlur>()!.Enabled);
        race.World.Seconds(1.25);
        var halfway = race.World.Within(() => camera.Position);
        // At 1.25 s the camera must be at least 1 m from the finish pose and at least 1 m nearer
        // to it than at the start, which shows a flight and not a jump.
        Assert.InRange(Vector3.Distance(halfway, pose.Position), 1f, Vector3.Distance(before, pose.Position) - 1f);
        // The flight has had 2.75 s in all by now, and the camera must have arrived to within a
        // centimetre.
        race.World.Seconds(1.5);
        Assert.True(Vector3.Distance(pose.Position, race.World.Within(() => camera.Position)) < 0.01f);
        Assert.Equal([race.Cars[1], race.Cars[0]], race.Finished);
    }
}
