using Motovex.DevTools.Console;
using Motovex.DevTools.Toolbox;
using Motovex.Engine;
using GameEngine = Motovex.Engine.Engine;
using Log = Motovex.Engine.Diagnostics.Log;

namespace Motovex.DevTools.Entry;

/// <summary>
/// Developer mode: locked until the access code is entered once, then on for good ("IsDeveloper" = 1). While locked
/// nothing of the tools exists. The access code is a setting of its own and never reaches the log.
/// </summary>
public static class DeveloperMode
{
    public const string Preference = "IsDeveloper";

    /// <summary>The access code the builds ship with: five lower-case letters and three digits.</summary>
    public const string DefaultAccessCode = "vexor417";

    private static readonly RunLocal<State> state = new(static () => new State());

    /// <summary>The access code compared with what is typed (ordinal: same length, same characters, case matters).</summary>
    public static string developerAccessCode
    {
        get => state.Value.AccessCode;
        set => state.Value.AccessCode = value;
    }

    /// <summary>
    /// Raised when the toolbox comes into being (at start-up in developer mode, or at unlocking), after the channels
    /// are read. Data and race code attach their widget registration here, so that a locked run carries none of it.
    /// </summary>
    public static event Action? Activated
    {
        add => state.Value.Activated += value;
        remove => state.Value.Activated -= value;
    }

    /// <summary>
    /// Raised by unlocking for the data assets already loaded, which register their widgets now. An error thrown by
    /// one ends the pass; the preference, the channels and the toolbox are in place by then.
    /// </summary>
    public static event Action? BuildAssets
    {
        add => state.Value.BuildAssets += value;
        remove => state.Value.BuildAssets -= value;
    }

    public static bool IsUnlocked => GameEngine.Current.Preferences.GetInt(Preference) != 0;

    /// <summary>Start-up, before the first scene loads: in developer mode the channels and the toolbox are set up.</summary>
    public static void Initialization()
    {
        if (!IsUnlocked)
            return;
        LogTracker.Initialization();
        CreateToolbox();
    }

    private static void CreateToolbox()
    {
        var existed = DevToolboxGUI.IsExist();
        DevToolboxGUI.Initialization();
        if (!existed)
            state.Value.Activated?.Invoke();
    }

    /// <summary>Unlocks for good: stores the preference, reads the channels, makes the toolbox and runs every hook.</summary>
    public static void BecomeDeveloper()
    {
        var engine = GameEngine.Current;
        engine.Preferences.SetInt(Preference, 1);
        LogTracker.Initialization();
        CreateToolbox();
        foreach (var root in engine.Scenes.KeptScene.RootObjects.ToArray())
        {
            foreach (var receiver in root.GetComponents<IDevFuncBuildPersistent>())
            {
                try
                {
                    receiver.DevFunc_Build_Persistent();
                }
                catch (Exception exception)
                {
                    // A persistent object's failing registration must not keep the others from theirs.
                    Log.Warning($"{root.Name} could not register its developer widgets: {exception.Message}");
                }
            }
        }
        state.Value.BuildAssets?.Invoke();
    }

    /// <summary>Whether a text can be an access code: five lower-case letters and three digits.</summary>
    public static bool IsWellFormedCode(string? code) =>
        code is { Length: 8 } && code[..5].All(char.IsAsciiLetterLower) && code[5..].All(char.IsAsciiDigit);

    /// <summary>Whether a typed text is the access code.</summary>
    public static bool Matches(string? input) => string.Equals(input, developerAccessCode, StringComparison.Ordinal);

    private sealed class State
    {
        public string AccessCode = DefaultAccessCode;
        public Action? Activated;
        public Action? BuildAssets;
    }
}
