using Motovex.DevTools.Toolbox;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Widgets;

/// <summary>Withdraws a widget from the toolbox when the scene object that owns it is destroyed.</summary>
public sealed class DevToolboxGUIElementDestroyTrigger : Component
{
    public DevFunc_GUI? data;

    public void SetData(DevFunc_GUI widget)
    {
        if (DevToolboxGUI.GetInstance() is not { } toolbox)
            return;
        data = widget;
        toolbox.manager.Register(widget);
    }

    protected override void OnDestroy()
    {
        if (DevToolboxGUI.GetInstance() is { } toolbox && data is not null)
            toolbox.manager.Unregister(data);
    }
}
