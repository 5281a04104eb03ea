/*
 * Brings a running game to one of four views of the developer tools and leaves taking the picture
 * to the caller. Three of the views go through Open, which lets the game settle, builds sample
 * widgets and log lines, then selects a tab and hands the toolbox to the view's own callback.
 * Frames are run between these steps and once more at the end, so that the picture shows the
 * arranged state.
 */
using Motovex.Desktop.Launch;
using Motovex.DevTools.Entry;
using Motovex.DevTools.Toolbox;
using Motovex.DevTools.Widgets;
using Motovex.Engine.Diagnostics;

namespace Motovex.Dev;

/// <summary>How the gallery brings up the developer tools: the code window, the toolbox and the log console.</summary>
internal static class DevToolsPictures
{
    public static void CodeWindow(DesktopGame game)
    {
        game.RunFrames(GalleryPicture.SettleFrames);
        game.Engine.Within(() => BecomeDeveloperGUI.Show(game.Engine.Scenes.ActiveScene.CreateRoot("Settings popup")));
        game.RunFrames(3);
    }

    public static void Toolbox(DesktopGame game) => Open(game, DevToolboxGUIDataManager.DefaultGroup, toolbox => { });

    public static void Console(DesktopGame game) => Open(game, DevToolboxGUIDataManager.LogGroup, toolbox =>
    {
        var console = toolbox.LogGroup;
        console.collapse = true;
        console.CalculateCurrentLog();
        // The row is picked after the list was recalculated with collapse set, so the index counts
        // collapsed rows. With fewer than two rows nothing is selected.
        console.selectedLog = console.currentLog.Count > 1 ? console.currentLog[1] : null;
    });

    public static void ConsoleInformation(DesktopGame game) => Open(game, DevToolboxGUIDataManager.LogGroup, toolbox => toolbox.LogGroup.isShowInfo = true);

    private static void Open(DesktopGame game, string tab, Action<DevToolboxGUI> arrange)
    {
        game.RunFrames(GalleryPicture.SettleFrames);
        game.Engine.Within(() =>
        {
            DeveloperMode.BecomeDeveloper();
            DevFunc.Build("Reload level", () => new DevFunc_Button());
            DevFunc.Build("Cash", () => new DevFunc_InputAndReset().SetButtonName("Add cash"));
            DevFunc.Build("Weather", () => new DevFunc_Selection(["Clear", "Rain", "Dusk"]).SetButtonName("Apply"));
            DevFunc.Build("Seed", () => new DevFunc_ContentButton("Road seed 4471").SetButtonName("Copy"));
            DevFunc.Build("Nitro", () => new DevFunc_InputSelection(["Nitro", "Shield"]).SetButtonName("Grant"));
            for (var i = 0; i < 3; i++)
                Log.Info("Lap " + (i + 1) + " finished in 41.2 s");
            // Repeats the loop's first message word for word, which gives the collapsed console a
            // duplicate to fold.
            Log.Info("Lap 1 finished in 41.2 s");
            Log.Warning("Opponent 3 fell off the road at 812 m and was placed back");
            Log.Error("The banner could not be shown: no fill");
        });
        game.RunFrames(2);
        game.Engine.Within(() =>
        {
            // The toolbox and the tab must exist by now: both are used at once, with no null
            // check.
            var toolbox = DevToolboxGUI.GetInstance()!;
            var group = toolbox.manager.Find(tab)!;
            group.isShow = true;
            toolbox.m_CurrentGroupShow = tab;
            arrange(toolbox);
        });
        game.RunFrames(4);
    }
}
