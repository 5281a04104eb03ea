using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>Names the cross-section of the spline on its object.</summary>
public sealed class SplineLateralInfo : Component
{
    public RoadLateral roadData = new();
}
