using Motovex.Content.Trial;
using Motovex.Data.Boot;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Content.Boot;

/// <summary>
/// The gameplay scene the boot loading screen opens. Until the race exists it holds the trial drive, and lowers the
/// fade as soon as the flow has made it active. Once the fade is down the game counts as started, which lets the
/// banner show, as the race will do when its first level has loaded.
/// </summary>
public static class GamePlayScene
{
    public const string Address = "GamePlay";

    public static void Build(Scene scene)
    {
        TrialScene.Build(scene);
        var controller = Engine.Engine.Current.Assets.Load<GamePlayController>(GameFlow.GamePlayControllerAddress);
        var listener = scene.CreateRoot("GamePlay").Attach(new ControllerListener { m_Controller = controller });
        listener.onActive += static _ => FLOW.LOADING?.FADE.Off(static () => GameManager.IsStartGame = true);
    }
}
