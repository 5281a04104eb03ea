namespace Motovex.Engine.DevGui;

/// <summary>Something that draws on the tool interface: asked once per frame, after the canvases have drawn.</summary>
public interface IGuiClient
{
    void OnGui(Gui gui);
}
