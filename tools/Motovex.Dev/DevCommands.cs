using Motovex.Desktop.Launch;

namespace Motovex.Dev;

/// <summary>The table of commands and the dispatch by the first argument. Exit 2 for an unknown command or option.</summary>
public sealed class DevCommands(IReadOnlyList<IDevCommand> commands)
{
    public static DevCommands All { get; } = new([new BenchCommand(), new GalleryCommand(), new ImportCommand(), new Monkey.MonkeyCommand(), new RaceCommand(), new SoundsCommand()]);

    public IReadOnlyList<IDevCommand> Commands => commands;

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        if (args.Count == 0 || args[0] is "--help" or "-h" or "help")
        {
            PrintUsage(output);
            return args.Count == 0 ? GameRunner.BadCommandLine : GameRunner.Success;
        }
        foreach (var command in commands)
        {
            if (command.Name != args[0])
                continue;
            try
            {
                return command.Run(args.Skip(1).ToArray(), output);
            }
            catch (UsageException exception)
            {
                output.Say(exception.Message);
                output.Say($"Usage: ./dev {command.Name} {command.Arguments}");
                return GameRunner.BadCommandLine;
            }
        }
        output.Say($"Unknown command '{args[0]}'.");
        PrintUsage(output);
        return GameRunner.BadCommandLine;
    }

    private void PrintUsage(DevOutput output)
    {
        output.Say("Usage: ./dev COMMAND [ARGUMENTS]");
        // Each command's arguments on a line of their own and its summary indented beneath, since some argument
        // lists are longer than any column would be.
        foreach (var command in commands)
        {
            output.Say($"  {command.Name} {command.Arguments}");
            output.Say($"      {command.Summary}");
        }
    }
}
