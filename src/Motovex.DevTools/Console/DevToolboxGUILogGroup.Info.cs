/*
 * Draws the information page that takes the list's place while isShowInfo is set, and reads the
 * build file whose text heads that page. In each pass DrawInfo turns drag movement into scrolling,
 * lays out rows of device, memory and time figures, and ends with one button per log channel. Some
 * device texts were fixed in the constructor, while memory use, clock and uptime are read anew
 * each time. A press on a channel button flips the channel and saves the whole set at once.
 */
using System.Globalization;
using System.Numerics;
using Motovex.Engine.DevGui;
using EngineLog = Motovex.Engine.Diagnostics.Log;

using GameEngine = Motovex.Engine.Engine;

namespace Motovex.DevTools.Console;

public sealed partial class DevToolboxGUILogGroup
{
    /// <summary>The file the build writes beside the program: the commit and time it was built from.</summary>
    public const string BuildInfoName = "build_info";

    private Vector2 infoScrollPosition;
    /// <summary>
    /// Drag position when this page was last drawn, so that a drag scrolls by its change alone.
    /// </summary>
    private Vector2 oldInfoDrag;
    private bool buildInfoRequested;
    private LogTracker.Channel[]? logTrackerConstantsField;

    /// <summary>Where the build file is read from; the program's own folder unless a test says otherwise.</summary>
    public string BuildInfoPath { get; set; } = Path.Combine(AppContext.BaseDirectory, BuildInfoName);

    /// <summary>Reads the build file once per toolbox; a missing or unreadable file is logged once and the line stays empty.</summary>
    public void RequestBuildInfo()
    {
        if (buildInfoRequested)
            return;
        // Set before the read, so a failure is not repeated and logged again in each pass that
        // finds buildDate empty.
        buildInfoRequested = true;
        try
        {
            // Trailing line ends are cut so that they do not add to the label.
            buildDate = File.ReadAllText(BuildInfoPath).TrimEnd();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A missing file lands here too, since its exception is an IOException; other kinds of
            // exception go on to the caller. The message travels through the engine log, so this
            // console captures it as well.
            EngineLog.Error($"Could not read {BuildInfoName} at file://{Path.GetFullPath(BuildInfoPath)}: {exception.Message}");
        }
    }

    private void DrawInfo(Gui gui)
    {
        var l = Layout;
        var toolbox = m_DevToolboxGUI;
        // Horizontal drag is subtracted and vertical drag added: a drag going from 10 to 25 lowers
        // X by 15, or raises Y by 15. An axis whose drag is 0 stays put, as do both while DownPos
        // is zero.
        if (toolbox.DragPos.X != 0f && toolbox.DownPos != Vector2.Zero)
            infoScrollPosition.X -= toolbox.DragPos.X - oldInfoDrag.X;
        if (toolbox.DragPos.Y != 0f && toolbox.DownPos != Vector2.Zero)
            infoScrollPosition.Y += toolbox.DragPos.Y - oldInfoDrag.Y;
        // Recorded even when nothing scrolled, so the next difference starts from this pass.
        oldInfoDrag = toolbox.DragPos;
        // Must be filled before DrawChannels, which reads the field without a null check.
        logTrackerConstantsField ??= LogTracker.Channels;
        var layout = gui.Layout;
        var device = engine.Host.Device;
        var inv = CultureInfo.InvariantCulture;
        layout.BeginArea(screenRect, l.backStyle);
        // The returned position is kept, which carries the scroll into the next pass. Area, scroll
        // view and rows have to be closed in reverse order of opening.
        infoScrollPosition = layout.BeginScrollView(infoScrollPosition);
        layout.Space(l.size);
        Row(gui, "Build Content: ", buildDate);
        Row(gui, "System Info: ", deviceModel, deviceType, deviceName);
        Row(gui, "Graphic Info: ", device.GraphicsDevice, graphicsMemorySize, maxTextureSize);
        layout.Space(2f * l.size);
        Row(gui, "Screen Width " + l.width.ToString(inv), "Screen Height " + l.height.ToString(inv));
        layout.BeginHorizontal();
        layout.Space(l.size);
        layout.Box(l.showMemoryContent, l.nonStyle, l.size, l.size);
        layout.Space(l.size);
        layout.Label(systemMemorySize + " mb", l.nonStyle, 0f, l.size);
        layout.EndHorizontal();
        layout.Space(2f * l.size);
        Row(gui, "Mem Usage Of Logs " + logsMemUsage.ToString("0.000", inv) + " mb", "GC Memory " + toolbox.gcTotalMemory.ToString("0.000", inv) + " mb");
        Row(gui, "Software Info: ", device.OperatingSystem);
        Row(gui, "Date", engine.Host.UtcNow.ToLocalTime().ToString("MM/dd/yyyy HH:mm:ss", inv) + " - Application Started At " + logDate);
        layout.BeginHorizontal();
        layout.Space(l.size);
        layout.Box(l.showTimeContent, l.nonStyle, l.size, l.size);
        layout.Space(l.size);
        layout.Label(engine.Time.RealtimeSinceStartup.ToString("000", inv), l.nonStyle, 0f, l.size);
        layout.EndHorizontal();
        // Without an assembly version the null joins as nothing and the row reads "Engine " alone.
        Row(gui, "Engine " + typeof(GameEngine).Assembly.GetName().Version?.ToString());
        layout.Space(l.size);
        DrawChannels(gui);
        layout.EndScrollView();
        layout.EndArea();
    }

    /// <summary>A row of labels, each after a space of one row height.</summary>
    private void Row(Gui gui, params string[] texts)
    {
        var l = Layout;
        gui.Layout.BeginHorizontal();
        for (var i = 0; i < texts.Length; i++)
        {
            gui.Layout.Space(l.size);
            gui.Layout.Label(texts[i], l.nonStyle, 0f, l.size);
        }
        gui.Layout.EndHorizontal();
    }

    private void DrawChannels(Gui gui)
    {
        var l = Layout;
        var layout = gui.Layout;
        layout.BeginHorizontal();
        layout.Space(l.size);
        layout.Label("Log Constants", l.nonStyle, 0f, l.size);
        layout.EndHorizontal();
        foreach (var channel in logTrackerConstantsField!)
        {
            layout.BeginHorizontal();
            layout.Space(l.size);
            if (layout.Button(channel.Name, l.GetLogToolbarStyle(channel.IsOn), 15f * l.size, l.size))
            {
                // The toggle has to come first: SaveCache writes the names of all channels that
                // are on at that moment, and LogTracker.Initialization reads that list back.
                channel.Toggle();
                LogTracker.SaveCache();
            }
            layout.EndHorizontal();
        }
    }
}
