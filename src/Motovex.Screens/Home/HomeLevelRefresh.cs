using Motovex.Data.Model.Developer;

namespace Motovex.Screens.Home;

/// <summary>After the developer level setter changed the level, every home widget refreshes, and an open home screen at once.</summary>
public static class HomeLevelRefresh
{
    /// <summary>Called once at start-up; a locked run never hears the event.</summary>
    public static void Install()
    {
        DeveloperWidgets.LevelSet -= Refresh;
        DeveloperWidgets.LevelSet += Refresh;
    }

    private static void Refresh(int level)
    {
        MainMenuUIUpdate.ResetUpdate();
        Engine.Engine.Current.Scenes.FindFirst<MainMenuManager>()?.OnRefocus();
    }
}
