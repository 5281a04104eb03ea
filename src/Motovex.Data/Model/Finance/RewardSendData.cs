using System.Numerics;
using Motovex.Toolkit.UI;

namespace Motovex.Data.Model.Finance;

/// <summary>The chest a reward comes from.</summary>
public enum ChestType
{
    None = 0,
    LevelChest = 1,
    StarChest = 2,
}

/// <summary>The kind of a grant.</summary>
public enum RewardType
{
    None = 0,
    GrantReward = 1,
    AdsReward = 2,
    ComebackReward = 3,
}

/// <summary>What the reward presentation screen shows; made and owned by the granting code, only read by the screen.</summary>
public sealed class RewardSendData
{
    public ChestType chestType;

    public RewardType rewardType;

    public EconomicData[] rewards = [];

    /// <summary>One entry per reward, in order: the label updates to run when that reward lands; an entry may be null.</summary>
    public List<UiUpdateKey[]?> keyUpdate = [];

    /// <summary>Where a chest is shown, 0 to 1 on each screen axis; none leaves it at its authored place.</summary>
    public Vector2? startPoint;

    public Action? onStartShow;
}
