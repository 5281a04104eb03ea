using Motovex.Engine.Physics;

namespace Motovex.Race.Obstacles;

/// <summary>
/// Deadly obstacles stand on the obstacle layer; a car whose road collider is on the protected layer (nitro or
/// shield) drives through them.
/// </summary>
public static class ObstacleLayers
{
    public static void Apply(LayerMatrix matrix) => matrix.SetCollision(Layers.Obstacle, Layers.Protected, false);
}
