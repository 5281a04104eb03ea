using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>A place on the road where a fallen car comes back.</summary>
public sealed class CheckPoint : Component
{
    /// <summary>Metres along the road; written when the road is built.</summary>
    public float progress;

    /// <summary>Index into the road's points.</summary>
    public int roadPointIndex;

    /// <summary>Authored with the level; not read while racing.</summary>
    public int splineIndex;
}
