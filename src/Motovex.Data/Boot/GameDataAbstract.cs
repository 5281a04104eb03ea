using Motovex.Engine.Scenes;

namespace Motovex.Data.Boot;

/// <summary>A loader that the boot loading screen starts once and then polls every frame until it reports 1.</summary>
public abstract class GameDataAbstract : Component
{
    public abstract void Initialization();

    /// <summary>Progress from 0 to 1.</summary>
    public abstract float GetProgress();
}
