/*
 * Drives the developer console of a headless run, mostly by adding messages directly and then
 * reading its lists, counters and drawn rows. Messages logged through the engine or
 * CaptureLogThread wait in threadedLogs until a drain moves them to the store, while AddLog stores
 * them at once. The view, currentLog, is separate from the store: after a change to a filter or to
 * collapse, the tests call CalculateCurrentLog before they read it. Console state is touched
 * inside Within, and each test starts from its own run.
 */
using Motovex.DevTools.Console;
using Motovex.Engine.Diagnostics;
using Log = Motovex.Engine.Diagnostics.Log;

namespace Motovex.DevTools.Tests;

public sealed class ConsoleTests
{
    /// <summary>The console of a fresh developer run, emptied of whatever the start-up logged.</summary>
    private static DevToolboxGUILogGroup Console(DevRun run)
    {
        var console = run.Toolbox.LogGroup;
        // Draining comes first because it can still add waiting start-up messages; cleared first,
        // the store would fill again.
        run.Within(() =>
        {
            console.DrainLogs();
            console.Clear();
        });
        return console;
    }

    [Fact]
    public void Identical_messages_collapse_into_one_counted_entry_and_a_new_trace_is_a_new_entry()
    {
        using var run = new DevRun();
        var console = Console(run);
        run.Within(() =>
        {
            console.AddLog("same", "at A", _LogType.Log);
            console.AddLog("same", "at A", _LogType.Log);
            console.AddLog("same", "at B", _LogType.Log);
        });
        // The store keeps all three messages, while the collapsed list has one entry for each pair
        // of text and trace: "at A" counted twice, and "at B".
        Assert.Equal((3, 2), (console.logs.Count, console.collapsedLogs.Count));
        Assert.Equal((3, 2), (console.numOfLogs, console.numOfCollapsedLogs));
        Assert.Equal(2, console.collapsedLogs[0].count);
        run.Within(() =>
        {
            console.collapse = true;
            console.CalculateCurrentLog();
        });
        Assert.Equal(2, console.currentLog.Count);
    }

    [Fact]
    public void Type_and_search_filters_hide_without_losing_and_search_ignores_case()
    {
        using var run = new DevRun();
        var console = Console(run);
        run.Within(() =>
        {
            // The filter is set before the messages arrive, so AddLog itself must keep the warning
            // out of the view and still count it.
            console.showWarning = false;
            console.CalculateCurrentLog();
            console.AddLog("disk almost full", "", _LogType.Warning);
            console.AddLog("an error happened", "", _LogType.Exception);
            console.AddLog("all good", "", _LogType.Log);
        });
        Assert.Equal((2, 1), (console.currentLog.Count, console.numOfLogsWarning));
        run.Within(() =>
        {
            console.showWarning = true;
            // Upper case on purpose: it must find the lower-case "error" in one message only.
            console.filterText = "ERR";
            console.CalculateCurrentLog();
        });
        Assert.Equal(["an error happened"], console.currentLog.Select(l => l.condition));
        run.Within(() =>
        {
            console.filterText = "";
            console.CalculateCurrentLog();
        });
        Assert.Equal(3, console.currentLog.Count);
    }

    [Fact]
    public void Texts_are_charged_once_even_across_a_clear()
    {
        using var run = new DevRun();
        var console = Console(run);
        // The counters are in megabytes; as bytes they can be compared with the small charges
        // below.
        static float Bytes(float megabytes) => megabytes * 1024f * 1024f;
        run.Within(() => console.AddLog("abc", "", _LogType.Log));
        // 14 for the new text, 8 for the new empty trace, 18 for the entry; 8 for its sample.
        Assert.Equal((40f, 8f), (Bytes(console.logsMemUsage), Bytes(console.graphMemUsage)), new FloatPair(0.01f));
        // The text and the trace are known by now, so only the entry (18) and its sample (8) are
        // added: 40 + 18 = 58 and 8 + 8 = 16.
        run.Within(() => console.AddLog("abc", "", _LogType.Log));
        Assert.Equal((58f, 16f), (Bytes(console.logsMemUsage), Bytes(console.graphMemUsage)), new FloatPair(0.01f));
        // Clear takes both counters back to zero but the texts stay known, so the same message
        // costs 18 and not 40.
        run.Within(() =>
        {
            console.Clear();
            console.AddLog("abc", "", _LogType.Log);
        });
        Assert.Equal((18f, 8f), (Bytes(console.logsMemUsage), Bytes(console.graphMemUsage)), new FloatPair(0.01f));
    }

    /// <summary>
    /// Compares both numbers with a tolerance, since the conversion to megabytes and back in floats
    /// need not be exact.
    /// </summary>
    private sealed class FloatPair(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Pairs that are equal within the tolerance must share a hash code, and a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void Past_the_memory_cap_the_store_empties_and_neither_the_message_nor_the_notice_is_kept()
    {
        using var run = new DevRun();
        var console = Console(run);
        run.Within(() =>
        {
            console.AddLog("kept until the cap", "", _LogType.Log);
            // Going by the charges above, 8 for an empty text and 14 for three characters, this
            // text weighs about 12 million bytes. It is only queued here; the cap is met when
            // DrainLogs stores it.
            console.CaptureLogThread(new string('x', 6_000_000), "", _LogType.Log);
            console.DrainLogs();
        });
        Assert.Empty(console.logs);
        Assert.Empty(console.threadedLogs);
        Assert.Equal(0f, console.TotalMemUsage);
    }

    [Fact]
    public void Messages_from_many_threads_all_arrive_in_each_thread_s_order()
    {
        using var run = new DevRun();
        var console = Console(run);
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
                Log.Info($"thread {t} message {i:000}");
        })).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();
        // The threads have ended, so one frame is enough to drain all 2000 messages.
        run.Frames(1);
        for (var t = 0; t < 4; t++)
        {
            var prefix = $"thread {t} ";
            // Messages of different threads may interleave in any way, so the order is checked for
            // each thread alone.
            var mine = console.logs.Where(l => l.condition.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.condition).ToList();
            Assert.Equal(Enumerable.Range(0, 500).Select(i => $"{prefix}message {i:000}"), mine);
        }
        Assert.Empty(console.threadedLogs);
    }

    [Fact]
    public void Copy_and_save_give_the_selected_text_and_every_stored_message()
    {
        using var run = new DevRun();
        var console = Console(run);
        Assert.Equal("No log selected", console.CopyText());
        run.Within(() =>
        {
            console.AddLog("first", "trace 1", _LogType.Warning);
            console.AddLog("first", "trace 1", _LogType.Warning);
            console.AddLog("second", "", _LogType.Error);
            console.collapse = true;
            console.CalculateCurrentLog();
            // Index 2 is "second" because logs keeps both copies of "first" even while the view is
            // collapsed.
            console.selectedLog = console.logs[2];
            console.Copy();
            console.SaveLogsToDevice();
        });
        // The text, a line break, the empty trace and another line break.
        Assert.Equal("second\n\n", run.Host.Clipboard.Text);
        var saved = File.ReadAllText(Path.Combine(run.Host.DataFolder, "logs.txt"));
        var nl = Environment.NewLine;
        // Saving goes by the store and not the collapsed view, so "first" appears twice. Inside an
        // entry the breaks are plain \n; only its end uses the platform's line break.
        Assert.Equal($"Warning\nfirst\ntrace 1{nl}Warning\nfirst\ntrace 1{nl}Error\nsecond\n{nl}", saved);
    }

    [Fact]
    public void The_list_draws_a_screenful_whether_a_hundred_or_a_hundred_thousand_messages_are_stored()
    {
        using var run = new DevRun();
        var console = Console(run);
        // The tap lands at x = 399 in the toolbox's top row and must open the Log group, or no
        // rows would be drawn to count.
        run.Tap(6 * 21f + 9 * 21f + 4 * 21f, 30f);
        Assert.Equal("Log", run.Toolbox.m_CurrentGroupShow);
        int Quads(int messages)
        {
            run.Within(() =>
            {
                console.Clear();
                for (var i = 0; i < messages; i++)
                    console.AddLog("message " + i, "", _LogType.Log);
                // Both measurements start from the top of the list, so they draw comparable rows.
                console.scrollPosition = default;
            });
            run.Frames(3);
            return run.Engine.Gui.LastQuadCount;
        }
        var few = Quads(100);
        Assert.Equal(22, console.DrawnRows);
        var many = Quads(100_000);
        Assert.Equal(22, console.DrawnRows);
        // The slack of 40 quads is tiny beside the 99,900 extra messages, so drawing even one quad
        // for each would fail.
        Assert.InRange(many, few - 40, few + 40);
    }

    [Fact]
    public void A_missing_build_file_is_reported_once_and_a_present_one_is_shown()
    {
        using var run = new DevRun();
        var console = Console(run);
        var errors = 0;
        void Count(LogMessage m)
        {
            if (m.Text.Contains(DevToolboxGUILogGroup.BuildInfoName, StringComparison.Ordinal))
                errors++;
        }
        Log.MessageLogged += Count;
        try
        {
            console.BuildInfoPath = Path.Combine(run.Host.DataFolder, "nothing here");
            console.isShowInfo = true;
            run.Tap(6 * 21f + 9 * 21f + 4 * 21f, 30f);
            // Further frames with the information shown would raise the count above one if the
            // failed read were reported again.
            run.Frames(3);
        }
        finally
        {
            Log.MessageLogged -= Count;
        }
        Assert.Equal((1, ""), (errors, console.buildDate));

        using var second = new DevRun();
        var other = second.Toolbox.LogGroup;
        var file = Path.Combine(second.Host.DataFolder, "build_info");
        File.WriteAllText(file, "commit abc123 built today");
        other.BuildInfoPath = file;
        second.Within(other.RequestBuildInfo);
        Assert.Equal("commit abc123 built today", other.buildDate);
    }

    [Fact]
    public void A_search_that_keeps_the_selected_message_brings_it_to_the_top_row()
    {
        using var run = new DevRun();
        var console = Console(run);
        run.Within(() =>
        {
            // Odd numbers are laps, so the search halves the list and moves the selected message
            // from row 31 to row 15.
            for (var i = 0; i < 40; i++)
                console.AddLog(i % 2 == 0 ? "tick " + i : "lap " + i, "", _LogType.Log);
            console.selectedLog = console.logs[31];
            console.filterText = "lap";
            console.CalculateCurrentLog();
        });
        // Lap 31 is the sixteenth lap: fifteen rows of 63 pixels above it.
        Assert.Equal(15 * 63f, console.scrollPosition.Y);
    }
}
