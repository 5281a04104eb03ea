/*
 * Calls getContent on every pass for the label and once more when the button is pressed, so the
 * delegate should be cheap and free of side effects.
 */
using Motovex.DevTools.Toolbox;
using Motovex.Framework.Core;

namespace Motovex.DevTools.Widgets;

/// <summary>A text read afresh on every pass beside a button that acts on it.</summary>
public sealed class DevFunc_DynamicContentButton(Func<string> content) : DevFunc_GUI
{
    public readonly Func<string> getContent = content;
    /// <summary>
    /// The id serves as caption only if this is set to null.
    /// </summary>
    public string? buttonName = "Change";
    public Action<string>? executeAction;

    public DevFunc_DynamicContentButton SetButtonName(string name)
    {
        buttonName = name;
        return this;
    }

    public DevFunc_DynamicContentButton SetAction(Action<string> action)
    {
        executeAction = action;
        return this;
    }

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        var top = Top(layout);
        layout.GUILabel(0f, top, layout.PixelValue(30), layout.PixelValue(3), getContent());
        // The action gets a fresh reading, which may differ from the text just drawn.
        if (layout.GUIButton(layout.PixelValue(32), top, layout.PixelValue(15), layout.PixelValue(3), StringUtil.EllipsisOverflow(buttonName ?? id, 12)))
            executeAction?.Invoke(getContent());
    }
}
