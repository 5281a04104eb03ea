using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.UI;

namespace Motovex.Framework.Core;

/// <summary>Anchors panels to the part of the screen that no notch or rounded corner covers.</summary>
public static class SafeAreaFitter
{
    private static readonly RunLocal<UiRect?> safeArea = new();

    /// <summary>The safe area in screen pixels from the bottom left; the whole surface unless a host sets it.</summary>
    public static UiRect SafeArea
    {
        get
        {
            if (safeArea.Value is { } set)
                return set;
            var (width, height) = Engine.Engine.Current.Host.SurfaceSize;
            return new UiRect(0f, 0f, width, height);
        }
        set => safeArea.Value = value;
    }

    public static void ApplySafeArea(RectTransform panel, SafeAreaIgnore ignore) => ApplySafeArea(panel, SafeArea, ignore);

    /// <summary>Anchors <paramref name="panel"/> to <paramref name="area"/> (screen pixels), except on the ignored sides.</summary>
    public static void ApplySafeArea(RectTransform panel, UiRect area, SafeAreaIgnore ignore)
    {
        if (ignore == SafeAreaIgnore.ALL)
            return;
        var (anchorMin, anchorMax) = Anchors(area, Engine.Engine.Current.Host.SurfaceSize, ignore);
        panel.AnchorMin = anchorMin;
        panel.AnchorMax = anchorMax;
    }

    /// <summary>The anchors that fit a panel to <paramref name="area"/> on a screen of <paramref name="screen"/> pixels.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(UiRect area, (int Width, int Height) screen, SafeAreaIgnore ignore)
    {
        var min = new Vector2(area.XMin / screen.Width, area.YMin / screen.Height);
        var max = new Vector2(area.XMax / screen.Width, area.YMax / screen.Height);
        switch (ignore)
        {
            case SafeAreaIgnore.HEIGHT:
                min.Y = 0f;
                max.Y = 1f;
                break;
            case SafeAreaIgnore.WIDTH:
                min.X = 0f;
                max.X = 1f;
                break;
            case SafeAreaIgnore.TOP:
                max.Y = 1f;
                break;
            case SafeAreaIgnore.BOTTOM:
                min.Y = 0f;
                break;
            case SafeAreaIgnore.LEFT:
                min.X = 0f;
                break;
            case SafeAreaIgnore.RIGHT:
                max.X = 1f;
                break;
        }
        return (min, max);
    }
}
