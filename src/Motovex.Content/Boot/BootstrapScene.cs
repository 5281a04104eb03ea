using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Content.Boot;

/// <summary>The first scene of every run: the one loader that brings up the manager scene and the boot loading screen.</summary>
public static class BootstrapScene
{
    public const string Address = "Bootstrap";

    public static void Build(Scene scene) => scene.CreateRoot("InitializationLoader").Attach(new InitializationLoader
    {
        m_ManagerPath = ManagerScene.Address,
        m_TextSettingsPath = GameFlow.TextSettings,
    });
}
