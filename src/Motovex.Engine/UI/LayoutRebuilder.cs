namespace Motovex.Engine.UI;

internal sealed class LayoutRebuilder
{
    public void Rebuild(List<Canvas> canvases)
    {
    }
}
