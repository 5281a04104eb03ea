namespace Motovex.Desktop.Hosting;

/// <summary>
/// A stable identifier of this installation: made once, kept in the data folder, never taken from the hardware. A
/// fresh data folder is a fresh installation.
/// </summary>
public static class InstallationId
{
    public const string FileName = "installation-id";

    public static string Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
                return kept.ToString("N");
            var made = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written makes the identifier last for this run only.
            return Guid.NewGuid().ToString("N");
        }
    }
}
