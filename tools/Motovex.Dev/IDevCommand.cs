namespace Motovex.Dev;

/// <summary>
/// One development command behind ./dev. Figures go to <see cref="DevOutput.Figure"/> as one JSON object a line;
/// everything meant for a person goes to standard error.
/// </summary>
public interface IDevCommand
{
    string Name { get; }

    /// <summary>The arguments it takes, for the usage text.</summary>
    string Arguments { get; }

    string Summary { get; }

    /// <summary>Runs with the arguments after the command's name; returns the exit code.</summary>
    int Run(IReadOnlyList<string> args, DevOutput output);
}
