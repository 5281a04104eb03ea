/*
 * Writes a hundred events through a ServiceEventLog into a size-limited ServiceEventFile, then
 * reads the file back from disk. It covers the JSON shape and order of the lines, the size limit
 * on the current and the rolled-over file, and the log's own list in memory.
 */
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using Newtonsoft.Json.Linq;

namespace Motovex.Services.Tests.Analytics;

public sealed class EventFileTests
{
    [Fact]
    public void Events_are_written_a_line_each_in_order_and_the_file_stays_bounded()
    {
        var folder = Directory.CreateTempSubdirectory("motovex-events-").FullName;
        try
        {
            var path = Path.Combine(folder, ServiceEventLog.FileName);
            // A hundred lines of over 80 bytes each come to more than 8,000 bytes, so this limit
            // forces the file to roll over during the loop.
            var file = new ServiceEventFile(path, maxBytes: 2_000);
            var log = new ServiceEventLog(file);
            for (var i = 0; i < 100; i++)
                log.Record("analytics", "paid_ad_impression", [EventParameter.Of("currency", "usd"), EventParameter.Of("value", i / 100.0)]);
            // The lines are read from disk next, so whatever the file still buffers has to be
            // written out first.
            file.Flush();
            var lines = File.ReadAllLines(path);
            var last = JObject.Parse(lines[^1]);
            Assert.Equal(["service", "name", "parameters"], last.Properties().Select(p => p.Name));
            Assert.Equal(["currency", "value"], ((JObject)last["parameters"]!).Properties().Select(p => p.Name));
            // The last event has i = 99, so 0.99 shows that the newest line ends the current file.
            Assert.Equal(0.99, (double)last["parameters"]!["value"]!);
            Assert.InRange(new FileInfo(path).Length, 1, 2_000);
            Assert.InRange(new FileInfo(path + ServiceEventFile.OldSuffix).Length, 1, 2_000);
            // The size limit applies on disk; the list in memory still holds the full hundred.
            Assert.Equal(100, log.Events.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
