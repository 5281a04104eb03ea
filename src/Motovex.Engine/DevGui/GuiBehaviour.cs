using Motovex.Engine.Scenes;

namespace Motovex.Engine.DevGui;

/// <summary>A component that draws on the tool interface while it is enabled; nothing of the interface runs without one.</summary>
public abstract class GuiBehaviour : Component, IGuiClient
{
    protected internal sealed override void OnEnable() => SceneObject.Engine.Gui.Add(this);

    protected internal sealed override void OnDisable() => SceneObject.Engine.Gui.Remove(this);

    public abstract void OnGui(Gui gui);
}
