namespace Motovex.Content.Tests.Boot;

/// <summary>A data folder of its own for one or more starts of the game, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("motovex-boot-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a finished run is left to the system's cleaning.
        }
    }
}
