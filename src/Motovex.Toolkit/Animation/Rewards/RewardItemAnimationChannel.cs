/*
 * Play derives the variant from the item type, reuses an idle instance of it or creates one, and
 * starts Appear before returning it. The pool lists busy and idle instances alike, so it grows
 * only when a request finds no idle match. Instances leave it through Release, which a reward
 * calls when it is destroyed.
 */
using Motovex.Engine.Scenes;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>The pool of reward fly-ins: a request takes the first idle instance of its variant, or makes one.</summary>
public sealed class RewardItemAnimationChannel : UserInterfaceAnimationChannel
{
    /// <summary>Template addresses of the plain and the cash variant.</summary>
    public string m_PrefabNormal = "";
    public string m_PrefabCash = "";
    public List<RewardItemAnimation> m_Pool = [];

    public RewardItemAnimation Play(RewardItemAnimation.Data data)
    {
        var cash = data.appearData.itemType == ItemType.Cash;
        RewardItemAnimation? chosen = null;
        foreach (var instance in m_Pool)
        {
            // The type test is evaluated before ==, so cash requests match only cash instances and
            // other requests only plain ones.
            if (!instance.IsPlay() && instance is RewardCashItemAnimation == cash)
            {
                chosen = instance;
                break;
            }
        }
        chosen ??= Create(cash, data.appearData.parent);
        chosen.Appear(data);
        return chosen;
    }

    public override void Release<T>(T instance)
    {
        if (instance is RewardItemAnimation animation)
            m_Pool.Remove(animation);
    }

    private RewardItemAnimation Create(bool cash, Transform? parent)
    {
        var made = Motovex.Engine.Engine.Current.Assets.Instantiate(cash ? m_PrefabCash : m_PrefabNormal, parent);
        var animation = made.GetComponent<RewardItemAnimation>()
            ?? throw new InvalidOperationException($"Template of {Name} carries no reward animation.");
        // Gives the instance the channel it needs to release itself later.
        animation.m_Channel = this;
        m_Pool.Add(animation);
        return animation;
    }
}
