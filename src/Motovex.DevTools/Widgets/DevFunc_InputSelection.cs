/*
 * Keeps the typed text and the index of the current choice between passes, and hands both to the
 * action when the last button is pressed. The choices must hold at least one entry, since drawing
 * reads the current one on every pass.
 */
using Motovex.DevTools.Toolbox;
using Motovex.Framework.Core;

namespace Motovex.DevTools.Widgets;

/// <summary>A text field, a button cycling through choices and a button that acts on both.</summary>
public sealed class DevFunc_InputSelection(string[] selection) : DevFunc_GUI
{
    public string? input;
    public readonly string[] m_Selection = selection;
    public int m_CurrentSelectionIndex;
    public string? buttonName;
    public DevFunc_InputSelectionAction? executeAction;

    public DevFunc_InputSelection SetButtonName(string name)
    {
        buttonName = name;
        return this;
    }

    public DevFunc_InputSelection SetAction(DevFunc_InputSelectionAction action)
    {
        executeAction = action;
        return this;
    }

    /// <summary>
    /// Wraps round: with three choices the index goes 0, 1, 2, 0.
    /// </summary>
    public void NextSelection() => m_CurrentSelectionIndex = (m_CurrentSelectionIndex + 1) % m_Selection.Length;

    public string GetCurrentSelection() => m_Selection[m_CurrentSelectionIndex];

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        var top = Top(layout);
        input = layout.GUITextField(0f, top, layout.PixelValue(12), layout.PixelValue(3), input);
        // The caption is read before the press is handled, so a new choice shows on the next pass.
        if (layout.GUIButton(layout.PixelValue(13), top, layout.PixelValue(12), layout.PixelValue(3), GetCurrentSelection()))
            NextSelection();
        // Text that is still null reaches the action as an empty string.
        if (layout.GUIButton(layout.PixelValue(26), top, layout.PixelValue(15), layout.PixelValue(3), StringUtil.EllipsisOverflow(buttonName ?? id, 13)))
            executeAction?.Invoke(GetCurrentSelection(), input ?? "");
    }
}
