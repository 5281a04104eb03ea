/*
 * Runs one TutorialStep as a sequence of taps. OnActive takes the step and, by its typeFocus,
 * shows the hand and narrator or starts the Follow routine. OnPointClick then raises the current
 * spot's onClick and moves m_CurrentFocusIndex on. After the last spot, StartGameStep1 completes
 * and closes at once, while other kinds send the narrator out and are closed by
 * OnNarratorOutComplete. These methods share m_Data and the index, so OnActive has to come first.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Toolkit.Animation;

namespace Motovex.Toolkit.UI.Tutorial;

/// <summary>
/// The tutorial screen: points a hand at each spot of a step in turn, with the narrator's line beside it, waits for a
/// tap on each, and closes at the end of the step.
/// </summary>
public sealed partial class GameTutorialManager : Component
{
    // The hand picture sits this far below (or, flipped, above) the middle of the spot.
    private const float HandOffset = 95f;
    /// <summary>
    /// Anchor x values outside the 0..1 viewport: 1.55 and -0.55 both lie 1.05 parent widths from
    /// the centre at 0.5.
    /// </summary>
    private const float NarratorOffRight = 1.55f;
    private const float NarratorOffLeft = -0.55f;
    private const float DoubleTapSeconds = 0.2f;
    private const float FollowSeconds = 0.1f;

    public RectInOutSizeDeltaAnimation? m_RectangleMask;
    public RectInOutSizeDeltaAnimation? m_CircleMask;
    public NarratorAnimation? m_NarratorAnimation;
    public RectTransform? m_Hand;
    public RectTransform? m_GraphicHand;
    public TutorialStep? m_Data;
    /// <summary>
    /// Equals focusData.Length once the last spot is tapped, which makes OnPointClick ignore
    /// further taps.
    /// </summary>
    public int m_CurrentFocusIndex;
    public Tween? m_TweenMask;
    public Tween? m_TweenNarrator;
    public float m_TimeClick = float.NegativeInfinity;
    public bool m_IsDestroy;

    public void OnActive(object? data)
    {
        m_Data = data as TutorialStep;
        m_CurrentFocusIndex = 0;
        if (m_Data is null || m_Data.focusData.Length == 0)
            return;
        switch (m_Data.typeFocus)
        {
            case TypeFocus.StartGameStep1:
                ShowFocusAndNarrator();
                // FocusData is a struct, so the handler is added to a copy, which must be written
                // back to the array to take effect.
                var first = m_Data.focusData[0];
                first.onClick += NarratorOut;
                m_Data.focusData[0] = first;
                break;
            case TypeFocus.StartGameStep2:
            case TypeFocus.PlayBooster:
                PlaceHand(new Vector3(1f, 1f, 1f), -HandOffset);
                ShowFocusAndNarrator();
                break;
            case TypeFocus.FlowItem:
                StartRoutine(Follow());
                break;
            case TypeFocus.GameItem:
                PlaceHand(new Vector3(1f, -1f, 1f), HandOffset);
                ShowFocusAndNarrator();
                break;
        }
    }

    public void OnPointClick()
    {
        if (m_Data is null || m_CurrentFocusIndex >= m_Data.focusData.Length)
            return;
        // Runs before onClick, because a handler may start a new slide (StartGameStep1 adds
        // NarratorOut), and completing afterwards would finish that one at once.
        CompleteRunningTweens();
        m_Data.focusData[m_CurrentFocusIndex].onClick?.Invoke();
        m_Hand?.SceneObject.SetActive(false);
        m_CurrentFocusIndex++;
        if (m_CurrentFocusIndex < m_Data.focusData.Length)
        {
            SetUpHandFocus();
            return;
        }
        if (m_Data.typeFocus == TypeFocus.StartGameStep1)
        {
            m_Data.onComplete?.Invoke();
            Close();
        }
        else
        {
            NarratorOut();
        }
    }

    /// <summary>A quick second tap anywhere finishes the running slides at once.</summary>
    public void OnClickShield()
    {
        var now = Engine.Time.FrameTime;
        // Taps at 1.00 s and 1.10 s complete the slides; the reset to negative infinity then makes
        // a tap at 1.15 s the first of a new pair.
        if (now - m_TimeClick < DoubleTapSeconds)
        {
            CompleteRunningTweens();
            m_TimeClick = float.NegativeInfinity;
            return;
        }
        m_TimeClick = now;
    }

    public void OnNarratorInComplete()
    {
    }

    public void OnNarratorOutComplete()
    {
        // In StartGameStep1 the narrator leaves on the first tap, so closing here could cut off
        // remaining spots; OnPointClick closes that kind.
        if (m_Data is null || m_Data.typeFocus == TypeFocus.StartGameStep1)
            return;
        m_Data.onComplete?.Invoke();
        Close();
    }

    private void ShowFocusAndNarrator()
    {
        SetUpHandFocus();
        StartRoutine(NarratorIn());
    }

    private void SetUpHandFocus()
    {
        if (m_Hand is null || m_Data is null)
            return;
        var spot = m_Data.focusData[m_CurrentFocusIndex];
        // Both anchors share one point, so SizeDelta is the hand's full size. With posClick.X 0.25
        // and posFocus.Y 0.5 it sits a quarter across and halfway up.
        m_Hand.AnchorMin = m_Hand.AnchorMax = new Vector2(spot.posClick.X, m_Data.posFocus.Y);
        m_Hand.AnchoredPosition = Vector2.Zero;
        m_Hand.SizeDelta = new Vector2(spot.clickSize, spot.clickSize);
        m_Hand.SceneObject.SetActive(true);
    }

    private void PlaceHand(Vector3 scale, float y)
    {
        if (m_GraphicHand is null)
            return;
        m_GraphicHand.LocalScale = scale;
        m_GraphicHand.AnchoredPosition = new Vector2(0f, y);
    }

    private IEnumerator<object?> NarratorIn()
    {
        if (m_NarratorAnimation?.rect is not { } box || m_Data is null)
            yield break;
        // Direction, text and goal are set before the slide starts, since Execute reads isIn and
        // viewPortIn at the moment it is called.
        m_NarratorAnimation.isIn = true;
        box.AnchorMin = box.AnchorMax = new Vector2(NarratorOffRight, m_Data.posContent.Y);
        if (m_NarratorAnimation.text is not null)
            m_NarratorAnimation.text.Text = m_Data.content;
        m_NarratorAnimation.viewPortIn = m_Data.posContent;
        yield return WaitForEndOfFrame.Instance;
        m_TweenNarrator = m_NarratorAnimation.Execute();
    }

    private void NarratorOut()
    {
        if (m_NarratorAnimation is null || m_Data is null)
            return;
        m_NarratorAnimation.isIn = false;
        m_NarratorAnimation.viewPortOut = new Vector2(NarratorOffLeft, m_Data.posContent.Y);
        m_TweenNarrator = m_NarratorAnimation.Execute();
    }

    private void CompleteRunningTweens()
    {
        if (m_TweenMask is { IsActive: true })
            m_TweenMask.Complete();
        if (m_TweenNarrator is { IsActive: true })
            m_TweenNarrator.Complete();
    }

    private static void Close() => FLOW.EVENT?.CloseCanvas(-1);

    /// <summary>
    /// Also drops a NarratorIn still waiting for the end of the frame, so its slide does not start
    /// after the screen is disabled.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy() => m_IsDestroy = true;
}
