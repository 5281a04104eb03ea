using System.Numerics;
using Motovex.DevTools.Entry;
using Motovex.DevTools.Toolbox;
using Motovex.Engine;
using Motovex.Engine.Hosting;

// The log is one per process: tests that count captured messages must not hear each other.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Motovex.DevTools.Tests;

/// <summary>A headless run on the designed 1080x1920 surface, optionally already in developer mode.</summary>
public sealed class DevRun : IDisposable
{
    public DevRun(bool developer = true)
    {
        Host = new HeadlessHost(1080, 1920);
        Engine = new Engine.Engine(Host, new EngineOptions { PreferencesInMemory = true });
        Driver = new HeadlessDriver(Engine, Host);
        if (developer)
            Engine.Within(DeveloperMode.BecomeDeveloper);
        Driver.Frames(1);
    }

    public HeadlessHost Host { get; }

    public Engine.Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public DevToolboxGUI Toolbox => Engine.Within(() => DevToolboxGUI.GetInstance()!);

    public T Within<T>(Func<T> f) => Engine.Within(f);

    public void Within(Action a) => Engine.Within(a);

    /// <summary>A surface position for a point of the interface (top-left origin).</summary>
    public static Vector2 At(float x, float y) => new(x, 1920f - y);

    public DevRun Tap(float x, float y)
    {
        Driver.Tap(At(x, y));
        return this;
    }

    public DevRun Frames(int count)
    {
        Driver.Frames(count);
        return this;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}
