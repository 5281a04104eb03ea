namespace Motovex.Content.Tests.Cars;

/// <summary>Finds the authored car files from wherever the tests run.</summary>
internal static class CarContent
{
    public static string Folder { get; } = Find();

    public static TheoryData<string> Bodies => Files("bodies");

    public static TheoryData<string> Wheels => Files("wheels");

    private static TheoryData<string> Files(string kind)
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(Folder, kind), "*.json").Order())
            data.Add(Path.GetFileName(path));
        return data;
    }

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "cars");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/cars is not above the test's folder");
    }
}
