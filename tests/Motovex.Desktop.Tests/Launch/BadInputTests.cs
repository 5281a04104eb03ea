/*
 * Starts the real game as a process with something wrong and judges it by its exit code and what
 * it prints. The table of cases covers faults that stop the game before play, with one clear
 * message each. The other two tests cover faults it survives: they wait for a known line of
 * output, ask the game to end, and then expect exit code 0 and a single error line.
 */
using Motovex.Desktop.Tests.Window;

namespace Motovex.Desktop.Tests.Launch;

/// <summary>Whatever is wrong with how the game is started, it says so in one line and exits non-zero.</summary>
[Collection(DisplayCollection.Name)]
public sealed class BadInputTests(TestDisplay display)
{
    /// <summary>Makes the system's OpenGL claim an older version than the game needs. Arguments of the form NAME=VALUE go to the environment.</summary>
    private const string OldOpenGl = "MESA_GL_VERSION_OVERRIDE=3.0";

    /// <summary>
    /// Each case gives the problem, the arguments, whether there is a display, the exit code and a
    /// part of the expected message. A command line that cannot be understood exits with 2, and the
    /// other failures exit with 1.
    /// </summary>
    public static TheoryData<string, string[], bool, int, string> Cases => new()
    {
        { "an unknown option", ["--fly"], true, 2, "Unknown option '--fly'." },
        { "an OpenGL older than 3.3", [OldOpenGl], true, 1, "OpenGL 3.3 is not available" },
        { "a size that is no size", ["--size", "big"], true, 2, "--size wants WIDTHxHEIGHT" },
        { "a missing settings file", ["--settings", "{dir}/absent.json"], true, 1, "absent.json does not exist." },
        { "a settings file that is not JSON", ["--settings", "{dir}/broken.json"], true, 1, "broken.json is not valid JSON" },
        { "a settings file with an unknown key", ["--settings", "{dir}/unknown.json"], true, 1, "has the unknown key \"turbo\"." },
        { "a setting of the wrong kind", ["--settings", "{dir}/wrong.json"], true, 1, "The setting \"targetFrameRate\"" },
        { "a scene that does not exist", ["--scene", "Nowhere"], true, 1, "There is no scene \"Nowhere\"; the scenes are: Bootstrap, Manager, BootLoading, GamePlay, screens/PopupSuggest, screens/Garage." },
        { "no display", [], false, 1, "No display to open the window on" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_gets_one_clear_line_and_a_failing_exit(string problem, string[] args, bool withDisplay, int expectedExit, string expectedLine)
    {
        var folder = Directory.CreateTempSubdirectory("motovex-settings-").FullName;
        // The three broken files are written for every case, and a case picks one through {dir}.
        // No absent.json is written, which is what the missing-file case relies on.
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{ \"vsync\": tru");
        File.WriteAllText(Path.Combine(folder, "unknown.json"), "{ \"vsync\": false, \"turbo\": 3 }");
        File.WriteAllText(Path.Combine(folder, "wrong.json"), "{ \"targetFrameRate\": \"fast\" }");
        // An argument with an equals sign is taken for an environment variable and never reaches
        // the game, so a case cannot pass an option in the form --name=value.
        // MESA_GL_VERSION_OVERRIDE=3.0, for example, splits into the variable's name and 3.0.
        var environment = args.Where(a => a.Contains('=')).ToDictionary(a => a.Split('=')[0], a => a.Split('=')[1]);
        var options = args.Where(a => !a.Contains('=')).Select(a => a.Replace("{dir}", folder)).ToArray();
        var screen = display.Name;
        // A null display name starts the game with no display to open a window on.
        using var game = GameProcess.Start(withDisplay ? screen : null, options, environment: environment);

        var (exitCode, output) = game.WaitForExit();

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The output goes into the failure message, since the exit code alone would not tell what
        // the game complained of.
        Assert.True(exitCode == expectedExit, $"{problem}: exit {exitCode}, output: {output}");
        Assert.Contains(lines, line => line.Contains(expectedLine));
        // Lines of a .NET stack trace begin with "at" and the method's full name, so this text
        // would mean that an exception got out unhandled or was printed whole.
        Assert.DoesNotContain(" at Motovex.", output);
        // Two lines leave room for the message and the usage line.
        Assert.True(lines.Length <= 2, $"{problem}: more than the message and the usage line: {output}");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_said_once_and_the_game_plays_on()
    {
        // Linux lets nobody make a folder under /proc, not even root, so the refusal does not
        // depend on the user who runs the tests.
        using var game = GameProcess.Start(display.Name, ["--data", "/proc/motovex", "--size", "360x640"]);
        game.WaitForErrorOutput("Scene GamePlay is live.");
        // Long enough for the first saves of the boot to have been tried and refused.
        Thread.Sleep(1000);

        // The game runs until it is told to stop, and it must still end in good order with exit
        // code 0.
        game.Terminate();

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        var errors = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line.StartsWith("ERROR ", StringComparison.Ordinal)).ToList();
        // The folder's error is the only one: the stores that cannot write after it only warn, each once.
        var error = Assert.Single(errors);
        Assert.Contains("The data folder /proc/motovex cannot be written", error);
        Assert.Contains("the game plays on", error);
        var warnings = output.Split('\n').Where(line => line.StartsWith("WARN ", StringComparison.Ordinal)).ToList();
        // Different warnings may appear, but the same line twice means that a store complains
        // again at each failed save.
        Assert.True(warnings.Count == warnings.Distinct().Count(), output);
        Assert.Contains("Motovex ends.", output);
        Assert.DoesNotContain(" at Motovex.", output);
    }

    [Fact]
    public void A_scene_that_cannot_start_on_its_own_says_why_in_the_terminal()
    {
        using var game = GameProcess.Start(display.Name, ["--scene", "screens/Garage", "--size", "360x640"]);
        // The wait is for the error itself, because ending the game sooner could cut it off before
        // the message was printed.
        game.WaitForErrorOutput("cannot start on its own");

        game.Terminate();

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"Exit {exitCode}: {output}");
        var error = Assert.Single(output.Split('\n'), line => line.StartsWith("ERROR ", StringComparison.Ordinal));
        Assert.Contains("The scene screens/Garage cannot start on its own", error);
        // The log is searched as well as the terminal, so an exception that was caught and only
        // logged also fails the test.
        Assert.DoesNotContain("NullReference", game.LogText);
    }
}
