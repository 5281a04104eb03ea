/*
 * Draws the overlay in immediate mode, so a click is answered by the same call that draws its
 * button. OnGui shows either the collapsed corner square or the full view. In the full view the
 * pointer comes first, because the tab strip scrolls by the drag, then the title row, then the
 * open group. A tab click thus changes m_CurrentGroupShow before DrawOpenGroup reads it.
 */
using System.Numerics;
using Motovex.Engine.DevGui;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.DevTools.Toolbox;

public sealed partial class DevToolboxGUI
{
    private GuiStyle? invisibleStyle;
    private GuiStyle? boxStyle;

    public override void OnGui(Gui gui)
    {
        if (!m_IsEnableGUI || layout is null)
            return;
        // The tint is state of the shared gui, so it is put back at the end; otherwise later
        // drawing would inherit it.
        var previous = gui.BackgroundColor;
        gui.BackgroundColor = config.standardBackgroundColor;
        if (m_IsHideGUI)
        {
            // Collapsed: only an invisible square at the top left, a tenth of the screen width, brings it back.
            invisibleStyle ??= new GuiStyle { Name = "invisible", Background = UiTextures.White, BackgroundTint = Color.Clear };
            var side = 0.1f * layout.width;
            if (gui.Button(new GuiRect(0f, 0f, side, side), GuiContent.None, invisibleStyle))
                m_IsHideGUI = false;
        }
        else
        {
            TrackPointer(gui);
            DrawTitleRow(gui);
            DrawOpenGroup(gui);
        }
        gui.BackgroundColor = previous;
    }

    /// <summary>The left button (or the one finger) plays the drag: where it went down, and how far it is from there, bottom-left origin.</summary>
    private void TrackPointer(Gui gui)
    {
        var input = SceneObject.Engine.Input;
        if (input.PointerPressed)
            DownPos = input.PointerPosition;
        DragPos = input.PointerHeld ? input.PointerPosition - DownPos : Vector2.Zero;
    }

    private void DrawTitleRow(Gui gui)
    {
        var u = layout.normalizedSize;
        if (layout.GUIButton(0f, 0f, 5 * u, 0f, "X"))
            m_IsHideGUI = true;
        DrawTabs(gui, u);
        // The text is rebuilt only when the rate changes. fpsShown starts as NaN, which differs
        // from every number, so the first pass formats it too.
        if (fps != fpsShown)
        {
            fpsShown = fps;
            fpsText = FormatFps(fps);
        }
        layout.GUILabel(layout.width - 10 * u, 0f, 10 * u, 0f, fpsText);
    }

    private void DrawTabs(Gui gui, int u)
    {
        // Heights count from the bottom, so the press must have begun in the top 3 units. DragPos
        // is the whole distance since the press, so only its change since the last pass scrolls:
        // 10 and then 25 pixels moves the strip by 15.
        if (DragPos.X != 0f && DownPos != Vector2.Zero && DownPos.Y > layout.height - 3 * u)
            m_ScrollTitlePosition.X -= DragPos.X - m_ToolbarOldDrag;
        m_ToolbarOldDrag = DragPos.X;
        var groups = manager.groups;
        // Tabs are 8 units wide at a pitch of 9, with no gap after the last: 3 groups need 26
        // units.
        m_ScrollTitleSizeRect = m_ScrollTitleSizeRect with { Width = (9 * groups.Count - 1) * u };
        m_ScrollTitlePosition = gui.BeginScrollView(m_ScrollTitlePositionRect, m_ScrollTitlePosition, m_ScrollTitleSizeRect.Size);
        var k = 0;
        DevToolboxGUIGroup? log = null;
        for (var i = 0; i < groups.Count; i++)
        {
            // Held back so that the log tab comes last, whatever registers after it; k counts
            // placed tabs, so no hole is left.
            if (groups[i].name == DevToolboxGUIDataManager.LogGroup)
            {
                log = groups[i];
                continue;
            }
            Tab(groups[i], k++, u);
        }
        if (log is not null)
            Tab(log, k, u);
        gui.EndScrollView();
    }

    private void Tab(DevToolboxGUIGroup group, int k, int u)
    {
        if (!layout.GUIButton(9 * k * u, 0f, 8 * u, 0f, TabCaption(group.name), group.isShow))
            return;
        group.isShow = !group.isShow;
        if (!group.isShow)
        {
            m_CurrentGroupShow = null;
            return;
        }
        // Clears the earlier tab's flag to keep isShow in step with m_CurrentGroupShow; Find gives
        // null if that group was unregistered meanwhile.
        if (m_CurrentGroupShow is { } open && open != group.name && manager.Find(open) is { } other)
            other.isShow = false;
        m_CurrentGroupShow = group.name;
    }

    /// <summary>A tab's caption: up to 7 characters whole, else the first 6 and dots, 9 characters at most.</summary>
    public string TabCaption(string name)
    {
        if (name.Length <= 7)
            return name;
        if (captions.TryGetValue(name, out var known))
            return known;
        m_Content.Clear();
        m_Content.Append(name, 0, 6);
        // Eight characters end in two dots, nine or more in three: "Settings" becomes "Settin..".
        m_Content.Append('.', Math.Min(name.Length - 6, 3));
        var caption = m_Content.ToString();
        captions[name] = caption;
        return caption;
    }

    private readonly Dictionary<string, string> captions = [];

    private void DrawOpenGroup(Gui gui)
    {
        // The held name can outlast its group; then nothing is drawn below the title row.
        if (m_CurrentGroupShow is not { } name || manager.Find(name) is not { } group)
            return;
        var u = layout.normalizedSize;
        if (group.showBackground)
        {
            boxStyle ??= new GuiStyle { Name = "toolbox box", Background = UiTextures.White };
            gui.BackgroundColor = config.backgroundColor;
            gui.Box(new GuiRect(0f, 4 * u, layout.width, (layout.y - 4) * u), GuiContent.None, boxStyle);
            gui.BackgroundColor = config.standardBackgroundColor;
        }
        group.DrawContent(4 * u, (layout.y - 4) * u);
    }
}
