/*
 * Starts the whole game on a headless host, waits for the game play scene, lets the car run
 * untouched and then steers it with a simulated drag. Logged errors are collected from before the
 * engine exists and checked after each stage, so a failure that is only logged fails the test too.
 */
using Motovex.Content.Boot;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Tests.Trial;

public sealed class TrialSceneTests
{
    [Fact]
    public void The_trial_car_drives_its_road_and_follows_a_drag_across_the_window()
    {
        var errors = new List<string>();
        void Listen(LogMessage message)
        {
            if (message.Level >= LogLevel.Error)
                errors.Add($"{message.Text}\n{message.StackTrace}");
        }
        // The event is static: without the removal in the finally block, this handler would go on
        // collecting messages from later tests.
        Log.MessageLogged += Listen;
        try
        {
            using var host = new HeadlessHost();
            using var engine = new Engine.Engine(host, new EngineOptions { PreferencesInMemory = true });
            var driver = new HeadlessDriver(engine, host);
            MotovexGame.Start(engine);
            Assert.True(driver.RunUntil(() => engine.Scenes.ActiveScene.Name == GamePlayScene.Address, 10));
            Assert.True(errors.Count == 0, string.Join("\n", errors));
            var player = engine.Within(() => engine.Scenes.FindAll<TrialDriver>().First(d => d.Name == "Player"));
            driver.Seconds(4);
            Assert.True(errors.Count == 0, string.Join("\n", errors));
            var progress = player.movement!.progress;
            // No touch has been made yet, so the car has to cover this distance by itself.
            Assert.True(progress > 40f, $"the car drove only {progress} m");

            // The pointer stays down through the move and the 1.5 seconds after it, so the offset
            // below is read while the drag is still held.
            driver.Press(driver.At(0.5f, 0.3f)).MoveTo(driver.At(0.5f, 0.3f), driver.At(0.75f, 0.3f), 0.5).Seconds(1.5);
            var lateral = player.movement.GetCurrentLateralOffsetNormalized();
            Assert.True(lateral > 0.4f, $"the car is at {lateral} of the half-width after a drag to the right");
            driver.Release(driver.At(0.75f, 0.3f));
            Assert.Equal(0, player.falls);
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
    }
}
