using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Framework.Flow;

/// <summary>A screen's canvas and its scaler as its listener sets them up.</summary>
public sealed class ScreenCanvas(Canvas canvas, CanvasScaler scaler) : IScreenCanvas
{
    public Canvas Canvas { get; } = canvas;

    public CanvasScaler Scaler { get; } = scaler;

    public int SortingOrder
    {
        get => Canvas.SortingOrder;
        set => Canvas.SortingOrder = value;
    }

    public Component? Camera { get; set; }

    public Vector2 ReferenceResolution => Scaler.ReferenceResolution;

    public float MatchWidthOrHeight
    {
        get => Scaler.MatchWidthOrHeight;
        set => Scaler.MatchWidthOrHeight = value;
    }

    public float Height
    {
        get
        {
            var laidOut = Canvas.RectTransform.Rect.Height;
            if (laidOut > 0f)
                return laidOut;
            // Before its first layout a fresh canvas has an empty rectangle: its height is the surface's in its units.
            var (width, height) = Canvas.Engine.Host.SurfaceSize;
            var column = Scaler.Column(width, height);
            return height / Scaler.ScaleFor(new Vector2(column.Width, column.Height));
        }
    }
}
