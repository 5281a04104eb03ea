/*
 * Runs the import command as a separate process against a local server and checks its output
 * streams, exit code and written file. One test makes both runs in order: the first writes the
 * table, and the second asks for a tab the server was not given and must leave that file as it
 * was.
 */
using Motovex.Data.Model.Tables;
using Motovex.Data.Tests.Import;
using Motovex.Desktop.Tests.Window;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Tests.DevCommands;

/// <summary>./dev import fetches a tab from a real HTTP server on the loopback and writes the table the game reads.</summary>
public sealed class ImportCommandTests : IDisposable
{
    /// <summary>
    /// A header of fourteen columns and one row. The quoted "2,5" is a single field despite its
    /// comma, and the test expects it back as the number 2.5.
    /// </summary>
    private const string Tab = "count_adsDie,fullads_enable,interstitialAds_Interval,interstitialAds_MinLevel,level_gift,levelRateData,lv_adsDie,"
        + "lv_adsmenu,lv_moregame,lvSuggestNitros,nitroSuggestionGap,time_showadsmenu,time_load_startads,userGet_Count\n"
        + "2,1,95,3,2,9|20|40,5,5,10,3,\"2,5\",60,3,0\n";

    private readonly SheetServer server = new(new() { ["7"] = (200, Tab) });
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-import-").FullName;

    [Fact]
    public void The_import_shows_its_progress_writes_the_table_and_a_failed_fetch_leaves_the_file_alone()
    {
        var file = Path.Combine(folder, GameTables.RemoteDefaultsFile);

        var (exitCode, stdout, stderr) = DevTool.Run(null, ["import", server.Host, "sheet/one", "--gid", "7", "--out", file], TimeSpan.FromSeconds(GameProcess.PatienceSeconds));

        Assert.True(exitCode == 0, stderr);
        // The slash inside the sheet's name must be escaped as %2F, or it would split the path.
        Assert.Equal(["/spreadsheets/d/sheet%2Fone/export?format=csv&gid=7"], server.Paths);
        Assert.Equal(1, (int)JObject.Parse(stdout.Trim())["rows"]!);
        Assert.Contains("[100%] Imported 1 rows.", stderr);
        var table = JObject.Parse(File.ReadAllText(file))["Default"]![0]!;
        Assert.Equal((95, 2.5f), ((int)table["interstitialAds_Interval"]!, (float)table["nitroSuggestionGap"]!));

        var written = File.ReadAllText(file);
        (exitCode, stdout, stderr) = DevTool.Run(null, ["import", server.Host, "sheet/one", "--gid", "8", "--out", file], TimeSpan.FromSeconds(GameProcess.PatienceSeconds));

        Assert.Equal(1, exitCode);
        // Standard output carries only the JSON result, so a failed run leaves it empty and
        // explains itself on the error stream.
        Assert.Empty(stdout);
        Assert.Contains("The import failed", stderr);
        Assert.Equal(written, File.ReadAllText(file));
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
