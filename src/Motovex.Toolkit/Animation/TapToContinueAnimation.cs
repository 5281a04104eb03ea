/*
 * Shows a hint whose text pulses without end, and switches the continue button on and off. Show
 * locks the button and starts the pulse; EnableClick unlocks it, and ShowEnableClick does both in
 * turn. Hide deactivates the object, and OnDisable kills the pulse by its id.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>The pulsing hint that asks the player to tap on, and guards the continue button until it may be used.</summary>
public sealed class TapToContinueAnimation : TweenAnimation
{
    public bool m_EnableAnimation = true;
    public Button? m_Button;
    public Transform? m_TextRect;
    public Vector3 m_TargetScale = new(1.1f, 1.1f, 1f);
    public AnimationCurve? m_Ease;
    public float m_Duration = 0.6f;
    public int m_TweenId;
    public bool m_IsShow;

    protected override void Awake()
    {
        if (m_EnableAnimation)
            m_TweenId = InstanceIds.Next();
        SceneObject.SetActive(false);
    }

    public void Show()
    {
        // A repeated call must not lock a button that has since been enabled, nor start a second
        // pulse.
        if (m_IsShow)
            return;
        m_IsShow = true;
        DisableClick();
        SceneObject.SetActive(true);
        if (m_EnableAnimation)
            Execute();
    }

    public void ShowEnableClick()
    {
        Show();
        EnableClick();
    }

    public void EnableClick()
    {
        if (m_Button is not null)
            m_Button.Interactable = true;
    }

    public void DisableClick()
    {
        if (m_Button is not null)
            m_Button.Interactable = false;
    }

    public void Hide()
    {
        m_IsShow = false;
        SceneObject.SetActive(false);
    }

    public override Tween? Execute()
    {
        if (m_TextRect is null)
            return null;
        // Yoyo runs back from the target scale on every other loop, and unscaled time keeps the
        // pulse going while game time is stopped.
        var pulse = m_TextRect.ScaleTo(m_TargetScale, m_Duration).WithLoops(-1, LoopKind.Yoyo).WithId(m_TweenId).Unscaled();
        return m_Ease is null ? pulse : pulse.WithEase(m_Ease);
    }

    protected override void OnDisable()
    {
        if (m_EnableAnimation)
            Engine.Tweens.Kill(m_TweenId);
    }
}
