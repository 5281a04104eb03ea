using System.Globalization;
using Motovex.Race.Tests;

// Runs the eight-car trial of computer-driven cars once and prints the hash of where the cars ended: run twice, it must print the same.
var seed = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
var maxSpeed = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 65f;
var outcomes = TrialRun.Run(seed, maxSpeed);
if (args.Length > 2 && args[2] == "--verbose")
{
    foreach (var outcome in outcomes)
        Console.Error.WriteLine(outcome);
}
Console.WriteLine(TrialRun.Hash(outcomes).ToString("x16", CultureInfo.InvariantCulture));
