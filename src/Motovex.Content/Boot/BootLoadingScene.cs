/*
 * Build puts the splash on a new root canvas and wires two components to that root: a listener
 * holding the loading controller, and a handler holding the gameplay controller and the boot's
 * loaders. Build itself does not call the handler's Loading; the listener's onActive event does.
 * ManagerScene.Build has to finish first, since it makes the loaders.
 */
using Motovex.Data.Boot;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Content.Boot;

/// <summary>
/// The boot loading screen: the splash over the whole screen, and the handler that loads the saved data and the
/// gameplay scene behind the fade.
/// </summary>
public static class BootLoadingScene
{
    public const string Address = "BootLoading";

    public static void Build(Scene scene)
    {
        var catalog = Engine.Engine.Current.Assets;
        // ManagerScene.Build sets Loaders in its last statement, so null means it has not
        // completed; throwing here comes before the canvas is created.
        var loaders = ManagerScene.Loaders ?? throw new InvalidOperationException("The boot loading screen opens only after the manager scene.");
        var canvas = Canvas.CreateRoot(scene, "BootLoading");
        var root = canvas.SceneObject;
        var backdrop = new SceneObject("Backdrop", root.Transform, withRectTransform: true);
        ((RectTransform)backdrop.Transform).Stretch();
        SplashArt.PaintBackdrop(backdrop.AddComponent<Image>());
        SplashArt.AddLogoAndDots(root.Transform);
        var listener = root.Attach(new CanvasControllerListener
        {
            m_Controller = catalog.Load<LoadingController>(GameFlow.LoadingControllerAddress),
            m_Canvas = new ScreenCanvas(canvas, root.GetComponent<CanvasScaler>()!),
        });
        // All wraps the manager scene's own loader instances in a new array, saved data first,
        // service start-up second.
        var handler = root.Attach(new LoadingHandleManager
        {
            m_Controller = catalog.Load<GamePlayController>(GameFlow.GamePlayControllerAddress),
            m_Canvas = canvas,
            m_ImportantData = loaders.All,
        });
        listener.onActive += handler.Loading;
    }
}
