using Motovex.DevTools.Toolbox;

namespace Motovex.DevTools.Widgets;

/// <summary>One button, as wide as its caption plus two units; a caption too long for the screen is cut to fit it.</summary>
public sealed class DevFunc_Button : DevFunc_GUI
{
    public string? buttonName;
    public Action? executeAction;

    public DevFunc_Button SetButtonName(string name)
    {
        buttonName = name;
        return this;
    }

    public DevFunc_Button SetAction(Action action)
    {
        executeAction = action;
        return this;
    }

    /// <summary>The caption shown and the button's width in units on a layout of <paramref name="columns"/> columns.</summary>
    public (string Caption, int Width) Measure(int columns)
    {
        var caption = buttonName ?? id;
        if (caption.Length >= columns - 2)
            return (caption[..Math.Max(0, Math.Min(caption.Length, columns - 3))], columns);
        return (caption, caption.Length + 2);
    }

    public override void DrawWidget(DevToolboxGUIGridLayout layout)
    {
        var (caption, width) = Measure(layout.x);
        if (layout.GUIButton(0f, Top(layout), layout.PixelValue(width), layout.PixelValue(3), caption))
            executeAction?.Invoke();
    }
}
