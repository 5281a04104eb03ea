namespace Motovex.Race.Vehicles;

/// <summary>A value by keys, straight between them and held flat beyond the first and the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    private readonly (float Time, float Value)[] keys = keys;

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 > t0 ? v0 + (v1 - v0) * ((time - t0) / (t1 - t0)) : v1;
            }
        }
        return keys[^1].Value;
    }
}
