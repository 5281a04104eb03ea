using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

/// <summary>
/// Stretches a direct child of a root canvas over the whole window, past the centred column that the canvas keeps
/// in a wide window, as the dimmed backdrop behind a popup must be.
/// </summary>
public sealed class SurfaceFill : Component
{
    protected internal override void LateUpdate()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent
            || parent.SceneObject.GetComponent<Canvas>() is not { IsRootCanvas: true, Mode: not CanvasMode.WorldSpace } canvas)
            return;
        var (width, height) = SceneObject.Engine.Ui.SurfaceSize;
        var column = canvas.PixelRect;
        var scale = canvas.ScaleFactor;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(-column.XMin, -column.YMin) / scale;
        rect.OffsetMax = new Vector2(width - column.XMax, height - column.YMax) / scale;
    }
}
