/*
 * Boots a seeded RaceGame for a test and collects the errors logged meanwhile. A test constructs
 * it, calls ReachHome to run the driver until the game is home, then reads or changes the scene
 * through Within. Disposing it ends both the log subscription and the game.
 */
using Motovex.Data.Model.Remote;
using Motovex.Engine.Diagnostics;
using Motovex.Race.Session.Headless;
using Motovex.Race.Tests.Levels;

namespace Motovex.Race.Tests.Session;

/// <summary>The real gameplay scene headless, booted to the placed grid, with the errors it logs on its thread.</summary>
public sealed class SessionGame : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;

    public SessionGame(int level = 1, Action<RaceGame>? beforeActivation = null, Action<RemoteData>? remote = null)
    {
        // Subscribing before the game is built lets errors logged during boot count too.
        Log.MessageLogged += Count;
        Game = new RaceGame(Content, seed: 1, level, game =>
        {
            // Remote data is changed before beforeActivation runs, so that callback sees the new
            // values; with no data loaded the change is skipped.
            if (remote is not null && game.Manager.m_GameRemoteData.m_Data is { } data)
                remote(data);
            beforeActivation?.Invoke(game);
        });
    }

    public static string Content => Path.GetDirectoryName(LevelFiles.Folder)!;

    public RaceGame Game { get; }

    public List<string> Errors { get; } = [];

    public Motovex.Race.Session.GamePlayManager Manager => Game.Manager;

    public bool ReachHome(double seconds = 30) => Game.Driver.RunUntil(() => Game.AtHome, seconds);

    public T Within<T>(Func<T> action) => Game.Engine.Within(action);

    public void Within(Action action) => Game.Engine.Within(action);

    private void Count(LogMessage message)
    {
        if (message.Level >= LogLevel.Error && Environment.CurrentManagedThreadId == thread)
            Errors.Add(message.Text);
    }

    public void Dispose()
    {
        Log.MessageLogged -= Count;
        Game.Dispose();
    }
}
