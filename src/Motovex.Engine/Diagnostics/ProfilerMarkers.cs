namespace Motovex.Engine.Diagnostics;

/// <summary>
/// Named markers that code records where a frame does something worth counting, such as a button click; the
/// developer tools read the counts. Recording a name seen before allocates nothing.
/// </summary>
public sealed class ProfilerMarkers
{
    private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);

    public void Record(string name) => counts[name] = counts.GetValueOrDefault(name) + 1;

    public int Count(string name) => counts.GetValueOrDefault(name);

    public IReadOnlyDictionary<string, int> All => counts;
}
