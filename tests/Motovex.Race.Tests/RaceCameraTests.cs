using System.Numerics;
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
        race.World.Host.PointerDown(new Vector2(270f, 800f));
        var camera = race.Camera!;
        var size = race.World.Host.SurfaceSize;
        var roadMask = 1 << Layers.Road;
        var end = race.World.Within(() => race.Road.Road.totalLength) - 60f;
        var worstLow = 0f;
        for (var frame = 0; frame < 60 * 90 && player.vehicleMovement.progress < end; frame++)
        {
            race.World.Frames(1);
            race.World.Within(() =>
            {
                var car = player.Transform.Position + player.Transform.Up * 0.8f;
                var eye = camera.Transform.Position;
                var toEye = eye - car;
                var at = $"at {player.vehicleMovement.progress:F0} m";
                Assert.False(race.World.Engine.Physics.Raycast(car, toEye.NormalizedOrZero(), toEye.Length(), roadMask, out _), "road between car and camera " + at);
                var screen = camera.WorldToScreenPoint(car);
                Assert.True(screen.Z > 2f, "car behind the camera " + at);
                Assert.InRange(screen.X, 0f, size.Width);
                Assert.InRange(screen.Y, 0f, size.Height);
                if (frame > 120)
                    worstLow = MathF.Max(worstLow, screen.Y / size.Height);
            });
        }
        Assert.True(player.vehicleMovement.progress >= end, $"stopped at {player.vehicleMovement.progress:F0} m");
        Assert.Equal(0, deaths);
        Assert.True(worstLow < 0.55f, $"the car rose to {worstLow:P0} of the view's height");
    }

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
}
