/*
 * Hides its panel on waking and builds an empty sequence, tagged with the id by which OnDisable
 * kills it.
 */
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>A claim panel kept for screens to come; it animates nothing yet.</summary>
public sealed class SimpleClaimAnimation : TweenAnimation
{
    public RectTransform? m_Container;
    public RectTransform? m_Panel;
    public int m_TweenId;

    public bool IsShow { get; private set; }

    protected override void Awake()
    {
        m_Panel?.SceneObject.SetActive(false);
        m_TweenId = InstanceIds.Next();
        IsShow = false;
    }

    /// <summary>
    /// Callers get a real tween to wait on or chain to, though it has no steps.
    /// </summary>
    public override Tween? Execute() => Tween.Sequence().WithId(m_TweenId);

    protected override void OnDisable() => Engine.Tweens.Kill(m_TweenId);
}
