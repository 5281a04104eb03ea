/*
 * Holds a path in screen points and converts it to world points each time the path or its start is
 * read, so the stored points stay in screen space. Initialization has to come before SetUp: it
 * caches the rectangle that SetUp stretches, and without it SetUp only reparents and stores its
 * arguments.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>A path animation authored in screen points, turned into world points through the interface camera.</summary>
public abstract class UIPathBezierCurvesAnimation : PathBezierCurvesAnimation, IUserInterfaceAnimation
{
    public RectTransform? m_Parent;
    public Vector2 m_ScreenReference;
    public Camera? m_UiCamera;
    public bool m_IsPlay;
    public UserInterfaceAnimationChannel? m_Channel;
    public RectTransform? m_ContainerRect;

    public virtual void Initialization(UserInterfaceAnimationChannel channel)
    {
        m_Channel = channel;
        m_ContainerRect = Transform as RectTransform;
    }

    public virtual void SetUp(RectTransform parent, Vector2 screenReference, Camera? cameraUI)
    {
        Transform.SetParent(parent, keepWorldPose: true);
        m_Parent = parent;
        m_UiCamera = cameraUI;
        m_ScreenReference = screenReference;
        if (m_ContainerRect is null)
            return;
        // Opposite anchors with no size difference and no offset make the rectangle fill its
        // parent exactly.
        m_ContainerRect.AnchorMin = Vector2.Zero;
        m_ContainerRect.AnchorMax = Vector2.One;
        m_ContainerRect.SizeDelta = Vector2.Zero;
        m_ContainerRect.AnchoredPosition = Vector2.Zero;
    }

    public virtual bool IsPlay() => m_IsPlay;

    public override Vector3[] GetPath()
    {
        var points = new Vector3[Path.Length];
        for (var i = 0; i < Path.Length; i++)
            points[i] = ToWorld(Path[i]);
        return points;
    }

    public override Vector3 GetStartPos() => ToWorld(StartPosition);

    /// <summary>
    /// Without a camera the point passes through unchanged, so the path is still usable.
    /// </summary>
    private Vector3 ToWorld(Vector3 screenPoint) => m_UiCamera?.ScreenToWorldPoint(screenPoint) ?? screenPoint;

    protected override void OnDestroy() => m_Channel?.Release(this);
}
