using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.DevTools.Entry;
using Motovex.DevTools.Widgets;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Newtonsoft.Json;

namespace Motovex.Data.Model.Developer;

/// <summary>
/// The data assets' developer widgets in the "Default" tab: "SetLevel", "ShowRemoteData" and "ShowPlayerData". They
/// are registered when the toolbox comes into being and for every asset that reports ready after that; a locked run
/// carries only the one subscription that <see cref="Install"/> makes.
/// </summary>
public static class DeveloperWidgets
{
    /// <summary>Told after "SetLevel" changed the level, so that the home screen can refresh; the record is saved later, with the next save.</summary>
    public static event Action<int>? LevelSet
    {
        add => levelSet.Value += value;
        remove => levelSet.Value -= value;
    }

    private static readonly RunLocal<Action<int>?> levelSet = new(static () => null);

    /// <summary>Called once at start-up, before developer mode is read.</summary>
    public static void Install()
    {
        DeveloperMode.Activated -= Activate;
        DeveloperMode.Activated += Activate;
        DeveloperMode.BuildAssets -= BuildAll;
        DeveloperMode.BuildAssets += BuildAll;
    }

    private static void Activate()
    {
        DeveloperHooks.AssetReady -= DevFunc_Build_Asset;
        DeveloperHooks.AssetReady += DevFunc_Build_Asset;
        BuildAll();
    }

    private static void BuildAll()
    {
        foreach (var asset in DeveloperHooks.ReadyAssets.ToArray())
            DevFunc_Build_Asset(asset);
    }

    /// <summary>Registers the widget of one data asset; repeats are silent no-ops while the widget is registered.</summary>
    public static void DevFunc_Build_Asset(object asset)
    {
        switch (asset)
        {
            case GamePlayDataSO gamePlay:
                DevFunc.Build(GameWidgets.SetLevelId, () => new DevFunc_Input().SetAction(text => SetLevel(gamePlay, text)));
                break;
            case GameRemoteDataSO remote:
                DevFunc.Build(GameWidgets.ShowRemoteDataId, () => new DevFunc_Button().SetAction(() => Log.Info(JsonConvert.SerializeObject(remote.Data))));
                break;
            case PlayerDataSO player:
                DevFunc.Build(GameWidgets.ShowPlayerDataId, () => new DevFunc_Button().SetAction(() => Log.Info(JsonConvert.SerializeObject(player.Data))));
                break;
        }
    }

    /// <summary>Sets the saved level from a typed text; a text that is no whole number of at least 1 changes nothing.</summary>
    public static bool SetLevel(GamePlayDataSO gamePlay, string text)
    {
        if (!GameWidgets.TryParseLevel(text, out var level))
            return false;
        gamePlay.Data.Level = level;
        levelSet.Value?.Invoke(level);
        return true;
    }
}
