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
public sealed partial class Engine : IDisposable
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
        Preferences = options.PreferencesInMemory ? new Preferences() : new Preferences(host.DataFolder, folderWritable: host.DataFolderWritable);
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

}
