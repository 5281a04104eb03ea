using Motovex.Content.Trial;
using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Content.Boot;

/// <summary>
/// The gameplay scene the boot loading screen opens. Until the race exists it holds the trial drive, and lowers the
/// fade as soon as the flow has made it active.
/// </summary>
public static class GamePlayScene
{
    public const string Address = "GamePlay";

    public static void Build(Scene scene)
    {
        TrialScene.Build(scene);
        var controller = Engine.Engine.Current.Assets.Load<GamePlayController>(GameFlow.GamePlayControllerAddress);
        var listener = scene.CreateRoot("GamePlay").Attach(new ControllerListener { m_Controller = controller });
        listener.onActive += static _ => FLOW.LOADING?.FADE.Off(null);
    }
}
