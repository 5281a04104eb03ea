using Motovex.Engine.Scenes;

namespace Motovex.Data.Boot;

/// <summary>A loader that the boot loading screen starts once and then polls every frame until it reports 1.</summary>
public abstract class GameDataAbstract : Component
{
    public abstract void Initialization();

    /// <summary>Progress from 0 to 1.</summary>
    public abstract float GetProgress();

    /// <summary>The mean of the records' progress over <paramref name="count"/>; with nothing counted there is nothing to wait for.</summary>
    protected static float AverageProgress<T>(T[] records, int count, Func<T, float> progress)
    {
        if (count == 0)
            return 1f;
        var sum = 0f;
        foreach (var record in records)
            sum += progress(record);
        return sum / count;
    }
}
