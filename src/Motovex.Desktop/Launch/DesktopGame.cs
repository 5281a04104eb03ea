using Motovex.Desktop.Hosting;
using Motovex.DevTools.Entry;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Desktop.Launch;

/// <summary>
/// One run of the game in a desktop window: the log file, the window, the engine and the game started on it. The
/// program runs it until it is asked to quit; tools run it for a number of frames and take pictures.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    public const string LogFileName = "game.log";

    private readonly IDisposable log;

    // A run started at a chosen scene is a developer's: its errors are said in the terminal as well as in the file.
    private ErrorStreamLog? errorEcho;

    private DesktopGame(IDisposable log, SdlHost host, Engine.Engine engine)
    {
        this.log = log;
        Host = host;
        Engine = engine;
    }

    public SdlHost Host { get; }

    public Engine.Engine Engine { get; }

    /// <summary>
    /// Opens the window and starts the game with <paramref name="start"/>, which registers its scenes and loads the
    /// first: the scene of the address <paramref name="firstScene"/> when one is given. Throws
    /// <see cref="HostStartException"/> with one line when the window cannot be had or the scene does not exist.
    /// </summary>
    public static DesktopGame Open(string dataFolder, GameSettings settings, (int Width, int Height)? size, Action<Engine.Engine, string?> start,
        string? firstScene = null)
    {
        var (log, writable) = OpenLog(dataFolder);
        Log.Info($"Motovex starts, data in {dataFolder}.");
        SdlHost host;
        try
        {
            host = SdlHost.Open(new SdlHostOptions
            {
                DataFolder = dataFolder,
                DataFolderWritable = writable,
                Size = size,
                VerticalSync = settings.VerticalSync,
                FontFamilies = settings.Fonts,
                Sound = settings.Sound,
            });
        }
        catch (HostStartException exception)
        {
            Log.Error(exception.Message);
            log.Dispose();
            throw;
        }
        var engine = new Engine.Engine(host, new EngineOptions { Seed = settings.Seed, TargetFrameRate = settings.TargetFrameRate });
        var game = new DesktopGame(log, host, engine);
        try
        {
            engine.Within(() => game.StartGame(settings, start, firstScene));
        }
        catch (HostStartException exception)
        {
            Log.Error(exception.Message);
            game.Dispose();
            throw;
        }
        // The start's own failures are the runner's one line; what goes wrong from the first frame on is echoed.
        if (writable && firstScene is not null)
            game.errorEcho = new ErrorStreamLog(LogLevel.Error);
        return game;
    }

    /// <summary>
    /// The log file in the data folder, and whether the folder can be written. A folder that cannot be written sends
    /// the log to standard error instead and says so in the run's one error: the game plays on, and what it saves is
    /// lost, each store only warning once.
    /// </summary>
    private static (IDisposable Log, bool Writable) OpenLog(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return (new LogFile(Path.Combine(dataFolder, LogFileName)), true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var log = new ErrorStreamLog();
            Log.Error($"The data folder {dataFolder} cannot be written ({exception.Message}); the game plays on, but nothing it saves will be kept.");
            return (log, false);
        }
    }

    private void StartGame(GameSettings settings, Action<Engine.Engine, string?> start, string? firstScene)
    {
        settings.Services.Apply();
        DeveloperMode.developerAccessCode = settings.DeveloperAccessCode;
        var watchers = new SceneObject("Application events");
        watchers.AddComponent<ApplicationEventsLog>();
        if (TapLog.Wanted)
            watchers.AddComponent<TapLog>();
        Engine.Scenes.KeptScene.Add(watchers);
        start(Engine, firstScene);
        // The start loads nothing for a name it does not know; the first frame has not run yet.
        if (firstScene is not null && Engine.Assets.FindScene(firstScene) is null)
            throw new HostStartException($"There is no scene \"{firstScene}\"; the scenes are: {string.Join(", ", Engine.Assets.SceneAddresses)}.");
    }

    /// <summary>Runs frames until the window is closed or the process is asked to end.</summary>
    public void RunUntilQuit()
    {
        while (!Engine.QuitRequested)
            Engine.RunFrame();
        Engine.Within(Engine.Preferences.Save);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !Engine.QuitRequested; i++)
            Engine.RunFrame();
    }

    /// <summary>Runs one more frame and returns its pixels, top row first.</summary>
    public Texture Capture()
    {
        Host.RequestCapture();
        Engine.RunFrame();
        return Host.LastCapture ?? throw new InvalidOperationException("The frame was not captured.");
    }

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
        Log.Info("Motovex ends.");
        errorEcho?.Dispose();
        log.Dispose();
    }
}
