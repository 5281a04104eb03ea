/*
 * Builds the manager scene's objects in code and returns the main ones together, so that the
 * caller can dress them. Populate runs the build: camera and screen container first, then Overlays
 * and Toast, and last the flow controller, which takes references to the earlier parts. Overlays
 * and Toast each make a root canvas with its own sorting order and fill it through the Shield and
 * Stretched helpers. The flow controller and the loading manager communicate through three loading
 * channels, so both must hold the same channel instances.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>
/// Fills the manager scene with what the flow expects of it: the UI camera, the container of template screens, the
/// overlay canvas with its three overlays, the toast and the flow controller wired to all of them. The scene's author
/// dresses the parts afterwards (the fade cover's logo, the toast's look).
/// </summary>
public static class ManagerSceneBuilder
{
    /// <summary>The overlays sort above every screen of the stack.</summary>
    public const int LoadingSortingOrder = 1000;

    /// <summary>
    /// Higher than LoadingSortingOrder (1100 against 1000), so a toast sorts above a raised
    /// overlay.
    /// </summary>
    public const int ToastSortingOrder = 1100;

    /// <summary>Seconds of a fade when a caller gives none.</summary>
    public const float DefaultFadeTime = 0.35f;

    public static ManagerSceneParts Populate(Scene scene, FlowConfigSO config)
    {
        var camera = scene.Add(new SceneObject("UICamera")).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Clear = CameraClear.DepthOnly;
        camera.Depth = 10f;
        // The interface draws itself; this camera draws none of the world, which it would show again from the origin.
        camera.CullingMask = 0;
        var container = (RectTransform)scene.Add(Stretched("CanvasContainer")).Transform;
        var (loadingCanvas, loading, cover) = Overlays(scene);
        var toast = Toast(scene);
        // The loading channels are read back from the loading manager, not created again: it
        // subscribes to those very instances, and an overlay raised on another instance would
        // reach no listener.
        var flow = scene.CreateRoot("FlowController").Attach(new FlowController
        {
            m_CameraUI = camera,
            m_Config = config,
            m_CanvasContainer = container,
            m_LoadingCanvasRect = loadingCanvas.RectTransform,
            m_LoadingManager = loading,
            m_FlowEventChannel = GameAsset.Create<FlowEventChannelSO>("FlowEventChannel"),
            m_FlowInformationChannel = GameAsset.Create<FlowInformationChannelSO>("FlowInformationChannel"),
            m_LoadingTransparentChannel = loading.m_LoadingTransparentChannel,
            m_LoadingImageChannel = loading.m_LoadingImageChannel,
            m_LoadingFadeChannel = loading.m_LoadingFadeChannel,
        });
        return new ManagerSceneParts(flow, camera, container, loadingCanvas, loading, cover, toast);
    }

    private static (Canvas Canvas, LoadingManager Loading, Image Cover) Overlays(Scene scene)
    {
        var root = scene.Add(Stretched("LoadingCanvas"));
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = LoadingSortingOrder;
        root.AddComponent<CanvasScaler>();
        var transparent = Shield("TransparentShield", root, Color.Clear);
        var imageShield = Shield("ImageShield", root, new Color(0f, 0f, 0f, 0.5f));
        var fade = Shield("Fade", root, Color.Black);
        // The group has to sit on the fade object itself, because the loading manager switches the
        // group's own scene object on and off and tweens the group's alpha over the black image.
        var group = fade.AddComponent<CanvasGroup>();
        var fadeSafeView = (RectTransform)Stretched("FadeSafeView", fade.Transform).Transform;
        // Attached to the canvas root, which stays active while the shields below it are switched.
        // The root's rectangle also gives the height by which a banner's pixels are converted to
        // canvas units. DefaultFadeTime replaces the component's own 0.3 seconds.
        var loading = root.Attach(new LoadingManager
        {
            m_LoadingTransparentChannel = GameAsset.Create<LoadingEventChannelSO>("LoadingTransparentChannel"),
            m_LoadingImageChannel = GameAsset.Create<LoadingEventChannelSO>("LoadingImageChannel"),
            m_LoadingFadeChannel = GameAsset.Create<LoadingEventChannelSO>("LoadingFadeChannel"),
            m_FadeSafeView = fadeSafeView,
            m_TransparentShield = transparent,
            m_ShieldImage = group,
            m_DefaultFadeTime = DefaultFadeTime,
            m_ImageShield = imageShield,
        });
        return (canvas, loading, fade.GetComponent<Image>()!);
    }

    private static SimpleNotification Toast(Scene scene)
    {
        var root = scene.Add(Stretched("ToastCanvas"));
        root.AddComponent<Canvas>().SortingOrder = ToastSortingOrder;
        root.AddComponent<CanvasScaler>();
        var panel = new SceneObject("Toast", root.Transform, withRectTransform: true);
        var rectangle = (RectTransform)panel.Transform;
        // The anchors leave a tenth of the parent free on each side: across 1000 units they lie at
        // 100 and 900. Both are at half height, so the parent's height adds nothing to the
        // panel's.
        rectangle.AnchorMin = new Vector2(0.1f, 0.5f);
        rectangle.AnchorMax = new Vector2(0.9f, 0.5f);
        var background = panel.AddComponent<Image>();
        // The panel stays active but starts fully transparent, as does its text, so nothing shows
        // until their alpha is raised.
        background.Color = Color.Black.WithAlpha(0f);
        var text = Stretched("Text", panel.Transform).AddComponent<TextLabel>();
        text.Alignment = TextAlignment.Center;
        text.Color = Color.White.WithAlpha(0f);
        return panel.Attach(new SimpleNotification { mess_Img = background, mess_Text = text, mess_Rect = rectangle });
    }

    /// <summary>
    /// Starts inactive to match the loading manager's flags, which begin false: it switches a
    /// shield only when its flag changes, so one left active here would stay up until a later on
    /// and off.
    /// </summary>
    private static SceneObject Shield(string name, SceneObject parent, Color color)
    {
        var shield = Stretched(name, parent.Transform);
        shield.AddComponent<Image>().Color = color;
        shield.SetActive(false);
        return shield;
    }

    /// <summary>
    /// Without a parent the object is only constructed, and the caller must add it to the scene
    /// itself.
    /// </summary>
    private static SceneObject Stretched(string name, Transform? parent = null)
    {
        var sceneObject = parent is null ? new SceneObject(name, withRectTransform: true) : new SceneObject(name, parent, withRectTransform: true);
        ComponentUtil.ResetRectTransform((RectTransform)sceneObject.Transform);
        return sceneObject;
    }
}
