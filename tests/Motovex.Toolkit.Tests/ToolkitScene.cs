/*
 * Gives the toolkit tests an engine they drive by hand and a way to read its log. `ToolkitScene`
 * creates the host, then the engine on it, then the canvas, and runs one frame. A test builds
 * objects through `Within`, moves time with `Frames`, `Seconds` or `Until`, and disposes the scene
 * at the end. `LogCapture` works separately and collects messages only while it is open.
 */
using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Tests;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// A headless engine with one scaled canvas (540x960 pixels, so a canvas unit is half a pixel), stepped by the test.
/// </summary>
public sealed class ToolkitScene : IDisposable
{
    public ToolkitScene(bool recordAudio = false)
    {
        Host = new HeadlessHost(540, 960, recordAudio: recordAudio);
        // Preferences stay in memory, so no test finds settings saved by another.
        Engine = new Engine(Host, new EngineOptions { PreferencesInMemory = true });
        // `Within` uses `Engine`, so the engine has to be assigned before this.
        Root = Within(() =>
        {
            var sceneObject = Engine.Scenes.ActiveScene.CreateRoot("Canvas", withRectTransform: true);
            sceneObject.AddComponent<Canvas>();
            sceneObject.AddComponent<CanvasScaler>();
            return (RectTransform)sceneObject.Transform;
        });
        Frames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public RectTransform Root { get; }

    /// <summary>A rectangle of <paramref name="size"/> canvas units centred at <paramref name="center"/> (from the bottom left).</summary>
    public RectTransform Rect(string name, Vector2 center, Vector2 size, Transform? parent = null) => Within(() =>
    {
        var rect = (RectTransform)new SceneObject(name, parent ?? Root, withRectTransform: true).Transform;
        // Without a parent, the centre is measured from the canvas's bottom left corner. With one,
        // it is an offset from the parent's centre, so `Vector2.Zero` places the rectangle in the
        // middle.
        rect.AnchorMin = rect.AnchorMax = parent is null ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect;
    });

    public T Add<T>(RectTransform on) where T : Component, new() => Within(() => on.SceneObject.AddComponent<T>());

    public T Within<T>(Func<T> action)
    {
        T result = default!;
        // The lambda carries the value out, which relies on the engine running the action before
        // it returns.
        Engine.Within(() => result = action());
        return result;
    }

    public void Within(Action action) => Engine.Within(action);

    public ToolkitScene Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    /// <summary>
    /// Rounds up, so at least the time asked for passes: at 60 frames a second, 0.21 s is 12.6 and
    /// becomes 13 frames.
    /// </summary>
    public ToolkitScene Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * Engine.TargetFrameRate));

    /// <summary>Runs frames until the engine's clock has passed <paramref name="seconds"/> since start.</summary>
    public ToolkitScene Until(double seconds)
    {
        // The time is absolute and includes the constructor's frame, unlike `Seconds`, which adds
        // to the present. A time already reached runs no frame.
        while (Engine.Time.UnscaledTime < seconds)
            Engine.RunFrame();
        return this;
    }

    /// <summary>
    /// Pointer input is in pixels and layout in canvas units: the canvas centre (540, 960) becomes
    /// pixel (270, 480).
    /// </summary>
    public static Vector2 Pixel(Vector2 canvasPoint) => canvasPoint * 0.5f;

    public void Dispose()
    {
        // The engine runs on the host, so it is closed first.
        Engine.Dispose();
        Host.Dispose();
    }
}

/// <summary>The messages logged on this test's thread while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor subscribes, so the thread is known when the
    /// first message arrives.
    /// </summary>
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<LogMessage> messages = [];

    public LogCapture() => Log.MessageLogged += Record;

    public IEnumerable<string> Texts(LogLevel level)
    {
        // `ToList` copies the matches under the lock, so a caller can go through them while more
        // messages come in.
        lock (messages)
            return messages.Where(m => m.Level == level).Select(m => m.Text).ToList();
    }

    private void Record(LogMessage message)
    {
        // The log is shared by the whole process, so messages from tests on other threads are left
        // out.
        if (Environment.CurrentManagedThreadId != thread)
            return;
        lock (messages)
            messages.Add(message);
    }

    /// <summary>
    /// Without this, the event would keep the capture alive and recording after its test.
    /// </summary>
    public void Dispose() => Log.MessageLogged -= Record;
}
