/*
 * Draws a label over columns 0 to 30 and a button over columns 32 to 47 of the same row, and runs
 * the action in the pass that reports the press.
 */
using Motovex.DevTools.Toolbox;
using Motovex.Framework.Core;

namespace Motovex.DevTools.Widgets;

/// <summary>A fixed text beside a button.</summary>
public sealed class DevFunc_ContentButton(string content) : DevFunc_GUI
{
    public readonly string content = content;
    public string? buttonName;
    public Action? executeAction;

    public DevFunc_ContentButton SetButtonName(string name)
    {
        buttonName = name;
        return this;
    }

    public DevFunc_ContentButton SetAction(Action action)
    {
        executeAction = action;
        return this;
    }

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        var top = Top(layout);
        layout.GUILabel(0f, top, layout.PixelValue(30), layout.PixelValue(3), StringUtil.EllipsisOverflow(content, 27));
        // Without a button name the widget's id is the caption; both texts are shortened to fit
        // their fixed widths.
        if (layout.GUIButton(layout.PixelValue(32), top, layout.PixelValue(15), layout.PixelValue(3), StringUtil.EllipsisOverflow(buttonName ?? id, 12)))
            executeAction?.Invoke();
    }
}
