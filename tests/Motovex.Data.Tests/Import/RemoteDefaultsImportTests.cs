/*
 * Runs the path from a sheet tab to the defaults the game loads: RequestSheet fills a
 * GameRemoteDataDefault with the CSV of a SheetServer, RemoteDefaultsExport writes it over a
 * copied table file, and GameTables reads the result. The second test covers the refusal, where an
 * export without rows throws and leaves the folder as it was. Both tests write only to a temporary
 * folder.
 */
using Motovex.Data.Import;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Motovex.Framework.Core;

namespace Motovex.Data.Tests.Import;

public sealed class RemoteDefaultsImportTests
{
    private const string Header = "count_adsDie,fullads_enable,interstitialAds_Interval,interstitialAds_MinLevel,level_gift,levelRateData,lv_adsDie,"
        + "lv_adsmenu,lv_moregame,lvSuggestNitros,nitroSuggestionGap,time_showadsmenu,time_load_startads,userGet_Count\n";

    [Fact]
    public async Task An_imported_tab_becomes_the_table_the_game_reads_keeping_the_threshold()
    {
        using var folder = new TempFolder();
        // GameTables.Load reads the whole set and refuses a missing table, so all the files are
        // copied, not just the one under test.
        foreach (var file in Directory.GetFiles(DataGame.TablesFolder))
            File.Copy(file, folder.File(Path.GetFileName(file)));
        var path = folder.File(GameTables.RemoteDefaultsFile);
        // The sheet has no threshold column, so the value can only come from the old file.
        // Changing 0.01 to 0.03 shows that it is carried over; ExistingThreshold must read it
        // before Write replaces the file.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"taichi_Threshold\": 0.01", "\"taichi_Threshold\": 0.03", StringComparison.Ordinal));
        // The gap is quoted because it holds a comma: "2,5" is one cell and must be read as 2.5.
        using var server = new SheetServer(new() { ["7"] = (200, Header + "2,1,90,3,2,9|20|40,5,5,10,3,\"2,5\",60,3,0\n") });
        var table = GameAsset.Create<GameRemoteDataDefault>("imported");
        var request = new RequestSheet(table, RequestSheet.ImportableFields(typeof(GameRemoteDataDefault)))
        {
            host = server.Host,
            documentID = "doc",
            onOutputChanged = () => { },
            onProgressChanged = () => { },
            onComplete = _ => { },
        };
        request.tabIds[nameof(GameRemoteDataDefault.Default)] = "7";
        await request.Run();
        RemoteDefaultsExport.Write(table, RemoteDefaultsExport.ExistingThreshold(path), path);

        var read = GameTables.Load(folder.Path).RemoteDefaults;
        Assert.Equal((90, 2.5f, "9|20|40"), (read.Default[0].interstitialAds_Interval, read.Default[0].nitroSuggestionGap, read.Default[0].levelRateData));
        Assert.Equal("0.03", read.KeyDefaults[RemoteKeys.taichi_Threshold]);
    }

    [Fact]
    public void Rows_the_game_would_refuse_leave_the_old_table()
    {
        using var folder = new TempFolder();
        var path = folder.File(GameTables.RemoteDefaultsFile);
        File.WriteAllText(path, "old");
        var empty = GameAsset.Create<GameRemoteDataDefault>("empty");
        Assert.Throws<ContentTableException>(() => RemoteDefaultsExport.Write(empty, 0.01f, path));
        Assert.Equal(["old"], File.ReadAllLines(path));
        // A refused export must not leave a half-written file beside the table either.
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
