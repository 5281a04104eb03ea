using Motovex.Engine.Hosting;

namespace Motovex.Engine.Tests;

/// <summary>An engine on the headless host, stepped by the test.</summary>
public sealed class TestEngine : IDisposable
{
    public TestEngine(int seed = 1)
    {
        Host = new HeadlessHost();
        Engine = new Engine(Host, new EngineOptions { Seed = seed, PreferencesInMemory = true });
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public TestEngine Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    public TestEngine Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * Engine.TargetFrameRate));

    /// <summary>Runs code as part of the engine's run, as a component would.</summary>
    public T Within<T>(Func<T> action) => Engine.Within(action);

    public void Within(Action action) => Engine.Within(action);

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}
