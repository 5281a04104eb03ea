using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>
/// The scene loads that the flow holds back for an activation key. The key (the boot loading screen) reads a held
/// load's progress here and lets the scene activate when it is ready.
/// </summary>
public static class HeldSceneLoads
{
    private static readonly RunLocal<List<SceneLoad>> held = new(static () => []);

    /// <summary>The held load of <paramref name="scene"/>, or null once it has activated or was never held.</summary>
    public static SceneLoad? Find(Scene scene)
    {
        foreach (var load in held.Value)
        {
            if (load.Scene == scene)
                return load;
        }
        return null;
    }

    /// <summary>Lets a held scene activate; false when no load of it is held.</summary>
    public static bool Activate(Scene scene)
    {
        var load = Find(scene);
        if (load is null)
            return false;
        load.AllowActivation = true;
        return true;
    }

    internal static void Hold(SceneLoad load) => held.Value.Add(load);

    internal static void Release(SceneLoad load) => held.Value.Remove(load);
}
