using System.Globalization;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Widgets;

/// <summary>The game's own developer actions that need nothing but what their callers hand in.</summary>
public static class GameWidgets
{
    public const string SetLevelId = "SetLevel";
    public const string ShowRemoteDataId = "ShowRemoteData";
    public const string ShowPlayerDataId = "ShowPlayerData";
    public const string WinId = "win";
    public const string GameGroup = "Game";

    /// <summary>
    /// "win" in the "Game" tab, withdrawn with <paramref name="owner"/> (the in-race display); a press runs
    /// <paramref name="win"/>, one action shared by every display.
    /// </summary>
    public static DevFunc_Button? BuildWin(SceneObject owner, Action win) =>
        DevFunc.Build(owner, WinId, () => new DevFunc_Button().SetAction(win), GameGroup);

    /// <summary>Completes every listed car that has not finished, once each; gives how many were completed.</summary>
    public static int CompleteAll<TCar>(IEnumerable<TCar> cars, Func<TCar, bool> hasFinished, Action<TCar> raceComplete) where TCar : class
    {
        // The list is taken whole first: completing a car can change what a live query would return next.
        var snapshot = cars.ToList();
        var done = new HashSet<TCar>(ReferenceEqualityComparer.Instance);
        var completed = 0;
        foreach (var car in snapshot)
        {
            if (!done.Add(car) || hasFinished(car))
                continue;
            raceComplete(car);
            completed++;
        }
        return completed;
    }

    /// <summary>
    /// The level a "SetLevel" text names: a whole number with optional white space and sign. Levels start at 1, so
    /// anything below is refused, as is a text that is no number.
    /// </summary>
    public static bool TryParseLevel(string? text, out int level) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out level) && level >= 1;
}
