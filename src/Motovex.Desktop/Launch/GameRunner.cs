using Motovex.Desktop.Hosting;
using Motovex.Engine.Diagnostics;

namespace Motovex.Desktop.Launch;

/// <summary>
/// The program from its command line to its exit code: 0 after a normal quit, 1 when the game cannot start (no display,
/// no OpenGL 3.3, a bad settings file, a data folder in use by another copy), 2 for a command line it does not
/// understand. Each failure is one line on standard error.
/// </summary>
public static class GameRunner
{
    public const int Success = 0;
    public const int CannotStart = 1;
    public const int BadCommandLine = 2;

    /// <summary>Runs the game that <paramref name="start"/> sets up on a fresh engine, until it is asked to quit.</summary>
    public static int Run(IReadOnlyList<string> args, Action<Engine.Engine, string?> start)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (UsageException exception)
        {
            Console.Error.WriteLine(exception.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return BadCommandLine;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(LaunchOptions.Help);
            return Success;
        }
        try
        {
            var settings = GameSettings.Load(DefaultSettingsFile, options.SettingsFile);
            var dataFolder = options.DataFolder ?? DefaultDataFolder;
            using var folderLock = DataFolderLock.TryTake(dataFolder);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"Motovex is already running on the data folder {dataFolder}; this copy exits.");
                return CannotStart;
            }
            using var game = DesktopGame.Open(dataFolder, settings, options.Size, start, options.Scene);
            return RunLogged(game);
        }
        catch (Exception exception) when (exception is SettingsException or HostStartException)
        {
            Console.Error.WriteLine(exception.Message);
            return CannotStart;
        }
    }

    /// <summary>Components' faults are logged by the engine; one that escapes the frame ends the run with a line, not a trace.</summary>
    private static int RunLogged(DesktopGame game)
    {
        try
        {
            game.RunUntilQuit();
            return Success;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Console.Error.WriteLine($"The game stopped on an error: {exception.Message} (see {DesktopGame.LogFileName}).");
            return CannotStart;
        }
    }

    /// <summary>The settings.json that ships beside the game.</summary>
    public static string DefaultSettingsFile => Path.Combine(AppContext.BaseDirectory, GameSettings.FileName);

    /// <summary>The platform's per-user data folder for the game.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Motovex");
}
