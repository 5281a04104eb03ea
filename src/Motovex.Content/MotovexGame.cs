using Motovex.Content.Trial;
using Motovex.Data.Model.Developer;
using Motovex.DevTools.Entry;
using Motovex.Engine.Scenes;

namespace Motovex.Content;

/// <summary>The game as the program starts it: its scenes registered on a fresh engine, the first one loading.</summary>
public static class MotovexGame
{
    public const string FirstScene = TrialScene.Address;

    public static void Register(Engine.Engine engine) => engine.Assets.RegisterScene(TrialScene.Address, TrialScene.Build);

    public static void Start(Engine.Engine engine)
    {
        Register(engine);
        // In developer mode the channels and the toolbox are there before the first scene; locked, this is two checks.
        DeveloperWidgets.Install();
        BecomeDeveloperGUI.Initialization();
        engine.Scenes.Load(FirstScene, SceneLoadMode.Replace);
    }
}
