/*
 * Draws two buttons that share one index into an array of strings: the first is labelled with the
 * current string and advances the index, the second hands that string to the stored callback. The
 * setters return the widget so calls can be chained.
 */
using Motovex.DevTools.Toolbox;
using Motovex.Framework.Core;

namespace Motovex.DevTools.Widgets;

/// <summary>A button that cycles through choices and a button that acts on the current one.</summary>
public sealed class DevFunc_Selection(string[] selection) : DevFunc_GUI
{
    public readonly string[] m_Selection = selection;
    public int m_CurrentSelectionIndex;
    public string? buttonName;
    public Action<string>? executeAction;

    public DevFunc_Selection SetButtonName(string name)
    {
        buttonName = name;
        return this;
    }

    public DevFunc_Selection SetAction(Action<string> action)
    {
        executeAction = action;
        return this;
    }

    /// <summary>
    /// Wraps to the first choice after the last: with three choices the index runs 0, 1, 2, 0. The
    /// array must hold at least one entry.
    /// </summary>
    public void NextSelection() => m_CurrentSelectionIndex = (m_CurrentSelectionIndex + 1) % m_Selection.Length;

    public string GetCurrentSelection() => m_Selection[m_CurrentSelectionIndex];

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        var top = Top(layout);
        if (layout.GUIButton(0f, top, layout.PixelValue(12), layout.PixelValue(3), GetCurrentSelection()))
            NextSelection();
        // Falls back to the widget's id until a name is set; without an action, a press does
        // nothing.
        if (layout.GUIButton(layout.PixelValue(15), top, layout.PixelValue(15), layout.PixelValue(3), StringUtil.EllipsisOverflow(buttonName ?? id, 13)))
            executeAction?.Invoke(GetCurrentSelection());
    }
}
