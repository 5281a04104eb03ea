/*
 * Hit-tests screen-space canvases by reading the sorted canvases and their drawn lists backwards,
 * since both run back to front. It tests the lists as last collected by Refresh.
 */
using System.Numerics;

namespace Motovex.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The front-most graphic that takes pointer input at a surface position, or null.</summary>
    public Graphic? Raycast(Vector2 position)
    {
        for (var c = sorted.Count - 1; c >= 0; c--)
        {
            if (sorted[c].RootCanvas.Mode == CanvasMode.WorldSpace)
                continue;
            var list = DrawnOf(sorted[c]);
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var entry = list[i];
                if (!entry.BlocksRaycasts || !entry.Graphic.RaycastTarget)
                    continue;
                if (entry.Clip is { } clip && !clip.Contains(position))
                    continue;
                var graphic = entry.Graphic;
                // The clip is compared in surface space, but the rectangle and HitTest work in the
                // graphic's own space, so the position is converted in between.
                var local = graphic.Transform.InverseTransformPoint(new Vector3(position, 0f));
                var point = new Vector2(local.X, local.Y);
                if (graphic.RectTransform.Rect.Contains(point) && graphic.HitTest(point))
                    return graphic;
            }
        }
        return null;
    }
}
