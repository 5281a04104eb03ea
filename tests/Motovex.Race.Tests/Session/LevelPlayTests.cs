/*
 * Races the careful pilot once on each level file, counting up from 1 until a number has no file,
 * and collects whatever goes wrong as text. Before each race a watching component joins the scene;
 * its LateUpdate checks the camera while the player drives and adds to the component's own list.
 * The test reads that list after the run returns. A single assertion at the end reports the faults
 * of all levels together.
 */
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Drivers;
using Motovex.Race.Session.Headless;
using Motovex.Race.Tests.Levels;

namespace Motovex.Race.Tests.Session;

public sealed class LevelPlayTests
{
    private static string Content => Path.GetDirectoryName(LevelFiles.Folder)!;

    /// <summary>Seconds a race of any level takes a careful player, the first seconds of the grid included.</summary>
    private const double ShortestRace = 35;
    private const double LongestRace = 70;

    [Fact]
    public void The_careful_pilot_finishes_every_level_in_its_time_and_the_camera_never_enters_the_road_nor_loses_the_car()
    {
        var faults = new List<string>();
        for (var level = 1; File.Exists(LevelFiles.PathOf(level)); level++)
        {
            // Stays null until the run calls beforeRace, so the read after the race relies on that
            // callback having happened.
            CameraWatch? watch = null;
            var record = RaceRunner.Run(Content, level, seed: 1, RacePilot.Careful, beforeRace: game =>
            {
                watch = new SceneObject("Camera watch").AddComponent<CameraWatch>();
                watch.player = (PlayerCarController?)game.Manager.playerCar;
                game.Engine.Scenes.ActiveScene.Add(watch.SceneObject);
            });
            if (!record.Finished || record.Errors > 0 || record.StuckCars > 0 || record.Seconds is < ShortestRace or > LongestRace)
                faults.Add(record.ToString());
            // A bad camera can fault on many frames in a row, so three per level keep the message
            // readable.
            faults.AddRange(watch!.faults.Take(3).Select(fault => $"level {level}: {fault}"));
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Each drawn frame of the race, as the camera shows it: no road between the car and the eye, and the car in front
    /// of the camera within the picture.
    /// </summary>
    private sealed class CameraWatch : Component
    {
        public PlayerCarController? player;

        public readonly List<string> faults = [];

        protected override void LateUpdate()
        {
            // Frames with the player dead, not in control or already over the line are not judged.
            if (player is not { isAlive: true, canControl: true, isRaceCompleted: false } car || car.cameraFollowTarget?.mainCamera is not { } camera)
                return;
            // Lifted 0.8 along the car's own up, so the ray starts off the road surface even on a
            // slope.
            var target = car.Transform.Position + car.Transform.Up * 0.8f;
            var eye = camera.Transform.Position;
            var toEye = eye - target;
            var at = $"{car.vehicleMovement.progress:F0} m";
            if (Engine.Physics.Raycast(target, toEye.NormalizedOrZero(), toEye.Length(), 1 << Layers.Road, out _))
                faults.Add($"road between car and camera at {at}");
            var screen = camera.WorldToScreenPoint(target);
            var size = Engine.Host.SurfaceSize;
            if (screen.Z < 2f || screen.X < 0f || screen.X > size.Width || screen.Y < 0f || screen.Y > size.Height)
                faults.Add($"car out of the picture at {at}: {screen}");
        }
    }
}
