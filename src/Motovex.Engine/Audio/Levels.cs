namespace Motovex.Engine.Audio;

/// <summary>Settings as the mixer reads them: a value that is not a number never reaches the samples.</summary>
internal static class Levels
{
    public static float Clamped(float value, float min, float max, float otherwise) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : otherwise;
}
