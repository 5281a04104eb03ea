/*
 * Checks the log channels, where a channel is on while its LogConstants member is not null. One
 * test takes the stored list through Initialization and SaveCache; the other listens to the engine
 * log while a channel goes from off to on.
 */
using Motovex.DevTools.Console;
using Motovex.Engine.Diagnostics;
using Log = Motovex.Engine.Diagnostics.Log;

namespace Motovex.DevTools.Tests;

public sealed class ChannelTests
{
    [Fact]
    public void The_stored_list_switches_on_the_channels_it_names_and_saving_writes_them_in_order()
    {
        using var run = new DevRun(developer: false);
        run.Within(() =>
        {
            // The empty entry and the unknown name must neither fail nor switch anything on.
            run.Engine.Preferences.SetString(LogTracker.CachePreference, "TEST_1,,NOPE,DEFAULT");
            LogTracker.Initialization();
            Assert.Equal((true, true, false), (LogConstants.DEFAULT is not null, LogConstants.TEST_1 is not null, LogConstants.TEST_2 is not null));
            LogConstants.TEST_1 = null;
            LogConstants.TEST_2 = new LogTracker.Constant();
            LogTracker.SaveCache();
            Assert.Equal("DEFAULT,TEST_2", run.Engine.Preferences.GetString(LogTracker.CachePreference));
            LogConstants.DEFAULT = LogConstants.TEST_2 = null;
            // With no channel on, an empty text must be stored: a missing key would return "unset"
            // below.
            LogTracker.SaveCache();
            Assert.Equal("", run.Engine.Preferences.GetString(LogTracker.CachePreference, "unset"));
        });
    }

    [Fact]
    public void A_message_passes_only_while_its_channel_is_on_and_keeps_its_level()
    {
        using var run = new DevRun(developer: false);
        var heard = new List<LogMessage>();
        // The prefix keeps the run's other messages out of the count.
        void Listen(LogMessage m)
        {
            if (m.Text.StartsWith("channel ", StringComparison.Ordinal))
                heard.Add(m);
        }
        Log.MessageLogged += Listen;
        try
        {
            run.Within(() =>
            {
                LogTracker.LogWarning("channel off", LogConstants.TEST_1);
                LogConstants.TEST_1 = new LogTracker.Constant();
                LogTracker.LogWarning("channel on", LogConstants.TEST_1);
            });
        }
        finally
        {
            // The log outlives this run, so the listener has to come off even when the test fails.
            Log.MessageLogged -= Listen;
        }
        Assert.Equal([(LogLevel.Warning, "channel on")], heard.Select(m => (m.Level, m.Text)));
    }
}
