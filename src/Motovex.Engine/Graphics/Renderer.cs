using Motovex.Engine.Scenes;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Something a camera can see. While live it offers its draw items to each camera whose culling mask holds its
/// object's layer; it culls itself against the camera's view.
/// </summary>
public abstract class Renderer : Component
{
    protected internal sealed override void OnEnable()
    {
        Engine.Renderer.Add(this);
        OnShown();
    }

    protected internal sealed override void OnDisable()
    {
        Engine.Renderer.Remove(this);
        OnHidden();
    }

    /// <summary>Called as the renderer starts being drawn.</summary>
    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    /// <summary>Called once per frame before any camera collects, to bring dynamic meshes up to date.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>Adds what <paramref name="view"/> sees of this renderer.</summary>
    internal abstract void Collect(CameraView view);
}
