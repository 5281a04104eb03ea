/*
 * Keeps a tutorial step's anchors on a world object by projecting the step's target to a fraction
 * of the surface size. Follow repeats this at an interval, while OnBannerUpdate does it once for a
 * booster step and then sends the narrator after it. Both write the result into the current step,
 * from which ReanchorHand places the hand.
 */
using System.Numerics;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.UI.Tutorial;

// Steps that follow an object of the world, and the banner's effect on them.
public sealed partial class GameTutorialManager
{
    private const float NarratorAboveSpot = 0.125f;

    private IEnumerator<object?> Follow()
    {
        ShowFocusAndNarrator();
        var wait = new WaitForSeconds(FollowSeconds);
        // Ends by itself once m_Data is another kind of step or the focus entries are used up;
        // when the projection yields null, the last anchors stay.
        while (m_Data is TutorialStepFlow step && m_CurrentFocusIndex < step.focusData.Length)
        {
            if (Project(step) is { } viewport)
            {
                step.posFocus = viewport;
                step.focusData[0].posClick = viewport;
                ReanchorHand();
            }
            yield return wait;
        }
    }

    /// <summary>The banner moved: a booster step finds its target again and moves the narrator to stay beside it.</summary>
    public void OnBannerUpdate(float height)
    {
        if (m_Data is not TutorialStepFlow { typeFocus: TypeFocus.PlayBooster } step || Project(step) is not { } viewport)
            return;
        step.focusData[0].posClick = viewport;
        step.posFocus = viewport;
        step.posContent = new Vector2(0.5f, viewport.Y + NarratorAboveSpot);
        ReanchorHand();
        StartRoutine(MoveNarratorWhenStill(step));
    }

    private IEnumerator<object?> MoveNarratorWhenStill(TutorialStep step)
    {
        // The running narrator animation and this move would compete for the same box, so the move
        // waits its turn.
        while (m_NarratorAnimation is { isPlaying: true } && !m_IsDestroy)
            yield return null;
        if (m_IsDestroy || m_NarratorAnimation?.rect is not { } box)
            yield break;
        // posContent is read after the wait, so a banner change made meanwhile is included; x
        // stays as it was.
        var to = new Vector2(box.AnchorMin.X, step.posContent.Y);
        box.AnchorMinTo(to, m_NarratorAnimation.durationIn);
        box.AnchorMaxTo(to, m_NarratorAnimation.durationIn);
    }

    private void ReanchorHand()
    {
        if (m_Hand is null || m_Data is null || m_CurrentFocusIndex >= m_Data.focusData.Length)
            return;
        m_Hand.AnchorMin = m_Hand.AnchorMax = new Vector2(m_Data.focusData[m_CurrentFocusIndex].posClick.X, m_Data.posFocus.Y);
    }

    private Vector2? Project(TutorialStepFlow step)
    {
        if (step.flowCamera is null || step.target is null)
            return null;
        var screen = step.flowCamera.WorldToScreenPoint(step.target.Position);
        var (width, height) = Engine.Host.SurfaceSize;
        // A screen point of (540, 480) on a 1080 by 1920 surface gives (0.5, 0.25), and
        // OnBannerUpdate then puts the narrator at height 0.375.
        return new Vector2(screen.X / width, screen.Y / height);
    }
}
