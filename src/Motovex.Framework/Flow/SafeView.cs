using System.Numerics;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>A screen's panel that keeps to the safe area and rises above the banner.</summary>
public sealed class SafeView(RectTransform panel) : ISafeView
{
    public RectTransform Panel { get; } = panel;

    public Vector2 OffsetMin
    {
        get => Panel.OffsetMin;
        set => Panel.OffsetMin = value;
    }

    public void ApplySafeArea(SafeAreaIgnore ignore) => SafeAreaFitter.ApplySafeArea(Panel, ignore);
}
