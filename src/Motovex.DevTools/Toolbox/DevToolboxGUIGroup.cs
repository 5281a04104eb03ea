/*
 * Keeps a tab's widgets in two collections, a dictionary that finds them by id and a list that
 * holds their order, and draws them in a scroll view. Register and Unregister change both
 * together, so widgets should be added or removed only through them. On each pass DrawContent
 * updates the scroll offset from the toolbox's drag, lets every widget store its row, and then
 * draws them all.
 */
using System.Numerics;
using Motovex.DevTools.Widgets;
using Motovex.Engine.DevGui;
using Motovex.Engine.Diagnostics;

namespace Motovex.DevTools.Toolbox;

/// <summary>One tab of the toolbox: its widgets in registration order, stacked in rows and scrolled by dragging.</summary>
public class DevToolboxGUIGroup
{
    public readonly string name;
    public readonly Dictionary<string, DevFunc_GUI> dataGroup = [];
    private readonly List<DevFunc_GUI> ordered = [];
    public bool isShow;
    public Vector2 m_ScrollPosition;
    protected readonly DevToolboxGUI m_DevToolboxGUI;
    protected float m_ScrollOldDragPos;
    protected GuiRect m_RectSize;
    protected GuiRect m_RectPosition;
    public readonly bool showBackground;

    public DevToolboxGUIGroup(string name, bool showBackground)
    {
        this.name = name;
        this.showBackground = showBackground;
        // A group can't exist without a toolbox, whose layout gives the width here; heights stay 0
        // until DrawContent sets them.
        m_DevToolboxGUI = DevToolboxGUI.GetInstance() ?? throw new InvalidOperationException("Toolbox groups are made by the toolbox.");
        var screenWidth = m_DevToolboxGUI.layout.width;
        m_RectSize = new GuiRect(0f, 0f, screenWidth, 0f);
        m_RectPosition = new GuiRect(0f, 0f, screenWidth, 0f);
    }

    /// <summary>The widgets in registration order.</summary>
    public IReadOnlyList<DevFunc_GUI> Widgets => ordered;

    public virtual void Register(DevFunc_GUI data)
    {
        // The first widget with an id wins; a later one is logged and dropped, leaving both
        // collections as they were.
        if (dataGroup.ContainsKey(data.id))
        {
            Log.Warning("Exits Same Id");
            return;
        }
        dataGroup.Add(data.id, data);
        ordered.Add(data);
    }

    /// <summary>Removes the widget; true when the group is then empty and may go (never "Default").</summary>
    public virtual bool Unregister(DevFunc_GUI data)
    {
        // Matching is by id, not by reference, so any widget carrying the id removes the
        // registered one.
        if (dataGroup.Remove(data.id))
            ordered.RemoveAll(widget => widget.id == data.id);
        return dataGroup.Count == 0 && name != DevToolboxGUIDataManager.DefaultGroup;
    }

    public virtual bool IsExits(string id) => dataGroup.ContainsKey(id);

    public virtual void DrawContent(int y, int height)
    {
        var toolbox = m_DevToolboxGUI;
        var layout = toolbox.layout;
        m_RectPosition = m_RectPosition with { Y = y, Height = height };
        // Only the movement since the last pass is added: a drag going from 10 to 25 scrolls by
        // 15. A drag of 0 is skipped, so the drop from 25 back to 0 on release doesn't undo the
        // scroll.
        if (toolbox.DragPos.Y != 0f && toolbox.DownPos != Vector2.Zero && toolbox.DownPos.Y <= height)
            m_ScrollPosition.Y += toolbox.DragPos.Y - m_ScrollOldDragPos;
        m_ScrollOldDragPos = toolbox.DragPos.Y;
        var rows = 0;
        // GetHeight also stores each widget's row, so this loop must come before drawing. The 1 is
        // a blank row: three widgets of height 3 start at rows 0, 4 and 8 and make 12 rows in all.
        for (var i = 0; i < ordered.Count; i++)
            rows += ordered[i].GetHeight(rows) + 1;
        m_RectSize = m_RectSize with { Height = rows * layout.normalizedSize };
        var gui = layout.Gui;
        m_ScrollPosition = gui.BeginScrollView(m_RectPosition, m_ScrollPosition, m_RectSize.Size);
        for (var i = 0; i < ordered.Count; i++)
            ordered[i].DrawWidget(layout);
        gui.EndScrollView();
    }

    public virtual void OnToolboxDestroy()
    {
    }
}
