namespace Motovex.Desktop.Launch;

/// <summary>A settings file is missing or wrong; the message names the file and the problem in one line.</summary>
public sealed class SettingsException(string message) : Exception(message);
