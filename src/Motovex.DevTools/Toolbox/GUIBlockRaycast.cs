using Motovex.Engine;
using Motovex.Engine.UI;

using GameEngine = Motovex.Engine.Engine;

namespace Motovex.DevTools.Toolbox;

/// <summary>
/// Keeps presses that hold a toolbox control from reaching the game's canvas: the canvas event system is off while
/// the tool interface has the pointer (<see cref="Stage.Disable"/>), comes back on the frame the press ends
/// (<see cref="Stage.EnableSoon"/>) and is back to <see cref="Stage.Normal"/> the frame after. It switches back on only
/// what it switched off, so the flow's own switching during screen changes is left alone, and the next tap on the
/// game is never lost.
/// </summary>
public static class GUIBlockRaycast
{
    public enum Stage
    {
        Normal = 0,
        Disable = 1,
        EnableSoon = 2,
    }

    private static readonly RunLocal<State> state = new(static () => new State());

    public static Stage m_CurrentStage => state.Value.Stage;

    public static EventSystem? m_EventSystem => state.Value.EventSystem;

    public static bool m_IsInit => state.Value.IsInit;

    /// <summary>Starts the blocker once per run, on the run's canvas event system.</summary>
    public static void StartBlockRaycast()
    {
        var run = state.Value;
        if (run.IsInit)
            return;
        run.IsInit = true;
        run.EventSystem = GameEngine.Current.Ui.Events;
    }

    /// <summary>Called once a frame with whether the tool interface has the pointer (a control held or a press on it).</summary>
    public static void OnClick(bool controlHeld)
    {
        var run = state.Value;
        if (!run.IsInit || run.EventSystem is null)
            return;
        switch (run.Stage)
        {
            case Stage.Normal or Stage.EnableSoon when controlHeld:
                if (run.EventSystem.Enabled)
                {
                    run.EventSystem.Enabled = false;
                    run.SwitchedOff = true;
                }
                run.Stage = Stage.Disable;
                break;
            case Stage.Disable when !controlHeld:
                if (run.SwitchedOff)
                    run.EventSystem.Enabled = true;
                run.SwitchedOff = false;
                run.Stage = Stage.EnableSoon;
                break;
            case Stage.EnableSoon:
                run.Stage = Stage.Normal;
                break;
        }
    }

    private sealed class State
    {
        public Stage Stage;
        public EventSystem? EventSystem;
        public bool IsInit;
        public bool SwitchedOff;
    }
}
