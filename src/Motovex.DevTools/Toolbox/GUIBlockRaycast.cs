using Motovex.Engine;
using Motovex.Engine.UI;

using GameEngine = Motovex.Engine.Engine;

namespace Motovex.DevTools.Toolbox;

/// <summary>
/// Keeps presses that hold a toolbox control from reaching the game's canvas. The tool interface itself already takes
/// a press that lands on it; this adds the canvas switch for clicks that arrive while a control is held: off while a
/// control is held, back on at the second click after that. It switches back on only what it switched off, so the
/// flow's own switching during screen changes is left alone.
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

    /// <summary>A click was performed; <paramref name="controlHeld"/> tells whether a toolbox control is held now.</summary>
    public static void OnClick(bool controlHeld)
    {
        var run = state.Value;
        if (!run.IsInit || run.EventSystem is null)
            return;
        if (run.Stage is Stage.Normal or Stage.EnableSoon && controlHeld)
        {
            if (run.EventSystem.Enabled)
            {
                run.EventSystem.Enabled = false;
                run.SwitchedOff = true;
            }
            run.Stage = Stage.Disable;
        }
        else if (run.Stage == Stage.EnableSoon)
        {
            if (run.SwitchedOff)
                run.EventSystem.Enabled = true;
            run.SwitchedOff = false;
            run.Stage = Stage.Normal;
        }
        else if (run.Stage == Stage.Disable)
        {
            run.Stage = Stage.EnableSoon;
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
