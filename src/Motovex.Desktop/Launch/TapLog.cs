using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Desktop.Launch;

/// <summary>
/// Logs every tap and release of the primary pointer, for checks that drive the real window from outside. Only
/// present when the environment variable <see cref="Variable"/> is 1.
/// </summary>
internal sealed class TapLog : Component
{
    public const string Variable = "MOTOVEX_LOG_TAPS";

    private int taps;

    public static bool Wanted => Environment.GetEnvironmentVariable(Variable) == "1";

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.PointerPressed)
        {
            taps++;
            Log.Info($"Tap {taps} at {input.PointerPosition.X:0},{input.PointerPosition.Y:0}");
        }
        if (input.PointerReleased)
            Log.Info($"Release at {input.PointerPosition.X:0},{input.PointerPosition.Y:0}");
    }
}
