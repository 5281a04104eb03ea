using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Widgets;

/// <summary>
/// Keeps a screen's column of the design's height whole inside the room its parent leaves, shrinking it when a short
/// window or the banner leaves less than the design's height, so that no panel reaches under the banner.
/// </summary>
public sealed class DesignColumn : Component
{
    public float m_DesignHeight = 1920f;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform { Parent: RectTransform parent } column)
            return;
        var room = parent.Rect.Height;
        var scale = room > 0f ? MathF.Min(1f, room / m_DesignHeight) : 1f;
        if (MathF.Abs(column.LocalScale.X - scale) > 1e-4f)
            column.LocalScale = new Vector3(scale, scale, 1f);
    }
}
