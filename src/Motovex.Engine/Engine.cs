using Motovex.Engine.Assets;
using Motovex.Engine.Audio;
using Motovex.Engine.DevGui;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Input;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Engine;

/// <summary>
/// One running game: its scenes, clock, physics, interface, sound and input, driven by <see cref="RunFrame"/>.
/// Everything a run owns hangs off this object, so a second engine in the same process starts afresh.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? current;

    private readonly List<InputEvent> inputEvents = [];
    private readonly List<HostEvent> hostEvents = [];
    private readonly DrawList drawList = new();

    public Engine(IHost host, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Host = host;
        TargetFrameRate = options.TargetFrameRate;
        // The newest engine is the thread's own until it is disposed; Within lends the thread to another.
        current = this;
        Random = new GameRandom(options.Seed);
        CosmeticRandom = new GameRandom(options.Seed ^ 0x5EED);
        Routines = new RoutineRunner(Time);
        Waits = new FrameWaits(Time);
        Scenes = new SceneManager(Assets);
        Preferences = options.PreferencesInMemory ? new Preferences() : new Preferences(host.DataFolder);
        Gui = new Gui(this);
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public static Engine? CurrentOrNull => current;

    public IHost Host { get; }

    public Clock Time { get; } = new();

    public GameRandom Random { get; }

    /// <summary>Chance for looks only (sparks, confetti), so that drawing never changes a race.</summary>
    public GameRandom CosmeticRandom { get; }

    public AssetCatalog Assets { get; } = new();

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public RoutineRunner Routines { get; }

    public FrameWaits Waits { get; }

    public TweenRunner Tweens { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public UiSystem Ui { get; } = new();

    public SceneRenderer Renderer { get; } = new();

    public AudioMixer Audio { get; } = new();

    /// <summary>The developer tools' immediate-mode interface, drawn over the canvases; idle while no tool draws.</summary>
    public Gui Gui { get; }

    public Preferences Preferences { get; }

    public ProfilerMarkers Markers { get; } = new();

    public FrameSynchronizationContext SynchronizationContext { get; } = new();

    public int TargetFrameRate { get; set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set once the application has been asked to end and has said goodbye to its components.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal Interpolation Interpolation { get; } = new();

    internal Dictionary<object, object?> RunState { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Completes at the next frame's task stage.</summary>
    public Task NextFrame() => Waits.NextFrame();

    public Task Delay(float seconds, bool unscaled = false, CancellationToken cancel = default) => Waits.Seconds(seconds, unscaled, cancel);

    public Task WaitUntil(Func<bool> condition, CancellationToken cancel = default) => Waits.Until(condition, cancel);

    /// <summary>Runs one frame: input, due physics steps, updates, tasks, tweens, late updates, layout, drawing, end of frame.</summary>
    public void RunFrame() => Within(RunStages);

    private void RunStages()
    {
        ReadHost();
        RunPhysicsSteps();
        RunUpdates();
        RunWaiting();
        Tweens.Step(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.LateUpdating.ForEach(static c => Lifecycle.Guard(c, static c => c.LateUpdate()));
        Ui.Layout();
        Draw();
        Routines.StepEndOfFrame();
        Lifecycle.DestroyScheduled();
        Audio.Render(Host.Audio);
        Input.EndFrame();
        Host.EndFrame(TargetFrameRate);
    }

    private void ReadHost()
    {
        inputEvents.Clear();
        hostEvents.Clear();
        Host.PumpEvents(inputEvents, hostEvents);
        foreach (var e in hostEvents)
            Handle(e);
        Time.BeginFrame(Host.Seconds);
        Input.BeginFrame(inputEvents, Host.Seconds);
        Gui.BeginInput(Input, Host.SurfaceSize);
        if (Gui.CapturesPointer)
        {
            // A press on the tool interface belongs to it alone: the canvases beneath see no pointer this frame.
            var enabled = Ui.Events.Enabled;
            Ui.Events.Enabled = false;
            Ui.HandleInput(Input);
            Ui.Events.Enabled = enabled;
        }
        else
        {
            Ui.HandleInput(Input);
        }
        Gui.AfterCanvasInput(Input);
    }

    private void RunPhysicsSteps()
    {
        var steps = Time.StepsDue();
        for (var i = 0; i < steps; i++)
        {
            Lifecycle.RunPendingStarts();
            Time.AdvanceFixedStep();
            Time.InFixedStep = true;
            try
            {
                Lifecycle.Stepping.ForEach(static c => Lifecycle.Guard(c, static c => c.FixedUpdate()));
                Physics.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Interpolation.RecordStep();
            Routines.StepAfterPhysics();
            Input.EndPhysicsStep();
        }
        Time.ComputeInterpolation();
    }

    private void RunUpdates()
    {
        Lifecycle.RunPendingStarts();
        Lifecycle.Updating.ForEach(static c => Lifecycle.Guard(c, static c => c.Update()));
    }

    private void RunWaiting()
    {
        Routines.StepFrame();
        Waits.Check();
        SynchronizationContext.Drain();
        Scenes.Advance();
    }

    private void Draw()
    {
        drawList.Clear();
        Interpolation.ApplyForDrawing(Time.InterpolationFactor);
        try
        {
            Renderer.Draw(drawList);
            Ui.Draw(drawList);
            Gui.Run(drawList);
        }
        finally
        {
            Interpolation.RestoreAfterDrawing();
        }
        Host.Renderer.Render(drawList);
    }

    private void Handle(HostEvent e)
    {
        switch (e)
        {
            case FocusChanged focus:
                SetFocus(focus.Focused);
                break;
            case PauseChanged pause:
                SetPaused(pause.Paused);
                break;
            case Hosting.QuitRequested:
                Quit();
                break;
        }
    }

    /// <summary>Tells the components that the application gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Within(() => Lifecycle.FocusListeners.ForEach(c => Lifecycle.Guard(c, c => c.OnApplicationFocus(focused))));
    }

    /// <summary>Tells the components that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Audio.Paused = paused;
        Within(() => Lifecycle.PauseListeners.ForEach(c => Lifecycle.Guard(c, c => c.OnApplicationPause(paused))));
    }

    /// <summary>Ends the run as a phone would kill the app: focus loss and pause first, so that the game saves.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        SetFocus(false);
        SetPaused(true);
        Within(() => Lifecycle.QuitListeners.ForEach(static c => Lifecycle.Guard(c, static c => c.OnApplicationQuit())));
        QuitRequested = true;
    }

    /// <summary>Runs code as part of this engine's run and gives back its result.</summary>
    public T Within<T>(Func<T> function)
    {
        T result = default!;
        Within(() => { result = function(); });
        return result;
    }

    /// <summary>Runs code as part of this engine's run, from whatever thread owns the engine.</summary>
    public void Within(Action action)
    {
        var previous = current;
        var previousContext = System.Threading.SynchronizationContext.Current;
        current = this;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            action();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
            current = previous;
        }
    }

    public void Dispose()
    {
        Within(() =>
        {
            foreach (var scene in Scenes.Loaded.ToArray())
                _ = Scenes.Unload(scene);
            foreach (var root in Scenes.KeptScene.RootObjects.ToArray())
                Lifecycle.DestroyNow(root);
            Physics.Dispose();
        });
        if (current == this)
            current = null;
        Log.Info("Engine stopped.");
    }

    static Engine()
    {
        TaskScheduler.UnobservedTaskException += (_, args) =>
        {
            Log.Exception(args.Exception.InnerExceptions.Count == 1 ? args.Exception.InnerException! : args.Exception);
            args.SetObserved();
        };
    }
}
