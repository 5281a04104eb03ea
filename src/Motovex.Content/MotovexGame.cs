using Motovex.Content.Boot;
using Motovex.Content.Cars;
using Motovex.Data.Boot;
using Motovex.Data.Model.Developer;
using Motovex.Data.Model.Tables;
using Motovex.DevTools.Entry;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Screens.Home;

namespace Motovex.Content;

/// <summary>
/// The game as the program starts it: its scenes, flow and data assets registered on a fresh engine, then the
/// bootstrap scene loading, which boots through the manager scene and the boot loading screen into the gameplay scene.
/// </summary>
public static class MotovexGame
{
    public const string FirstScene = BootstrapScene.Address;

    public const string TablesFolder = "tables";

    /// <summary>The bootstrap is registered first, so that it is the scene of build index 0.</summary>
    public static void Register(Engine.Engine engine)
    {
        var catalog = engine.Assets;
        catalog.RegisterScene(BootstrapScene.Address, BootstrapScene.Build);
        catalog.RegisterScene(ManagerScene.Address, ManagerScene.Build);
        catalog.RegisterScene(BootLoadingScene.Address, BootLoadingScene.Build);
        catalog.RegisterScene(GamePlayScene.Address, GamePlayScene.Build);
        engine.Within(() =>
        {
            GameFlow.Register(catalog);
            GameAudio.Register(catalog);
            CarTemplates.RegisterAll(catalog);
            DataAssets.Register(catalog, GameTables.Load(ContentFiles.PathOf(TablesFolder)));
        });
    }

    /// <summary>
    /// Starts the run at the bootstrap scene, or, for development, directly at the scene <paramref name="firstScene"/>
    /// through the boot harness. A name that is no scene loads nothing; the caller tells the known ones.
    /// </summary>
    public static void Start(Engine.Engine engine, string? firstScene = null)
    {
        Register(engine);
        engine.Within(() =>
        {
            FrameworkStart.BeforeFirstScene();
            // In developer mode the channels and the toolbox are there before the first scene; locked, this is two checks.
            DeveloperWidgets.Install();
            HomeLevelRefresh.Install();
            BecomeDeveloperGUI.Initialization();
            if (firstScene is null || firstScene == FirstScene)
                engine.Scenes.Load(FirstScene, SceneLoadMode.Replace);
            else if (engine.Assets.FindScene(firstScene) is { } scene)
                DirectStart.Load(engine, scene);
        });
    }
}
