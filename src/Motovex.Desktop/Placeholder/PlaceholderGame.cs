using Motovex.Engine.Scenes;

namespace Motovex.Desktop.Placeholder;

/// <summary>The stand-in game until the content exists: one scene with a background, a marker and a caption.</summary>
public static class PlaceholderGame
{
    public const string SceneAddress = "Placeholder";

    public static void Start(Engine.Engine engine)
    {
        engine.Assets.RegisterScene(SceneAddress, scene => scene.CreateRoot("Caption").AddComponent<PlaceholderView>());
        engine.Scenes.Load(SceneAddress, SceneLoadMode.Replace);
    }
}
