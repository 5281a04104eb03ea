/*
 * Draws the console's message list and, below it, the panel with the selected message's text and
 * trace. DrawList applies the drag, draws rows of currentLog from startIndex on, and pads with
 * spacers so that the scroll range matches the whole list. A press in DrawRow sets selectedLog,
 * and DrawStackPanel runs last, so the panel shows a new selection in the same pass. Each row's
 * right-hand columns are placed from right to left, handing their position on through countRect,
 * memoryRect and timeRect.
 */
using System.Globalization;
using Motovex.Engine.DevGui;
using EngineLog = Motovex.Engine.Diagnostics.Log;

namespace Motovex.DevTools.Console;

public sealed partial class DevToolboxGUILogGroup
{
    /// <summary>Scratch for measuring the right-hand columns' texts.</summary>
    private GuiContent tempContent = GuiContent.None;

    /// <summary>The row being drawn.</summary>
    private GuiRect tempRect;

    /// <summary>
    /// The message list. Only the rows that fit the view are drawn; spacers stand for the rows above and below, so a
    /// pass costs the same with a hundred messages stored as with a hundred thousand.
    /// </summary>
    private void DrawList(Gui gui)
    {
        var l = Layout;
        var size = l.size;
        var toolbox = m_DevToolboxGUI;
        // DownPos counts up from the bottom while the rectangles count down from the top, so Y is
        // flipped: at height 1000 a press at 300 tests as 700.
        var down = new System.Numerics.Vector2(toolbox.DownPos.X, l.height - toolbox.DownPos.Y);
        if (toolbox.DragPos.Y != 0f && logsRect.Contains(down))
            scrollPosition.Y += toolbox.DragPos.Y - oldDrag;
        scrollPosition = gui.Layout.BeginScrollView(scrollPosition, height: logsRect.Height);
        // Recorded also when the press lay outside the list, so only movement since the last pass
        // scrolls it.
        oldDrag = toolbox.DragPos.Y;
        var n = currentLog.Count;
        // startIndex dates from the drain, and the toolbar may have shortened currentLog since. A
        // start beyond the end then gives 0 rows, not a negative number.
        var v = Math.Max(0, Math.Min((int)(0.75f * l.height / size), n - startIndex));
        // With height 1000, rows of 30, 1000 messages and startIndex 100, v is 25: the top spacer
        // is 3000, the rows take 750 and the bottom spacer is 26250. Together that is 30000, the
        // height of all 1000 rows.
        var top = (int)(size * startIndex);
        if (top > 0)
            gui.Layout.Label("---", l.nonStyle, 0f, top);
        var drawn = 0;
        var end = Math.Min(startIndex + v, n);
        for (var index = startIndex; index < end && drawn < v; index++)
        {
            DrawRow(gui, currentLog[index], index, v < n, top > 0);
            drawn++;
        }
        DrawnRows = drawn;
        var bottom = (int)(size * (n - v - startIndex));
        if (bottom > 0)
            gui.Layout.Label(" ", l.nonStyle, 0f, bottom);
        gui.Layout.EndScrollView();
        // This strip covers the last row height of the window, on top of the lower end of
        // stackRect.
        bottomRect = new GuiRect(0f, l.height - size, l.width, size);
        DrawStackPanel(gui);
    }

    private void DrawRow(Gui gui, Log entry, int index, bool scrolls, bool hasTop)
    {
        var l = Layout;
        var size = l.size;
        var icon = entry.logType switch
        {
            _LogType.Log => l.logContent,
            _LogType.Warning => l.warningContent,
            _ => l.errorContent,
        };
        // Compared by reference, so among identical messages only the picked entry is highlighted.
        var selected = entry == selectedLog;
        // Shading follows the index in the list, not the place on screen, so a row keeps its shade
        // while scrolling.
        var style = selected ? l.selectedLogStyle : index % 2 == 1 ? l.oddLogStyle : l.evenLogStyle;
        var countText = collapse ? entry.count.ToString(CultureInfo.InvariantCulture) : "";
        // Outside collapsed mode the count column has width 0 but still serves as the starting
        // point for the columns to its left.
        var d = collapse ? Measure(gui, countText, l.logToolbarNormalStyle) + 3f : 0f;
        tempRect = gui.Layout.GetRect(0f, size);
        // The column ends at the right edge, or two row heights before it when the list holds more
        // entries than are drawn.
        countRect = new GuiRect(l.width - d - (scrolls ? 2f * size : 0f), tempRect.Y, d, size);
        memoryRect = countRect;
        timeRect = memoryRect;
        gui.Box(tempRect, GuiContent.None, style);
        var iconRect = tempRect with { Width = size };
        var textRect = tempRect with { X = tempRect.X + size, Width = MathF.Max(0f, tempRect.Width - size) };
        // A selected row has no buttons, so pressing it again changes nothing. For other rows the
        // single | draws both icon and text even when the icon is pressed.
        if (selected)
        {
            gui.Box(iconRect, icon, l.nonStyle);
            gui.Label(textRect, entry.condition, l.selectedLogFontStyle);
        }
        else if (gui.Button(iconRect, icon, l.nonStyle) | gui.Button(textRect, entry.condition, l.logButtonStyle))
        {
            selectedLog = entry;
        }
        // The index holds because AddLog stores a sample before its entry, and Clear empties
        // samples and entries together.
        if (showMemory)
            memoryLabelRect = Column(gui, ref memoryRect, samples[entry.sampleId].memory.ToString("0.000", CultureInfo.InvariantCulture) + " mb",
                style, l.showMemoryContent);
        // Time goes left of the memory column, or directly left of the count when memory is
        // hidden, as memoryRect has then not moved.
        timeRect = memoryRect;
        if (showTime)
            timeLabelRect = Column(gui, ref timeRect, samples[entry.sampleId].time.ToString("0.000", CultureInfo.InvariantCulture), style,
                l.showTimeContent);
        if (collapse)
            gui.Label(countRect, countText, l.logToolbarNormalStyle);
    }

    /// <summary>A right-hand column of a row: an icon and a value, left of <paramref name="rect"/>, which moves there.</summary>
    private GuiRect Column(Gui gui, ref GuiRect rect, string text, Engine.DevGui.GuiStyle style, GuiContent icon)
    {
        var size = Layout.size;
        var w = Measure(gui, text, style);
        // With rect at X 900, a row size of 30 and a text 60 wide, the icon moves to 810 and the
        // label spans 840 to 900. The caller's rect keeps the icon's place, which is where the
        // next column attaches.
        rect = rect with { X = rect.X - (w + size), Width = size };
        var label = rect with { X = rect.X + size, Width = w };
        gui.Box(rect, icon, style);
        gui.Label(label, text, style);
        return label;
    }

    private float Measure(Gui gui, string text, Engine.DevGui.GuiStyle style)
    {
        // The last content is reused while the same text comes again, which saves making a new
        // object.
        if (tempContent.Text != text)
            tempContent = new GuiContent(text);
        return gui.CalcSize(tempContent, style).X;
    }

    private void DrawStackPanel(Gui gui)
    {
        var l = Layout;
        var toolbox = m_DevToolboxGUI;
        if (selectedLog is not { } selected)
        {
            gui.Box(stackRect, GuiContent.None, l.backStyle);
            gui.Box(bottomRect, GuiContent.None, l.backStyle);
            return;
        }
        var down = new System.Numerics.Vector2(toolbox.DownPos.X, l.height - toolbox.DownPos.Y);
        if (toolbox.DragPos.Y != 0f && stackRect.Contains(down))
            scrollPosition2.Y += toolbox.DragPos.Y - oldDrag2;
        oldDrag2 = toolbox.DragPos.Y;
        gui.Layout.BeginArea(stackRect, l.backStyle);
        scrollPosition2 = gui.Layout.BeginScrollView(scrollPosition2);
        gui.Layout.Label(selected.condition, l.stackLabelStyle);
        gui.Layout.Space(0.25f * l.size);
        gui.Layout.Label(selected.stacktrace, l.stackLabelStyle);
        // One extra row of space lets the end of the trace scroll clear of the bottom strip.
        gui.Layout.Space(l.size);
        gui.Layout.EndScrollView();
        gui.Layout.EndArea();

        gui.Layout.BeginArea(bottomRect, l.backStyle);
        gui.Layout.BeginHorizontal();
        gui.Layout.Box(l.showTimeContent, l.nonStyle, l.size, l.size);
        // Clear drops the selection along with the samples, so a message picked from the list
        // keeps a valid index. The check matters because selectedLog is public and can be set from
        // elsewhere.
        if (selected.sampleId >= 0 && selected.sampleId < samples.Count)
        {
            var sample = samples[selected.sampleId];
            gui.Layout.Label(sample.time.ToString("0.000", CultureInfo.InvariantCulture), l.nonStyle, 0f, l.size);
            gui.Layout.Space(l.size);
            gui.Layout.Box(l.showMemoryContent, l.nonStyle, l.size, l.size);
            gui.Layout.Label(sample.memory.ToString("0.000", CultureInfo.InvariantCulture), l.nonStyle, 0f, l.size);
        }
        else
        {
            EngineLog.Exception(new IndexOutOfRangeException($"No sample {selected.sampleId} for the selected message."));
        }
        gui.Layout.Space(l.size);
        gui.Layout.FlexibleSpace();
        gui.Layout.EndHorizontal();
        gui.Layout.EndArea();
    }
}
