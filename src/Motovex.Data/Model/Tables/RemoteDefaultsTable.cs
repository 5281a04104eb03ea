using Motovex.Data.Model.Remote;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Tables;

/// <summary>Reads the rows of default remote values; every field of a row is required, so no value is left at 0 by accident.</summary>
internal static class RemoteDefaultsTable
{
    public static GameRemoteDataDefault Read(TableNode root)
    {
        var rows = root.Items("Default", minimum: 1).ConvertAll(Row);
        return GameAsset.Create<GameRemoteDataDefault>("GameRemoteDataDefault", table => table.Default = rows);
    }

    private static RemoteData Row(TableNode node) => new()
    {
        count_adsDie = node.Int(nameof(RemoteData.count_adsDie)),
        fullads_enable = node.Int(nameof(RemoteData.fullads_enable)),
        interstitialAds_Interval = node.Int(nameof(RemoteData.interstitialAds_Interval)),
        interstitialAds_MinLevel = node.Int(nameof(RemoteData.interstitialAds_MinLevel)),
        level_gift = node.Int(nameof(RemoteData.level_gift)),
        levelRateData = node.String(nameof(RemoteData.levelRateData)),
        lv_adsDie = node.Int(nameof(RemoteData.lv_adsDie)),
        lv_adsmenu = node.Int(nameof(RemoteData.lv_adsmenu)),
        lv_moregame = node.Int(nameof(RemoteData.lv_moregame)),
        lvSuggestNitros = node.Int(nameof(RemoteData.lvSuggestNitros)),
        nitroSuggestionGap = node.Float(nameof(RemoteData.nitroSuggestionGap)),
        time_showadsmenu = node.Int(nameof(RemoteData.time_showadsmenu)),
        time_load_startads = node.Int(nameof(RemoteData.time_load_startads)),
        userGet_Count = node.Int(nameof(RemoteData.userGet_Count)),
    };
}
