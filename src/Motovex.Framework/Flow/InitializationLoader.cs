using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>
/// The one component of the bootstrap scene: it prepares the engine, installs the text settings, loads the manager
/// scene and hands over to the boot loading screen, after which the bootstrap scene goes. A failure stops the chain
/// and leaves the bootstrap scene on screen.
/// </summary>
public sealed class InitializationLoader : Component
{
    /// <summary>Address of the manager scene.</summary>
    public required string m_ManagerPath;

    /// <summary>Address of the text settings asset.</summary>
    public required string m_TextSettingsPath;

    public int m_TargetFrameRate = 60;

    protected override void Start()
    {
        Engine.TargetFrameRate = m_TargetFrameRate;
        _ = Run();
    }

    private async Task Run()
    {
        if (!await InitializeAssets())
        {
            Log.Error("Load Fail");
            return;
        }
        try
        {
            TextSettingsLoader.settings = await Engine.Assets.LoadAsync<TextSettingsSO>(m_TextSettingsPath);
        }
        catch (Exception)
        {
            return;
        }
        try
        {
            await Engine.Scenes.Load(m_ManagerPath, SceneLoadMode.Additive).Task;
        }
        catch (Exception)
        {
            return;
        }
        // The manager scene's flow controller has woken and linked the flow by now.
        FLOW.EVENT?.Scene<LoadingController>().OnLoadResult(OnBootScreen).Add();
    }

    // The catalog is filled by code before the first scene; what it must hold for the chain is checked here.
    private async Task<bool> InitializeAssets()
    {
        await Engine.NextFrame();
        return Engine.Assets.SceneAddresses.Contains(m_ManagerPath);
    }

    private void OnBootScreen(object? result)
    {
        if (result is null || SceneObject.Scene is not { IsLoaded: true } bootstrap)
            return;
        _ = Engine.Scenes.Unload(bootstrap);
    }
}
