using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Tests;

using Engine = Motovex.Engine.Engine;

/// <summary>An engine on the headless host, stepped by the test; everything it runs goes through <see cref="Within"/>.</summary>
public sealed class TestGame : IDisposable
{
    public TestGame(int seed = 1)
    {
        Host = new HeadlessHost();
        Engine = new Engine(Host, new EngineOptions { Seed = seed, PreferencesInMemory = true });
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public TestGame Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    public TestGame Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * Engine.TargetFrameRate));

    public T Within<T>(Func<T> action)
    {
        T result = default!;
        Engine.Within(() => result = action());
        return result;
    }

    public void Within(Action action) => Engine.Within(action);

    /// <summary>Makes a live root object in the active scene with one component added.</summary>
    public T Spawn<T>(string name = "object") where T : Component, new() =>
        Within(() => Engine.Scenes.ActiveScene.CreateRoot(name).AddComponent<T>());

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}

/// <summary>The messages logged on this test's thread while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<LogMessage> messages = [];

    public LogCapture() => Log.MessageLogged += Record;

    public IReadOnlyList<LogMessage> Messages
    {
        get
        {
            lock (messages)
                return [.. messages];
        }
    }

    public IEnumerable<string> Texts(LogLevel level) => Messages.Where(m => m.Level == level).Select(m => m.Text);

    private void Record(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId != thread)
            return;
        lock (messages)
            messages.Add(message);
    }

    public void Dispose() => Log.MessageLogged -= Record;
}
