/*
 * Fills a fresh table of default remote values from a spreadsheet tab and writes it out as the
 * game's JSON file. Run resolves the target file, reads the old threshold from it, waits for the
 * request to fill the table and only then writes, so a failed request leaves the old file as it
 * was. Progress and log messages go to the output as text, and one figure with the row count
 * follows a successful write. Wrong arguments end in a UsageException, which the command dispatch
 * turns into usage text.
 */
using Motovex.Data.Import;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Motovex.Desktop.Launch;
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Dev;

/// <summary>
/// Imports the table of default remote values from a spreadsheet document and writes it where the game reads it,
/// the repository's content/tables/remote_defaults.json unless --out names another file. The revenue threshold is
/// no field of the rows and keeps the value the old file held.
/// </summary>
public sealed class ImportCommand : IDevCommand
{
    public string Name => "import";

    public string Arguments => "HOST DOCUMENT_ID [--gid GID] [--out FILE]";

    public string Summary => "default remote values from a spreadsheet tab";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        var (host, document, gid, file) = ParseArguments(args);
        // The repository is searched for only when --out is absent, so with --out the command also
        // works outside one.
        file ??= Path.Combine(RepositoryContent(), "tables", GameTables.RemoteDefaultsFile);
        var table = GameAsset.Create<GameRemoteDataDefault>(nameof(GameRemoteDataDefault));
        var request = new RequestSheet(table, RequestSheet.ImportableFields(typeof(GameRemoteDataDefault))) { host = host, documentID = document };
        if (gid is not null)
            request.tabIds[nameof(GameRemoteDataDefault.Default)] = gid;
        // Progress is a fraction, padded to three places: 0.07 prints as "[  7%]" and 1 as
        // "[100%]".
        request.onOutputChanged = () => output.Say($"[{request.Progress * 100,3:0}%] {request.Output}");
        request.onProgressChanged = () => { };
        request.onComplete = _ => output.Say($"[{request.Progress * 100,3:0}%] Imported {table.Default.Count} rows.");
        void Echo(LogMessage message) => output.Say($"{LogFile.LevelWord(message.Level)} {message.Text}");
        Log.MessageLogged += Echo;
        try
        {
            // Has to come before the write, which replaces the file this value is read from.
            var threshold = RemoteDefaultsExport.ExistingThreshold(file);
            // Blocks until the request is done. GetResult rethrows the original exception, where
            // Wait would wrap it in an AggregateException that the filter below does not match.
            request.Run().GetAwaiter().GetResult();
            RemoteDefaultsExport.Write(table, threshold, file);
            output.Say($"Wrote {Path.GetFullPath(file)}.");
            output.Figure(new { table = GameTables.RemoteDefaultsFile, file = Path.GetFullPath(file), rows = table.Default.Count });
            return GameRunner.Success;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidDataException
            or InvalidOperationException or ContentTableException or IOException or UriFormatException)
        {
            output.Say($"The import failed: {exception.Message}");
            return GameRunner.CannotStart;
        }
        finally
        {
            Log.MessageLogged -= Echo;
        }
    }

    private static (string Host, string Document, string? Gid, string? File) ParseArguments(IReadOnlyList<string> args)
    {
        var positional = new List<string>();
        string? gid = null;
        string? file = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] is "--gid" or "--out")
            {
                var value = i + 1 < args.Count ? args[++i] : throw new UsageException($"{args[i]} needs a value.");
                // Reading the value moved i onto it, so the option is now one place back: for
                // "--gid 7" at 2 and 3, i is 3 and args[2] is "--gid".
                if (args[i - 1] == "--gid")
                    gid = value;
                else
                    file = value;
            }
            else if (args[i].StartsWith('-') || positional.Count == 2)
            {
                throw new UsageException($"Unknown argument '{args[i]}'.");
            }
            else
            {
                positional.Add(args[i]);
            }
        }
        return positional.Count == 2 ? (positional[0], positional[1], gid, file) : throw new UsageException("The import needs a host and a document id.");
    }

    // The shipped copy beside the program is not the one to change: the repository's is.
    internal static string RepositoryContent()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            // Climbs from the start folder to the root and takes the nearest folder holding the
            // solution file. The program's own folder is tried first, the current directory only
            // if that whole climb finds nothing.
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Motovex.slnx")))
                    return Path.Combine(folder.FullName, "content");
            }
        }
        throw new UsageException("No repository was found to write into; name the file with --out.");
    }
}
