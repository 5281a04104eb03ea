using Motovex.Engine.Scenes;

namespace Motovex.Race.Obstacles;

/// <summary>Links a level object to the obstacle it belongs to, for the level's authors; the race never reads it.</summary>
public sealed class ObstacleNotify : Component
{
    public ObstacleController? obstacle;
}
