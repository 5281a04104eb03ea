/*
 * Locates the content/cars folder and turns its JSON files into theory data for the car tests.
 * Find climbs from the test binaries' folder once, when Folder is initialised, and the other
 * members read below that folder. The theory rows hold bare file names, so a test must join them
 * with Folder and the kind's subfolder.
 */
namespace Motovex.Content.Tests.Cars;

/// <summary>Finds the authored car files from wherever the tests run.</summary>
internal static class CarContent
{
    public static string Folder { get; } = Find();

    public static TheoryData<string> Bodies => Files("bodies");

    public static TheoryData<string> Wheels => Files("wheels");

    /// <summary>Every body with every spoiler.</summary>
    public static TheoryData<string, string> BodiesWithSpoilers
    {
        get
        {
            var pairs = new TheoryData<string, string>();
            foreach (var body in Names("bodies"))
            {
                foreach (var spoiler in Names("spoilers"))
                    pairs.Add(body, spoiler);
            }
            return pairs;
        }
    }

    private static TheoryData<string> Files(string kind)
    {
        var data = new TheoryData<string>();
        foreach (var name in Names(kind))
            data.Add(name);
        return data;
    }

    /// <summary>
    /// Directory.GetFiles promises no order, so sorting keeps the test cases in the same sequence
    /// on each machine.
    /// </summary>
    private static IEnumerable<string> Names(string kind) =>
        Directory.GetFiles(Path.Combine(Folder, kind), "*.json").Order().Select(path => Path.GetFileName(path));

    private static string Find()
    {
        // The nearest ancestor holding content/cars wins. Passing the root makes dir null and ends
        // in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "cars");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/cars is not above the test's folder");
    }
}
