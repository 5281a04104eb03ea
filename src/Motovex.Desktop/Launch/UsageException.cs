namespace Motovex.Desktop.Launch;

/// <summary>The command line asks for something the game does not offer; exit code 2 with the usage line.</summary>
public sealed class UsageException(string message) : Exception(message);
