/*
 * Connects level, cars, battle pass and spoilers in the player record to the asset through which
 * the game reads them, and announces level changes on a channel. Initialization binds the saved
 * section or builds one from the older records, and Repair then fills what is missing and fits it
 * to the catalogues. The catalogue fields must be assigned before that, since Repair reads them
 * without a null check. The asset shares its section object with the record, so edits are saved
 * with it.
 */
using System.Globalization;
using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Player;

/// <summary>The gameplay section: level, cars, battle pass and spoilers.</summary>
public sealed class GamePlayDataSO : PlayerElementDataSO
{
    public BattlePassDataSO m_BattlePassData = null!;

    public VehicleDataBase m_VehicleDataBase = null!;

    public SpoilerCollectionSO m_Spoiler = null!;

    public StringEventChannelSO? m_LevelChangeChannel;

    public GamePlayData m_Data = new();

    public GamePlayData Data => m_Data;

    /// <summary>
    /// Usable only after Initialization: a new section has no garage until Repair creates one.
    /// </summary>
    public VehicleArchivedData Vehicle => m_Data.VehicleArchivedData!;

    public int CurrentLevel => m_Data.Level;

    public override void Initialization(object parent, DataConverter? converter)
    {
        if (RecordOf(parent) is not { } record)
            return;
        if (record.GamePlayData is null)
            record.GamePlayData = FromOlderRecords((converter ?? new DataConverter()).ForSection("GamePlayData"));
        m_Data = record.GamePlayData;
        Repair();
        IsInitialized = true;
    }

    /// <summary>Raises the level channel with the level as decimal text.</summary>
    public void OnLevelChange(int level) =>
        m_LevelChangeChannel?.RaiseEvent(level.ToString(CultureInfo.InvariantCulture));

    private static GamePlayData FromOlderRecords(DataConverter converter)
    {
        // Level 1 stands when the first older record is missing; a copied level below 1 is raised
        // by Repair.
        var data = new GamePlayData { Level = 1 };
        if (converter.user_data is { } user)
        {
            data.Level = user.level;
            data.VehicleArchivedData = user.vehicleArchivedData;
        }
        if (converter.Data_User is { } older)
        {
            data.FreeNitro = older.freeNitro;
            data.BattlePassData = new BattlePassData
            {
                batlePass = older.batlePass,
                timeEndBattlePass = DataConverter.PackedTime(older.timeEndBattlepass),
            };
            data.Spoiler = older.spoiler;
        }
        return data;
    }

    private void Repair()
    {
        // Levels count from 1; the race has no level 0 to load. Mended before the channel listens: no level changed.
        if (m_Data.Level < 1)
            m_Data.Level = 1;
        // Assigned rather than added, so a repeated load leaves one listener; a handler set
        // earlier is dropped.
        m_Data.onLevelChange = OnLevelChange;
        RepairBattlePass();
        m_Data.VehicleArchivedData ??= new VehicleArchivedData();
        m_Data.VehicleArchivedData.VerifyData(m_VehicleDataBase);
        RepairSpoilers();
        // Runs before Initialization sets IsInitialized, so a listener still sees it false on a
        // first load.
        DeveloperHooks.Raise(this);
    }

    private void RepairBattlePass()
    {
        var season = m_Data.BattlePassData ??= new BattlePassData();
        var pass = season.batlePass ??= new ItemBattlePass();
        var levels = m_BattlePassData.GetTotalLevel();
        pass.unlock_itemvip = Padded(pass.unlock_itemvip, levels, false);
        pass.unlock_itemfree = Padded(pass.unlock_itemfree, levels, false);
        // The level count itself is allowed: with 30 levels, 35 becomes 30, one past the last
        // index of a list of 30 claims.
        pass.level_batlepass = Math.Clamp(pass.level_batlepass, 0, levels);
        pass.exp_batlepass = Math.Max(0, pass.exp_batlepass);
        // Only 0, meaning no end is known, starts a season; a past end is kept. Days count from
        // 00:00 UTC today, so a start at 15:00 gets 29 days and 9 hours.
        if (season.timeEndBattlePass == 0)
            season.timeEndBattlePass = DateTimeUtil.ToLong(TimeExtensions.UtcNow.Date.AddDays(30));
    }

    private void RepairSpoilers()
    {
        var spoiler = m_Data.Spoiler ??= new ItemSpoiler();
        var list = spoiler.unlockitem ??= [];
        // The flag added is true only at index 0. A saved list of 2 in a catalogue of 5 gains
        // three locked entries, and its own flags stay.
        while (list.Count < m_Spoiler.spoilerData.Length)
            list.Add(list.Count == 0);
    }

    // Longer lists keep their extra entries.
    private static List<bool> Padded(List<bool>? list, int count, bool value)
    {
        // A list passed in is extended in place; only null gives a new one, so callers must store
        // the result.
        list ??= [];
        while (list.Count < count)
            list.Add(value);
        return list;
    }
}
