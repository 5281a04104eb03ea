using System.Numerics;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>The panel of a screen that keeps to the device's safe area and rises above the banner.</summary>
public interface ISafeView
{
    /// <summary>Offset of the panel's lower left corner from its anchors, in canvas units.</summary>
    Vector2 OffsetMin { get; set; }

    /// <summary>Anchors the panel to the device's safe area, except on the ignored sides.</summary>
    void ApplySafeArea(SafeAreaIgnore ignore);
}
