namespace Motovex.Engine.Graphics;

/// <summary>Describes what the scene's cameras see as render passes.</summary>
public sealed class SceneRenderer
{
    internal void Draw(DrawList frame)
    {
    }
}
