namespace Motovex.Race.Levels;

/// <summary>
/// A level file that cannot be raced: it names the file, the stretch (1-based, 0 for the level as a whole) and the
/// reason, so that whoever wrote the file can mend it.
/// </summary>
public sealed class LevelFileException(string file, int stretch, string reason)
    : Exception(stretch > 0 ? $"{file}: stretch {stretch}: {reason}" : $"{file}: {reason}")
{
    public string File { get; } = file;

    public int Stretch { get; } = stretch;

    public string Reason { get; } = reason;
}
