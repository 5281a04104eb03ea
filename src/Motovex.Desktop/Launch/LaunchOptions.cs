/*
 * Turns the command line into one immutable record. Parse walks the arguments once, starting from
 * a record with nothing set, and each option it knows replaces that record with a copy holding the
 * new value, so a repeated option keeps its last value. A null property means the option was not
 * given, and a bad argument ends the walk with a UsageException.
 */
using System.Globalization;

namespace Motovex.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const string Usage = "Usage: Motovex [--data DIR] [--settings FILE] [--size WxH] [--scene NAME] [--help]";

    public const string Help = Usage + """


          --data DIR        folder for the save files, preferences and game.log (default: the per-user data folder)
          --settings FILE   a JSON object whose keys override those of settings.json
          --size WxH        window size in points, for example 540x960 (default: 9:16 at 85 % of the display's height)
          --scene NAME      open the scene of this address first
          --help            show this text
        """;

    public string? DataFolder { get; init; }

    public string? SettingsFile { get; init; }

    public (int Width, int Height)? Size { get; init; }

    public string? Scene { get; init; }

    public bool ShowHelp { get; init; }

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Name and value may come joined: "--size=540x960" splits at the first '=', so later
            // '=' signs stay in the value. An argument that starts with '=' is left whole and is
            // refused as unknown.
            var inline = name.IndexOf('=');
            string? value = inline > 0 ? name[(inline + 1)..] : null;
            if (inline > 0)
                name = name[..inline];
            // Runs only in the arms that need a value, so --help takes none. Without a joined
            // value it moves the loop's own index on, which keeps the value from being read as the
            // next option.
            string Value() => value ?? (i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value."));
            options = name switch
            {
                "--data" => options with { DataFolder = Value() },
                "--settings" => options with { SettingsFile = Value() },
                "--size" => options with { Size = ParseSize(Value()) },
                "--scene" => options with { Scene = Value() },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new UsageException($"Unknown option '{args[i]}'."),
            };
        }
        return options;
    }

    /// <summary>Reads "540x960"; both sides from 100 to 16384.</summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits alone, so signs and spaces fail; the count of parts
        // refuses "540x960x2".
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 100 and <= 16384 && height is >= 100 and <= 16384)
            return (width, height);
        throw new UsageException($"--size wants WIDTHxHEIGHT in pixels from 100 to 16384, such as 540x960, not '{text}'.");
    }
}
