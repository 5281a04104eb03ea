using System.Net;
using System.Net.Sockets;
using System.Text;
using Motovex.Data.Model.Tables;
using Motovex.Desktop.Tests.Window;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Tests.DevCommands;

/// <summary>./dev import fetches a tab from a real HTTP server on the loopback and writes the table the game reads.</summary>
public sealed class ImportCommandTests : IDisposable
{
    private const string Tab = "count_adsDie,fullads_enable,interstitialAds_Interval,interstitialAds_MinLevel,level_gift,levelRateData,lv_adsDie,"
        + "lv_adsmenu,lv_moregame,lvSuggestNitros,nitroSuggestionGap,time_showadsmenu,time_load_startads,userGet_Count\n"
        + "2,1,95,3,2,9|20|40,5,5,10,3,\"2,5\",60,3,0\n";

    private readonly HttpListener listener = new();
    private readonly List<string> asked = [];
    private readonly string folder = Directory.CreateTempSubdirectory("motovex-import-").FullName;
    private readonly string host;

    public ImportCommandTests()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            host = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        }
        listener.Prefixes.Add(host + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    [Fact]
    public void The_import_shows_its_progress_writes_the_table_and_a_failed_fetch_leaves_the_file_alone()
    {
        var file = Path.Combine(folder, GameTables.RemoteDefaultsFile);

        var (exitCode, stdout, stderr) = DevTool.Run(null, ["import", host, "sheet/one", "--gid", "7", "--out", file], TimeSpan.FromSeconds(60));

        Assert.True(exitCode == 0, stderr);
        Assert.Equal(["/spreadsheets/d/sheet%2Fone/export?format=csv&gid=7"], asked);
        Assert.Equal(1, (int)JObject.Parse(stdout.Trim())["rows"]!);
        Assert.Contains("[100%] Imported 1 rows.", stderr);
        var table = JObject.Parse(File.ReadAllText(file))["Default"]![0]!;
        Assert.Equal((95, 2.5f), ((int)table["interstitialAds_Interval"]!, (float)table["nitroSuggestionGap"]!));

        var written = File.ReadAllText(file);
        (exitCode, stdout, stderr) = DevTool.Run(null, ["import", host, "sheet/one", "--gid", "8", "--out", file], TimeSpan.FromSeconds(60));

        Assert.Equal(1, exitCode);
        Assert.Empty(stdout);
        Assert.Contains("The import failed", stderr);
        Assert.Equal(written, File.ReadAllText(file));
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            lock (asked)
                asked.Add(context.Request.RawUrl ?? "");
            var found = context.Request.QueryString["gid"] == "7";
            var bytes = Encoding.UTF8.GetBytes(found ? Tab : "no such tab");
            context.Response.StatusCode = found ? 200 : 404;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        listener.Close();
        Directory.Delete(folder, recursive: true);
    }
}
