/*
 * Places a bubble and its arrow at a target, and separately builds the fade that reveals and hides
 * it. Show runs Place as a routine, which sets the pivot, waits for the end of the frame, then
 * positions the bubble and arrow. The id taken in Awake ties the fade to this instance, so Place
 * and OnDisable can kill it.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>
/// An information bubble pointing at an item. <see cref="Show"/> only places it and leaves it hidden; the fade in and
/// out is <see cref="Execute"/>, which nothing starts yet.
/// </summary>
public sealed class ShowInfoItemAnimation : TweenAnimation
{
    private const float FadeSeconds = 0.25f;
    private const float FadeOutAt = 2.25f;
    private const float ArrowGap = 24f;

    public RectTransform? m_Container;
    public RectTransform? tutorialArrow;
    public CanvasGroup? m_Group;
    public int m_InstanceId;

    protected override void Awake() => m_InstanceId = InstanceIds.Next();

    public override Tween? Execute()
    {
        if (m_Group is null)
            return null;
        // The group is opaque from 0.25 s to 2.25 s and gone at 2.5 s.
        return Tween.Sequence()
            .Insert(0f, m_Group.FadeTo(1f, FadeSeconds).WithEase(Ease.OutSine))
            .Insert(FadeOutAt, m_Group.FadeTo(0f, FadeSeconds).WithEase(Ease.InSine))
            .WithId(m_InstanceId);
    }

    public void Show(Vector3 targetPos, ItemType[] itemTypes, int[] amounts, bool isMask, TextLabel? textEntry) =>
        StartRoutine(Place(targetPos, isMask));

    private IEnumerator<object?> Place(Vector3 targetPos, bool isMask)
    {
        // A fade still running would overwrite the zero alpha set next.
        Engine.Tweens.Kill(m_InstanceId);
        if (m_Group is not null)
            m_Group.Alpha = 0f;
        SceneObject.SetActive(true);
        var side = targetPos.X < 0f ? 0.25f : 0.75f;
        if (m_Container is not null)
        {
            m_Container.SetAsLastSibling();
            // A pivot height of 1.5 hangs the bubble half its height below the target, and −0.5
            // lifts it as far above.
            m_Container.Pivot = new Vector2(side, isMask ? 1.5f : -0.5f);
        }
        yield return WaitForEndOfFrame.Instance;
        if (m_Container is not null)
            m_Container.Position = targetPos;
        if (tutorialArrow is not null)
        {
            // The arrow shares the pivot's horizontal fraction, so it lines up with the target, on
            // the edge that faces it.
            tutorialArrow.AnchorMin = tutorialArrow.AnchorMax = new Vector2(side, isMask ? 1f : 0f);
            tutorialArrow.AnchoredPosition = new Vector2(0f, isMask ? -ArrowGap : ArrowGap);
            var scale = tutorialArrow.LocalScale;
            tutorialArrow.LocalScale = scale with { Y = isMask ? -1f : 1f };
        }
        SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Engine.Tweens.Kill(m_InstanceId);
}
