namespace Motovex.Framework.Flow;

/// <summary>The side of opened content that its controller forwards the flow's calls to.</summary>
public interface IControllerListener
{
    void OnActive(object? data);

    void OnClosed(bool successful);

    void OnKeyBack();
}
