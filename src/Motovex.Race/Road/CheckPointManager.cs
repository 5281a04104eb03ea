using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>The level's checkpoints, in increasing road point index.</summary>
public sealed class CheckPointManager : Component
{
    private static readonly RunLocal<CheckPointManager?> currentOfRun = new();

    public CheckPoint[] checkPoints = [];

    public static CheckPointManager? current
    {
        get => currentOfRun.Value;
        set => currentOfRun.Value = value;
    }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>The checkpoint behind <paramref name="currentProgress"/>: the first one for a car not past the second.</summary>
    public bool GetCheckPoint(out CheckPoint? checkPoint, float currentProgress)
    {
        checkPoint = null;
        if (checkPoints is not { Length: > 0 })
            return false;
        for (var k = 0; k < checkPoints.Length; k++)
        {
            if (checkPoints[k].progress >= currentProgress)
            {
                checkPoint = checkPoints[k <= 1 ? 0 : k - 1];
                return true;
            }
        }
        checkPoint = checkPoints[^1];
        return true;
    }
}
