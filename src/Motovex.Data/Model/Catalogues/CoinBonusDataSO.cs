using Motovex.Data.Model.Player;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>One rung of the timed coin bonus.</summary>
public sealed class Bonus
{
    /// <summary>Cash granted.</summary>
    public int coin;

    /// <summary>Minutes to wait while this rung is the current one.</summary>
    public int time;
}

/// <summary>The ladder of the timed coin bonus.</summary>
public sealed class CoinBonusDataSO : GameAsset
{
    public Bonus[] CoinBonus = [];

    public GameInfoDataSO m_GameInfoData = null!;

    /// <summary>
    /// Sets when the current rung is due: the device's UTC now (not the game clock) plus the rung's wait. After the
    /// last rung nothing changes.
    /// </summary>
    public void AddTimeBonus()
    {
        var info = m_GameInfoData.Data;
        if (info.CountBonus < 0 || info.CountBonus >= CoinBonus.Length)
            return;
        var deviceNow = DateTime.SpecifyKind(Motovex.Engine.Engine.Current.Host.UtcNow, DateTimeKind.Utc);
        info.TimeEnd = DateTimeUtil.ToLong(deviceNow.AddMinutes(CoinBonus[info.CountBonus].time));
    }
}
