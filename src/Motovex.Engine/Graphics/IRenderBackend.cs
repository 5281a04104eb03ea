namespace Motovex.Engine.Graphics;

/// <summary>Executes a frame's draw list on real or simulated hardware.</summary>
public interface IRenderBackend
{
    void Render(DrawList frame);

    /// <summary>The window's pixels as last drawn, RGBA, top row first; null where nothing is drawn.</summary>
    Texture? CaptureWindow();
}

/// <summary>A backend that draws nothing, for hosts without a screen.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public int FramesRendered { get; private set; }

    public DrawList? LastFrame { get; private set; }

    public void Render(DrawList frame)
    {
        FramesRendered++;
        LastFrame = frame;
    }

    public Texture? CaptureWindow() => null;
}
