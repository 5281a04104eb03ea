using System.Numerics;

namespace Motovex.Engine.DevGui;

public sealed partial class Gui
{
    private GuiRect windowRect;
    private int windowDragId;
    private bool inWindow;
    private Vector2 windowParentOffset;

    /// <summary>
    /// A window at <paramref name="rect"/>: its background and title, then <paramref name="draw"/> with the window as
    /// an automatic-layout area. Returns the window's rectangle, moved when <see cref="DragWindow"/> was called in it
    /// and the pointer drags it; the caller keeps that rectangle for the next frame.
    /// </summary>
    public GuiRect Window(int id, GuiRect rect, Action<int> draw, GuiContent title, GuiStyle? style = null)
    {
        style ??= Skin.Window;
        GetControlId();
        Draw(rect, title, style, false, true);
        var outerWindow = windowRect;
        var outerOffset = windowParentOffset;
        var wasInWindow = inWindow;
        windowParentOffset = frames.Peek().Offset;
        windowRect = rect;
        inWindow = true;
        BeginGroup(rect);
        var titleHeight = title.Text.Length > 0 ? Text.LineHeight(style.FontSize, style.Bold) : 0f;
        Layout.BeginArea(new GuiRect(style.Padding.Left, style.Padding.Top + titleHeight, rect.Width - style.Padding.Horizontal,
            rect.Height - style.Padding.Vertical - titleHeight));
        try
        {
            draw(id);
        }
        finally
        {
            Layout.EndArea();
            EndGroup();
        }
        var result = windowRect;
        windowRect = outerWindow;
        windowParentOffset = outerOffset;
        inWindow = wasInWindow;
        return result;
    }

    /// <summary>Makes the whole current window a drag handle for presses that no control inside it took.</summary>
    public void DragWindow()
    {
        if (!inWindow)
            return;
        var id = GetControlId() | 1 << 30;
        var onScreen = windowRect.Offset(windowParentOffset.X, windowParentOffset.Y);
        if (PointerPressed && !pointerDownUsed && HotControl == 0 && onScreen.Contains(PointerPosition))
        {
            HotControl = id;
            pointerDownUsed = true;
            windowDragId = id;
        }
        if (HotControl == id && windowDragId == id && PointerDelta != Vector2.Zero)
            windowRect = windowRect.Offset(PointerDelta.X, PointerDelta.Y);
    }
}
