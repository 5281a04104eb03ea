/*
 * Draws one pass of the log console: it drains the pending messages, splits the toolbox area into
 * rectangles, draws the toolbar and then either the message list or the information page.
 * DrawContent drains first, because that settles startIndex and the store that the later steps
 * read. The toolbar comes before the content, so a press on clear, a filter or the page switch
 * already shows in the same pass. The rectangles are fields because the list, the stack panel and
 * the information page read them in their own methods.
 */
using System.Globalization;
using System.Numerics;
using Motovex.DevTools.Toolbox;
using Motovex.Engine.DevGui;
using Motovex.Engine.Graphics;

namespace Motovex.DevTools.Console;

public sealed partial class DevToolboxGUILogGroup
{
    private GuiRect countRect, timeRect, timeLabelRect, memoryRect, memoryLabelRect, screenRect, logsRect, stackRect, bottomRect;
    private Vector2 scrollPosition2;
    /// <summary>
    /// Drag heights seen when the list and the stack panel were last drawn. Scrolling uses the
    /// difference from these, not the whole drag.
    /// </summary>
    private float oldDrag, oldDrag2;
    private readonly CountLabel logCount = new(), warningCount = new(), errorCount = new();

    /// <summary>Rows the list drew in its last pass; however many messages are stored, at most a screenful.</summary>
    public int DrawnRows { get; private set; }

    private DevToolboxGUIGridLayout Layout => m_DevToolboxGUI.layout;

    public override void DrawContent(int y, int height)
    {
        DrainLogs();
        var gui = Layout.Gui;
        gui.Layout.BeginArea(new GuiRect(0f, 0f, Layout.width, Layout.height));
        gui.Layout.Space(y);
        DrawGUI(gui, y);
        gui.Layout.EndArea();
    }

    private void DrawGUI(Gui gui, int y)
    {
        gui.BackgroundColor = Color.White;
        var w = Layout.width;
        var h = Layout.height;
        var toolbarSize = Layout.toolbarSize;
        // With a height of 1000, a toolbar of 40 and y at 60, the list spans 100 to 750 and the
        // stack panel 800 to 1000, while the information page takes everything from 100 down.
        logsRect = new GuiRect(0f, toolbarSize + y, w, 0.75f * h - (toolbarSize + y));
        screenRect = new GuiRect(0f, toolbarSize + y, w, h - (toolbarSize + y));
        stackRect = new GuiRect(0f, 0.8f * h, w, 0.2f * h);
        DrawToolbar(gui);
        if (!isShowInfo)
        {
            DrawList(gui);
        }
        else
        {
            // An empty text asks again in each pass, but RequestBuildInfo remembers its first
            // attempt, so the file is not read every time.
            if (buildDate.Length == 0)
                RequestBuildInfo();
            DrawInfo(gui);
        }
    }

    /// <summary>The square buttons above the list; a toggle is drawn highlighted, in the active toolbar style, while it is on.</summary>
    private void DrawToolbar(Gui gui)
    {
        var l = Layout;
        var s = l.toolbarSize;
        var layout = gui.Layout;
        layout.BeginHorizontal(height: s);
        layout.FlexibleSpace();
        if (layout.Button(l.clearContent, l.logToolbarNormalStyle, s, s))
            Clear();
        if (layout.Button(l.collapseContent, l.GetLogToolbarStyle(collapse), s, s))
        {
            collapse = !collapse;
            // Collapsed and full mode read different source lists, so the view has to be rebuilt
            // before DrawList indexes it.
            CalculateCurrentLog();
        }
        if (ToggleWithCaption(gui, l.showTimeContent, showTime, ((float)engine.Time.RealtimeSinceStartup).ToString("0", CultureInfo.InvariantCulture)))
            showTime = !showTime;
        if (ToggleWithCaption(gui, l.showMemoryContent, showMemory, m_DevToolboxGUI.gcTotalMemory.ToString("0.0", CultureInfo.InvariantCulture)))
            showMemory = !showMemory;
        var searchRect = layout.GetRect(s, s);
        gui.Box(searchRect, l.searchContent, l.logToolbarNormalStyle);
        var typed = gui.TextField(searchRect, filterText, l.searchStyle);
        // Rebuilding walks the whole source list, so it happens only when the text changed.
        if (typed != filterText)
        {
            filterText = typed;
            CalculateCurrentLog();
        }
        // The single | makes all three toggles draw in every pass; with || a press on the first
        // would skip the others. In collapsed mode the numbers count distinct messages instead of
        // arrivals.
        if (TypeToggle(gui, l.logContent, ref showLog, logCount.Text(collapse ? numOfCollapsedLogs : numOfLogs))
            | TypeToggle(gui, l.warningContent, ref showWarning, warningCount.Text(collapse ? numOfCollapsedLogsWarning : numOfLogsWarning))
            | TypeToggle(gui, l.errorContent, ref showError, errorCount.Text(collapse ? numOfCollapsedLogsError : numOfLogsError)))
            CalculateCurrentLog();
        if (layout.Button(l.copyContent, l.logToolbarNormalStyle, s, s))
            Copy();
        if (layout.Button(l.saveLogsContent, l.logToolbarNormalStyle, s, s))
            SaveLogsToDevice();
        if (layout.Button(l.infoContent, l.logToolbarNormalStyle, s, s))
            isShowInfo = !isShowInfo;
        layout.FlexibleSpace();
        layout.EndHorizontal();
    }

    private bool ToggleWithCaption(Gui gui, GuiContent content, bool on, string caption)
    {
        var l = Layout;
        var rect = gui.Layout.GetRect(l.toolbarSize, l.toolbarSize);
        var pressed = gui.Button(rect, content, l.GetLogToolbarStyle(on));
        gui.Label(rect, caption, l.lowerLeftFontStyle);
        return pressed;
    }

    private bool TypeToggle(Gui gui, GuiContent icon, ref bool shown, string count)
    {
        var l = Layout;
        var s = l.toolbarSize;
        // Icon and count get this width each: a toolbar size of 40 and a normalizedSize of 5 give
        // two halves of 35, so 70 in all.
        var part = s - l.normalizedSize;
        var rect = gui.Layout.GetRect(part * 2f, s);
        gui.Box(rect, GuiContent.None, l.GetLogToolbarStyle(shown));
        // Both halves are drawn even when the first is pressed, and either one flips the flag.
        // Rebuilding the view is left to the caller.
        var pressed = gui.Button(rect with { Width = part }, icon, l.nonStyle) | gui.Button(rect with { X = rect.X + part, Width = part }, count, l.nonStyle);
        if (pressed)
            shown = !shown;
        return pressed;
    }

    /// <summary>A count label's text, " {0}", made again only when the number changes.</summary>
    private sealed class CountLabel
    {
        /// <summary>
        /// Counts start at 0, so -1 makes the first call build the text.
        /// </summary>
        private int value = -1;
        private string text = "";

        public string Text(int count)
        {
            if (count != value)
            {
                value = count;
                text = string.Format(CultureInfo.InvariantCulture, " {0}", count);
            }
            return text;
        }
    }
}
