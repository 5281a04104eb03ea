using System.Diagnostics;
using System.Globalization;
using Motovex.Data.Persistence;
using Motovex.Data.Tests.Fuzz;
using Motovex.Engine.Hosting;

namespace Motovex.Data.Tests.Persistence;

/// <summary>
/// A real process saves as fast as it can and is killed at a random moment, again and again: every start after a kill
/// finds a whole record, at least as new as the last save that returned.
/// </summary>
[Collection(HeavyCollection.Name)]
public sealed class KilledSaverTests
{
    private const int Kills = 200;
    private const int Folders = 4;

    [Fact]
    public async Task A_saver_killed_two_hundred_times_never_loses_a_save()
    {
        // The game's own mode; the seed only fixes the moments of the kills.
        const FileSystemMode mode = FileSystemMode.COMPRESSION;
        var random = new Random(17);
        var delays = Enumerable.Range(0, Kills).Select(_ => random.Next(0, 40)).ToArray();
        var runs = Enumerable.Range(0, Folders)
            .Select(folder => Task.Run(() => KillOver(mode, delays.Where((_, i) => i % Folders == folder).ToArray())));

        await Task.WhenAll(runs);
    }

    /// <summary>Kills a saver once after each delay, in one folder, and looks at what the next start finds each time.</summary>
    private static void KillOver(FileSystemMode mode, int[] delays)
    {
        using var folder = new TempFolder();
        var acknowledged = 0;
        foreach (var delay in delays)
        {
            acknowledged = Math.Max(acknowledged, KillOnce(folder.Path, mode, delay));
            var record = new SaveStore(folder.Path, new Preferences(folder.Path)).Load<SaveCount>(mode, SaveCount.Name);
            Assert.True(record?.IsWhole ?? acknowledged == 0, $"save {record?.Count} is not whole, or missing");
            // The save in flight at the kill may have landed, one past the last that returned; nothing older may be found.
            var found = record?.Count ?? 0;
            Assert.InRange(found, acknowledged, acknowledged + 1);
            acknowledged = found;
            Assert.False(File.Exists(Path.Combine(folder.Path, SaveCount.Name + SaveStore.FileExtension + SaveStore.DamagedSuffix)));
        }
    }

    /// <summary>Starts a saver, kills it the given milliseconds after its first save, and gives the last save it reported.</summary>
    private static int KillOnce(string folder, FileSystemMode mode, int delay)
    {
        var host = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Motovex.Data.Saver.exe" : "Motovex.Data.Saver");
        var start = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Motovex.Data.Saver.dll") } };
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(mode.ToString());
        start.RedirectStandardOutput = true;
        using var saver = Process.Start(start)!;
        int last;
        try
        {
            Assert.Equal("ready", saver.StandardOutput.ReadLine());
            last = int.Parse(saver.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            Thread.Sleep(delay);
        }
        finally
        {
            saver.Kill();
        }
        while (saver.StandardOutput.ReadLine() is { } line)
            last = int.Parse(line, CultureInfo.InvariantCulture);
        saver.WaitForExit();
        return last;
    }
}
