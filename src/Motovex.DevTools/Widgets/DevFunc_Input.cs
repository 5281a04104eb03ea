using Motovex.DevTools.Toolbox;
using Motovex.Framework.Core;

namespace Motovex.DevTools.Widgets;

/// <summary>A text field and a button that hands the text to the action.</summary>
public class DevFunc_Input : DevFunc_GUI
{
    public string? buttonName;
    public string? m_Input;
    public DevFunc_InputAction? executeAction;

    public DevFunc_Input SetButtonName(string name)
    {
        buttonName = name;
        return this;
    }

    public DevFunc_Input SetAction(DevFunc_InputAction action)
    {
        executeAction = action;
        return this;
    }

    /// <summary>The main button's caption: cut to 18 with an ellipsis.</summary>
    public string Caption => StringUtil.EllipsisOverflow(buttonName ?? id, 18);

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        var top = Top(layout);
        m_Input = layout.GUITextField(0f, top, layout.PixelValue(12), layout.PixelValue(3), m_Input);
        if (layout.GUIButton(layout.PixelValue(13), top, layout.PixelValue(20), layout.PixelValue(3), Caption))
            executeAction?.Invoke(m_Input ?? "");
    }
}
