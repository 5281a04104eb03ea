namespace Motovex.Race.Levels;

/// <summary>The five worlds a level can stand in; each has its own sky, ground and scenery.</summary>
public enum LevelWorld
{
    Coast,
    Canyon,
    Alpine,
    City,
    Orbit,
}
