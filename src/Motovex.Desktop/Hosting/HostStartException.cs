namespace Motovex.Desktop.Hosting;

/// <summary>The window could not be opened; the message is one line a player can act on.</summary>
public sealed class HostStartException(string message) : Exception(message);
