/*
 * Connects the counters, timers and profile in the player record to the asset through which the
 * game reads them. Initialization takes the section from the loaded record or builds it from the
 * older records, repairs it, and then runs its after-load step. The asset and the record hold the
 * same object, so changes made here are part of the next save. The parent must have its record in
 * place before the call, or nothing is bound.
 */
using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Catalogues;

namespace Motovex.Data.Model.Player;

/// <summary>The counters, timers and profile section.</summary>
public sealed class GameInfoDataSO : PlayerElementDataSO
{
    /// <summary>The ladders whose positions the section keeps; positions are brought into their range on load.</summary>
    public CoinBonusDataSO? m_CoinBonusData;

    public DataBattlePassRewardSO? m_DailyBonusRewards;

    public SpoilerCollectionSO? m_Spoiler;

    public GameInfoData m_Data = new();

    public GameInfoData Data => m_Data;

    public override void Initialization(object parent, DataConverter? converter)
    {
        if (RecordOf(parent) is not { } record)
            return;
        if (record.GameInfoData is null)
            record.GameInfoData = FromOlderRecords((converter ?? new DataConverter()).ForSection("GameInfoData"));
        m_Data = record.GameInfoData;
        Repair();
        // Repair passes over a null counter list; this call replaces it, and may count a new
        // active day.
        m_Data.OnAfterDeserialized();
        IsInitialized = true;
        DeveloperHooks.Raise(this);
    }

    /// <summary>
    /// Without an older record the defaults stay; null texts and out-of-range numbers copied here
    /// are left to Repair.
    /// </summary>
    private static GameInfoData FromOlderRecords(DataConverter converter)
    {
        var info = new GameInfoData();
        if (converter.user_data is { } user)
        {
            info.DayActive = user.dayActive;
            info.Session = user.session;
            info.FullAdsCount = user.fullAdsCount;
            info.RewardAdsCount = user.rewardAdsCount;
            info.Rated = user.rated;
            info.RewardedAdCounters = user.rewardedAdCounters;
            info.LastActiveTime = DataConverter.PackedTime(user.lastActiveTime);
        }
        if (converter.Data_User is { } older)
        {
            info.UserName = older.name;
            info.CountryCodePlayer = older.countryCodePlayer;
            info.CountFreeCash = older.count_freecash;
            info.CountBonus = older.count_bonus;
            info.LevelDailyTask = older.lv_dailytask;
            info.IdSpoilerCur = older.id_spoilerCur;
            info.Gift = older.gift;
            info.RRD1 = older.rr_d1;
            // Empty or unreadable text gives 0, replacing the −1 of a new section.
            info.TimeDailyBonus = DataConverter.PackedTime(older.timedailybonus);
            info.TimeEnd = DataConverter.PackedTime(older.timeEnd);
            info.TimeEndDailyBonus = DataConverter.PackedTime(older.timeEndDailyBonus);
        }
        return info;
    }

    // Whatever a screen would later index with or print is brought into range; valid values stay as they are.
    private void Repair()
    {
        m_Data.UserName ??= "";
        if (string.IsNullOrEmpty(m_Data.CountryCodePlayer))
            m_Data.CountryCodePlayer = GameInfoData.DefaultCountry;
        m_Data.RewardedAdCounters?.RemoveAll(static counter => counter is null);
        foreach (var counter in m_Data.RewardedAdCounters ?? [])
            counter.id ??= "";
        m_Data.CountFreeCash = Math.Max(0, m_Data.CountFreeCash);
        // The length itself is allowed, one past the last index: with 7 rungs, 9 becomes 7.
        // Without a catalogue only negative values change.
        m_Data.CountBonus = Math.Clamp(m_Data.CountBonus, 0, m_CoinBonusData?.CoinBonus.Length ?? int.MaxValue);
        m_Data.LevelDailyTask = Math.Clamp(m_Data.LevelDailyTask, 0, m_DailyBonusRewards?.dataReward.Length ?? int.MaxValue);
        // An index, so the top is length − 1: with 5 spoilers, 8 becomes 4. The inner Max keeps an
        // empty catalogue from giving Clamp a maximum below its minimum, which throws.
        m_Data.IdSpoilerCur = Math.Clamp(m_Data.IdSpoilerCur, 0, Math.Max(0, (m_Spoiler?.spoilerData.Length ?? int.MaxValue) - 1));
        // Clamp lets NaN through, hence the finite check.
        m_Data.Gift = float.IsFinite(m_Data.Gift) ? Math.Clamp(m_Data.Gift, 0f, 1f) : 0f;
    }
}
