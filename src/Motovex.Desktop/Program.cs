using Motovex.Content;
using Motovex.Desktop.Launch;

namespace Motovex.Desktop;

public static class Program
{
    /// <summary>
    /// The game that the window runs: it registers the scenes on the fresh engine and loads the first one, the
    /// bootstrap unless a scene is named.
    /// </summary>
    public static Action<Engine.Engine, string?> StartGame { get; } = MotovexGame.Start;

    public static int Main(string[] args) => GameRunner.Run(args, StartGame);
}
