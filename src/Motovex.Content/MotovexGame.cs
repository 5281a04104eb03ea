using Motovex.Content.Trial;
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
        engine.Scenes.Load(FirstScene, SceneLoadMode.Replace);
    }
}
