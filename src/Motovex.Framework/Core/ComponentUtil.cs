using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Framework.Core;

public static class ComponentUtil
{
    /// <summary>Fits an image's rectangle inside a square of <paramref name="maxSize"/> canvas units, keeping its sprite's aspect.</summary>
    public static void SetMaxSize(Image image, float maxSize)
    {
        if (image.Sprite is not { } sprite)
            return;
        var aspect = sprite.Size.X / sprite.Size.Y;
        var size = aspect > 1f ? new Vector2(maxSize, maxSize / aspect) : new Vector2(aspect * maxSize, maxSize);
        var rectangle = image.RectTransform;
        rectangle.AnchorMax = rectangle.AnchorMin;
        rectangle.SizeDelta = size;
        image.SetVerticesDirty();
    }

    /// <summary>Stretches a rectangle over its parent, unmoved, unscaled.</summary>
    public static void ResetRectTransform(RectTransform rectangle)
    {
        rectangle.AnchorMin = Vector2.Zero;
        rectangle.AnchorMax = Vector2.One;
        rectangle.SizeDelta = Vector2.Zero;
        rectangle.AnchoredPosition = Vector2.Zero;
        rectangle.LocalPosition = Vector3.Zero;
        rectangle.LocalScale = Vector3.One;
    }
}
