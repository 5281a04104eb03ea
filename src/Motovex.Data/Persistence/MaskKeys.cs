namespace Motovex.Data.Persistence;

/// <summary>
/// Draws the keys that hide masked values in memory. Deliberately none of the engine's seeded streams: a key changes
/// nothing a player can see, so it need not replay, while drawing it from the race's stream would shift every later
/// draw of a race each time a currency changed, and drawing from the cosmetic stream would do the same to the looks.
/// An unseeded generator per thread also gives keys that differ from run to run, which is the point of masking, and
/// needs no engine, so records can be read and built anywhere.
/// </summary>
internal static class MaskKeys
{
    public const int Lowest = -10000;
    public const int HighestExclusive = 10000;

    [ThreadStatic]
    private static Random? generator;

    public static int Draw() => (generator ??= new Random()).Next(Lowest, HighestExclusive);

    /// <summary>A key other than 0, at which the two encodings of a flag would coincide.</summary>
    public static int DrawNonZero()
    {
        int key;
        do
            key = Draw();
        while (key == 0);
        return key;
    }
}
