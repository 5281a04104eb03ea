using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Content.Boot;

/// <summary>
/// Keeps the whole 1080x1920 design on screen for a canvas that must still cover the window, as the overlays do:
/// a window narrower than the design is matched by width, a wider one by height, so the art stays whole and centred
/// while the backdrop reaches every edge. Follows resizes.
/// </summary>
public sealed class DesignInView : Component
{
    public required CanvasScaler Scaler;

    protected override void LateUpdate()
    {
        var (width, height) = Engine.Host.SurfaceSize;
        if (height <= 0)
            return;
        var reference = Scaler.ReferenceResolution;
        Scaler.MatchWidthOrHeight = (float)width / height < reference.X / reference.Y ? 0f : 1f;
    }
}
