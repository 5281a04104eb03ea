/*
 * Owns a headless host and the engine built on it, and lets a test run code inside the engine
 * through Within and advance it through Frames or Seconds.
 */
using Motovex.Engine;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Tests;

/// <summary>An engine on the headless host for race tests, stepped by the test.</summary>
public sealed class RaceWorld : IDisposable
{
    public RaceWorld(int seed = 1)
    {
        Host = new HeadlessHost();
        Engine = new Engine.Engine(Host, new EngineOptions { Seed = seed, PreferencesInMemory = true });
    }

    public HeadlessHost Host { get; }

    public Engine.Engine Engine { get; }

    public Scene Scene => Engine.Scenes.ActiveScene;

    public RaceWorld Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    /// <summary>
    /// Rounds up, so any positive time runs at least one frame: at 60 frames a second, 0.51 s gives
    /// 30.6 and so 31 frames.
    /// </summary>
    public RaceWorld Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * Engine.TargetFrameRate));

    public T Within<T>(Func<T> action)
    {
        T result = default!;
        Engine.Within(() => result = action());
        return result;
    }

    public void Within(Action action) => Engine.Within(action);

    public void Dispose()
    {
        // The engine goes first because it was built on the host.
        Engine.Dispose();
        Host.Dispose();
    }
}
