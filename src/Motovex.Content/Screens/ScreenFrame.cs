using System.Numerics;
using Motovex.Content.Boot;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.Animation;

namespace Motovex.Content.Screens;

/// <summary>
/// The root every screen template starts from: its own canvas designed at 1080x1920, the flow's listener, a centred
/// column that keeps the design's proportions in a wide window, and the pop of its content in and out.
/// </summary>
public sealed class ScreenFrame
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;
    public const float PopSeconds = 0.32f;

    private ScreenFrame(SceneObject root, CanvasControllerListener listener, RectTransform column, PopupBubbleAnimation animation)
    {
        Root = root;
        Listener = listener;
        Column = column;
        Animation = animation;
    }

    public SceneObject Root { get; }

    public CanvasControllerListener Listener { get; }

    /// <summary>The design's column: 1080 by 1920, centred in the safe area and shrunk to fit it.</summary>
    public RectTransform Column { get; }

    public PopupBubbleAnimation Animation { get; }

    /// <summary>A screen's frame; <paramref name="openCue"/> is the sound it makes as it opens.</summary>
    public static ScreenFrame Create(string name, CanvasControllerSO controller, bool dim = true, string openCue = GameAudio.PopupCue)
    {
        var root = new SceneObject(name, withRectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(DesignWidth, DesignHeight);
        var rect = ScreenParts.Stretch((RectTransform)root.Transform);
        if (dim)
            ScreenParts.Dimmer(rect);
        // The safe area is fitted to the surface; the design's column stands centred inside it.
        var safe = ScreenParts.Stretch(ScreenParts.Rect("SafeArea", rect, Vector2.Zero, Vector2.Zero));
        var column = ScreenParts.Rect("Column", safe, Vector2.Zero, new Vector2(DesignWidth, DesignHeight));
        column.SceneObject.Attach(new DesignColumn { m_DesignHeight = DesignHeight });
        var animation = root.AddComponent<PopupBubbleAnimation>();
        var listener = root.Attach(new CanvasControllerListener
        {
            m_Controller = controller,
            m_Canvas = new ScreenCanvas(canvas, scaler),
            m_SafeView = new SafeView(safe),
            m_Animation = animation,
        });
        listener.onActive += _ => GameAudio.PlayInterface(openCue);
        return new ScreenFrame(root, listener, column, animation);
    }

    /// <summary>Makes <paramref name="part"/> pop in when the screen shows, <paramref name="delay"/> seconds after the first.</summary>
    public void PopIn(RectTransform part, float delay = 0f)
    {
        Animation.m_IgnoreTimeScale = true;
        Animation.m_AnimationPool =
        [
            .. Animation.m_AnimationPool,
            new AnimationTurn
            {
                target = part,
                startTime = delay,
                duration = PopSeconds,
                // A part that waits for its turn stays out of sight until then.
                startScale = delay > 0f ? Vector3.Zero : new Vector3(0.4f, 0.4f, 1f),
                endScale = Vector3.One,
                animationCurve = ScreenParts.Pop,
            },
        ];
    }
}
