/*
 * Collects engine log messages and keeps the store that the console draws from. A message goes
 * from the engine's event through CaptureLogThread into threadedLogs; DrainLogs, run at the start
 * of each draw, passes it to AddLog, which files it in the full list, the collapsed list and, if
 * it passes the filters, the visible list. Only threadedLogs is guarded by a lock, so the other
 * collections belong to the main thread. Changing collapse, a type flag or filterText has no
 * effect on messages already listed until CalculateCurrentLog rebuilds the view. OnToolboxDestroy
 * ends the subscription made in the constructor.
 */
using System.Globalization;
using System.Numerics;
using Motovex.DevTools.Toolbox;
using Motovex.DevTools.Widgets;
using Motovex.Engine.Diagnostics;
using EngineLog = Motovex.Engine.Diagnostics.Log;

using GameEngine = Motovex.Engine.Engine;

namespace Motovex.DevTools.Console;

/// <summary>
/// The log console, the toolbox's "Log" tab: it hears every message from any thread, keeps them under a 20 MB
/// estimate, folds identical ones together on request and filters them by type and search text. Messages wait in a
/// pending list under a re-entrant lock until the main thread moves them into the store, once per frame.
/// </summary>
public sealed partial class DevToolboxGUILogGroup : DevToolboxGUIGroup
{
    /// <summary>
    /// Megabytes, compared with the estimates for samples and messages together.
    /// </summary>
    public const float maxSize = 20f;

    /// <summary>
    /// One time and memory reading per stored message; Log.sampleId is the index here, so entries
    /// must not be removed singly.
    /// </summary>
    public readonly List<Sample> samples = [];
    public readonly List<Log> logs = [];
    /// <summary>
    /// The first entry for each pair of text and trace, the same object that stands in logs and
    /// logsDic. Its count covers the repeats.
    /// </summary>
    public readonly List<Log> collapsedLogs = [];
    /// <summary>
    /// What the list shows: the entries of logs or collapsedLogs that pass the filters, in the same
    /// order.
    /// </summary>
    public readonly List<Log> currentLog = [];
    public readonly MultiKeyDictionary<string, string, Log> logsDic = new();
    /// <summary>
    /// Maps each text to its first instance, so repeated messages share one string.
    /// </summary>
    public readonly Dictionary<string, string> cachedString = [];
    /// <summary>
    /// Messages waiting for the main thread; the list is also the lock object.
    /// </summary>
    public readonly List<Log> threadedLogs = [];
    public bool isShowInfo;
    public bool collapse;
    public bool showTime;
    public bool showMemory;
    public bool showLog = true;
    public bool showWarning = true;
    public bool showError = true;
    /// <summary>
    /// Plain messages, warnings and errors are counted apart, so numOfLogs is not the total.
    /// Asserts and exceptions count as errors.
    /// </summary>
    public int numOfLogs, numOfLogsWarning, numOfLogsError;
    public int numOfCollapsedLogs, numOfCollapsedLogsWarning, numOfCollapsedLogsError;
    public readonly string deviceModel, deviceType, deviceName, graphicsMemorySize, maxTextureSize, systemMemorySize;
    public string buildDate = "";
    public readonly string logDate;
    public float logsMemUsage;
    public float graphMemUsage;
    public string filterText = "";
    public Log? selectedLog;
    public int startIndex;
    public Vector2 scrollPosition;
    private readonly GameEngine engine;
    private readonly Action<LogMessage> capture;

    public DevToolboxGUILogGroup() : base(DevToolboxGUIDataManager.LogGroup, true)
    {
        engine = GameEngine.Current;
        // Kept in a field because unsubscribing needs this same delegate; a second lambda would
        // not match it.
        capture = message => CaptureLogThread(message.Text, message.StackTrace, TypeOf(message.Level));
        EngineLog.MessageLogged += capture;
        var device = engine.Host.Device;
        deviceModel = device.Model;
        deviceType = device.Kind;
        deviceName = device.Name;
        graphicsMemorySize = device.GraphicsMemoryMegabytes.ToString(CultureInfo.InvariantCulture);
        maxTextureSize = device.MaxTextureSize.ToString(CultureInfo.InvariantCulture);
        systemMemorySize = device.SystemMemoryMegabytes.ToString(CultureInfo.InvariantCulture);
        logDate = engine.Host.UtcNow.ToLocalTime().ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
    }

    public float TotalMemUsage => logsMemUsage + graphMemUsage;

    private float RowHeight => m_DevToolboxGUI.layout.size;

    public static _LogType TypeOf(LogLevel level) => level switch
    {
        LogLevel.Warning => _LogType.Warning,
        LogLevel.Error => _LogType.Error,
        LogLevel.Exception => _LogType.Exception,
        _ => _LogType.Log,
    };

    /// <summary>
    /// The console takes its content from the engine log, so registering does nothing and the two
    /// methods after this one answer false.
    /// </summary>
    public override void Register(DevFunc_GUI data)
    {
    }

    public override bool Unregister(DevFunc_GUI data) => false;

    public override bool IsExits(string id) => false;

    public override void OnToolboxDestroy() => EngineLog.MessageLogged -= capture;

    /// <summary>Any thread: the message joins the pending list.</summary>
    public void CaptureLogThread(string condition, string stacktrace, _LogType type)
    {
        // Only a carrier: AddLog builds the stored entry, and its time and memory are read at the
        // drain, not here.
        var entry = new Log { logType = type, condition = condition, stacktrace = stacktrace };
        lock (threadedLogs)
            threadedLogs.Add(entry);
    }

    /// <summary>
    /// Main thread: moves the pending messages into the store, in order. The lock is held throughout and is
    /// re-entrant, so what this thread logs meanwhile (the cap's notice) lands in the pending list and is dropped with it.
    /// </summary>
    public void DrainLogs()
    {
        CalculateStartIndex();
        lock (threadedLogs)
        {
            var n = threadedLogs.Count;
            for (var i = 0; i < n; i++)
                AddLog(threadedLogs[i].condition, threadedLogs[i].stacktrace, threadedLogs[i].logType);
            threadedLogs.Clear();
        }
    }

    public void CalculateStartIndex() =>
        startIndex = Math.Clamp((int)(scrollPosition.Y / RowHeight), 0, currentLog.Count);

    private string Intern(string text, ref float cost)
    {
        if (cachedString.TryGetValue(text, out var known))
            return known;
        cachedString.Add(text, text);
        cost += (text.Length == 0 ? 0 : 2 * text.Length) + 8;
        return text;
    }

    public void AddLog(string condition, string stacktrace, _LogType type)
    {
        var cost = 0f;
        condition = Intern(condition, ref cost);
        stacktrace = Intern(stacktrace, ref cost);
        samples.Add(new Sample((float)engine.Time.RealtimeSinceStartup, m_DevToolboxGUI.gcTotalMemory));
        graphMemUsage = Sample.MemSize() * samples.Count / 1024f / 1024f;
        var entry = new Log { logType = type, condition = condition, stacktrace = stacktrace, sampleId = samples.Count - 1 };
        logsMemUsage += (cost + entry.GetMemoryUsage()) / 1024f / 1024f;
        if (graphMemUsage + logsMemUsage > maxSize)
        {
            Clear();
            EngineLog.Info("Memory Usage Reach" + maxSize.ToString(CultureInfo.InvariantCulture) + " mb So It is Cleared");
            return;
        }
        var inner = logsDic[condition];
        var isNew = !inner.TryGetValue(stacktrace, out var first);
        if (!isNew)
        {
            first!.count++;
        }
        else
        {
            collapsedLogs.Add(entry);
            inner.Add(stacktrace, entry);
            if (entry.IsError)
                numOfCollapsedLogsError++;
            else if (type == _LogType.Warning)
                numOfCollapsedLogsWarning++;
            else
                numOfCollapsedLogs++;
        }
        if (entry.IsError)
            numOfLogsError++;
        else if (type == _LogType.Warning)
            numOfLogsWarning++;
        else
            numOfLogs++;
        logs.Add(entry);
        if (collapse && !isNew)
            return;
        if (!Passes(entry))
            return;
        currentLog.Add(entry);
        CalculateStartIndex();
        var visibleRows = (int)(m_DevToolboxGUI.layout.height * 0.75f / RowHeight);
        if (startIndex >= currentLog.Count - visibleRows)
            scrollPosition.Y += RowHeight;
    }

    private bool Passes(Log entry)
    {
        var typeShown = entry.logType switch
        {
            _LogType.Warning => showWarning,
            _LogType.Log => showLog,
            _ => showError,
        };
        return typeShown && (filterText.Length == 0 || entry.condition.Contains(filterText, StringComparison.OrdinalIgnoreCase));
    }

    public void Clear()
    {
        logs.Clear();
        collapsedLogs.Clear();
        currentLog.Clear();
        logsDic.Clear();
        samples.Clear();
        selectedLog = null;
        logsMemUsage = graphMemUsage = 0f;
        numOfLogs = numOfLogsWarning = numOfLogsError = 0;
        numOfCollapsedLogs = numOfCollapsedLogsWarning = numOfCollapsedLogsError = 0;
        GC.Collect();
    }

    public void CalculateCurrentLog()
    {
        currentLog.Clear();
        var source = collapse ? collapsedLogs : logs;
        for (var i = 0; i < source.Count; i++)
        {
            if (Passes(source[i]))
                currentLog.Add(source[i]);
        }
        if (selectedLog is not { } selected)
            return;
        var at = currentLog.IndexOf(selected);
        if (at < 0 && logsDic.ContainsKey(selected.condition, selected.stacktrace))
            at = currentLog.IndexOf(logsDic[selected.condition][selected.stacktrace]);
        if (at >= 0)
            scrollPosition.Y = RowHeight * at;
    }

    /// <summary>The selected message, two line ends and its trace; "No log selected" without a selection.</summary>
    public string CopyText() => selectedLog is { } log ? log.condition + "\n\n" + log.stacktrace : "No log selected";

    public void Copy() => engine.Gui.Clipboard = CopyText();

    public string LogsPath => engine.Host.DataFolder + "/logs.txt";

    /// <summary>Writes every stored message, in arrival order and whatever the filters, to the data folder's logs.txt.</summary>
    public void SaveLogsToDevice()
    {
        var path = LogsPath;
        EngineLog.Info("Saving logs to " + path);
        if (File.Exists(path))
            File.Delete(path);
        using var writer = new StreamWriter(path, false, new System.Text.UTF8Encoding(false));
        for (var i = 0; i < logs.Count; i++)
        {
            writer.Write(logs[i].logType.ToString());
            writer.Write('\n');
            writer.Write(logs[i].condition);
            writer.Write('\n');
            writer.Write(logs[i].stacktrace);
            writer.Write(Environment.NewLine);
        }
    }
}
