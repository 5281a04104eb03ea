using Motovex.DevTools.Toolbox;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Widgets;

/// <summary>
/// Where every subsystem registers its developer widgets. Calls are free while developer mode is locked: with no
/// toolbox nothing happens and the builder is never called, so production code calls these unconditionally.
/// </summary>
public static class DevFunc
{
    public static T? Build<T>(string id, Func<T> builder, string groupName = DevToolboxGUIDataManager.DefaultGroup, bool isFullScreen = false)
        where T : DevFunc_GUI
    {
        if (DevToolboxGUI.GetInstance() is not { } toolbox || toolbox.manager.IsExistData(id, groupName))
            return null;
        var widget = builder();
        widget.Register(id, groupName, isFullScreen);
        toolbox.manager.Register(widget);
        return widget;
    }

    /// <summary>As <see cref="Build{T}(string, Func{T}, string, bool)"/>, withdrawn again when <paramref name="owner"/> is destroyed.</summary>
    public static T? Build<T>(SceneObject owner, string id, Func<T> builder, string groupName = DevToolboxGUIDataManager.DefaultGroup,
        bool isFullScreen = false) where T : DevFunc_GUI
    {
        if (DevToolboxGUI.GetInstance() is not { } toolbox || toolbox.manager.IsExistData(id, groupName))
            return null;
        var trigger = owner.AddComponent<DevToolboxGUIElementDestroyTrigger>();
        var widget = builder();
        widget.Register(id, groupName, isFullScreen);
        trigger.SetData(widget);
        return widget;
    }

    public static T? BuildEditorOnly<T>(string id, Func<T> builder, string groupName = DevToolboxGUIDataManager.DefaultGroup, bool isFullScreen = false)
        where T : DevFunc_GUI => Build(id, builder, groupName, isFullScreen);

    public static T? BuildEditorOnly<T>(SceneObject owner, string id, Func<T> builder, string groupName = DevToolboxGUIDataManager.DefaultGroup,
        bool isFullScreen = false) where T : DevFunc_GUI => Build(owner, id, builder, groupName, isFullScreen);
}
