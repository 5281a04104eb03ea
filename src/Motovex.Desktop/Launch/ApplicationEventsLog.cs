using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Desktop.Launch;

/// <summary>Writes focus, pause and quit to the log, so a run's ending can be read from game.log.</summary>
internal sealed class ApplicationEventsLog : Component
{
    protected override void OnApplicationFocus(bool focused) => Log.Info(focused ? "Focus gained." : "Focus lost.");

    protected override void OnApplicationPause(bool paused) => Log.Info(paused ? "Paused." : "Resumed.");

    protected override void OnApplicationQuit() => Log.Info("Quitting.");
}
