using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Data.Model.Finance;

/// <summary>
/// What one run keeps outside the save: the death-advertisement counter and the prize pools of still-locked items
/// that the reward chest (bodies, then paints) and the post-race gift (wheels) draw from.
/// </summary>
public sealed class RuntimeData : Component
{
    private static readonly RunLocal<RuntimeData?> instance = new();

    public GamePlayDataSO m_GamePlayData = null!;

    public VehicleDataBase vehicleDataBase = null!;

    /// <summary>Player deaths counted towards the death advertisement.</summary>
    public int countAdsDie = 2;

    public List<string> m_Rewards = [];

    public List<string> m_RewardGift = [];

    public int m_BestRewardId;

    public static RuntimeData? Instance => instance.Value;

    protected override void Awake()
    {
        if (SceneObject.Scene != Engine.Scenes.KeptScene)
            SceneObject.RootObject.KeepAcrossLoads();
        instance.Value = this;
        FillPools();
    }

    public bool HasReward() => m_Rewards.Count > 0;

    /// <summary>
    /// Draws the next chest prize among the entries that are still locked now, so that an item bought earlier in
    /// the run is not given again; entries unlocked since the pools were filled leave the pool here.
    /// </summary>
    public void RandomReward()
    {
        m_Rewards.RemoveAll(IsUnlocked);
        if (m_Rewards.Count > 0)
            m_BestRewardId = Engine.Random.Range(0, m_Rewards.Count);
    }

    /// <summary>The prize drawn last and its index; null when the pool is empty.</summary>
    public string? BestReward(out int id)
    {
        id = m_BestRewardId;
        return id >= 0 && id < m_Rewards.Count ? m_Rewards[id] : null;
    }

    public void RemoveReward(int id)
    {
        if (id >= 0 && id < m_Rewards.Count)
            m_Rewards.RemoveAt(id);
    }

    /// <summary>The gift pool; entries unlocked since it was filled are dropped first.</summary>
    public List<string> RewardGift()
    {
        m_RewardGift.RemoveAll(IsUnlocked);
        return m_RewardGift;
    }

    private void FillPools()
    {
        m_Rewards.Clear();
        m_RewardGift.Clear();
        var vehicle = m_GamePlayData.Vehicle;
        foreach (var body in vehicleDataBase.vehicleBodyDatas)
        {
            if (!vehicle.IsBodyUnlock(body.Name))
                m_Rewards.Add(body.Name);
        }
        foreach (var color in vehicleDataBase.colorDatas)
        {
            if (!vehicle.IsColorUnlock(color.Name))
                m_Rewards.Add(color.Name);
        }
        foreach (var wheel in vehicleDataBase.wheelDatas)
        {
            if (!vehicle.IsWheelUnlock(wheel.Name))
                m_RewardGift.Add(wheel.Name);
        }
    }

    private bool IsUnlocked(string id)
    {
        var vehicle = m_GamePlayData.Vehicle;
        return vehicle.IsBodyUnlock(id) || vehicle.IsColorUnlock(id) || vehicle.IsWheelUnlock(id);
    }
}
