namespace Motovex.Data.Tests;

/// <summary>
/// The record the saver writes over and over: a count that goes up by one a save, and a long list of stamps made from
/// the count, which compress poorly so that a save takes long enough to be cut, and show at once a record made of two
/// saves' halves.
/// </summary>
public sealed class SaveCount
{
    public const string Name = "PlayerData";

    public int Count { get; set; }

    public List<int> Stamps { get; set; } = [];

    private const int Length = 1000;

    public static SaveCount Numbered(int count) => new() { Count = count, Stamps = [.. Enumerable.Range(0, Length).Select(i => Stamp(count, i))] };

    public bool IsWhole => Stamps.Count == Length && Stamps.Select((stamp, i) => stamp == Stamp(Count, i)).All(same => same);

    private static int Stamp(int count, int i) => (int)((uint)(count * 7919 + i) * 2654435761u >> 8);
}
