/*
 * Extends the input widget's row with a second button, leaving the typed text to the base class.
 */
using Motovex.DevTools.Toolbox;

namespace Motovex.DevTools.Widgets;

/// <summary>An input widget with a "Reset" button beside it.</summary>
public sealed class DevFunc_InputAndReset : DevFunc_Input
{
    public Action? resetAction;

    public DevFunc_InputAndReset SetResetAction(Action action)
    {
        resetAction = action;
        return this;
    }

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        // The base row ends at column 33, so Reset starts at 35.
        base.DrawWidget(layout);
        if (layout.GUIButton(layout.PixelValue(35), Top(layout), layout.PixelValue(8), layout.PixelValue(3), "Reset"))
            resetAction?.Invoke();
    }
}
