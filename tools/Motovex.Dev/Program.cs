/*
 * Hands the command line to the development commands and returns their exit code.
 */
namespace Motovex.Dev;

public static class Program
{
    public static int Main(string[] args) => DevCommands.All.Run(args, new DevOutput(Console.Out, Console.Error));
}
