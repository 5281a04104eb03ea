/*
 * Takes the chosen gallery pictures one after another, in the order of GalleryPicture.All whatever
 * order --only names them in. Run checks the arguments before it creates anything, then makes one
 * temporary data folder and one set of settings for the whole run. Take opens a game with them,
 * prepares the view, captures it, writes the PNG and only then reports its figure. A failure part
 * way therefore leaves the earlier pictures and their figures in place.
 */
using Motovex.Desktop.Hosting;
using Motovex.Desktop.Imaging;
using Motovex.Desktop.Launch;
using Motovex.Engine.Diagnostics;

namespace Motovex.Dev;

/// <summary>Writes named PNG pictures of the real game, drawn by the real renderer in a real window.</summary>
public sealed class GalleryCommand : IDevCommand
{
    public static readonly (int Width, int Height) DefaultSize = (540, 960);

    public string Name => "gallery";

    public string Arguments => "DIR [--size WxH] [--only NAME,NAME] [--no-banner]";

    public string Summary => "pictures of the game as PNG files in DIR";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        var (folder, size, only, noBanner) = ParseArguments(args);
        // The flag is static and not handed to Take, so it has to be set before the first game
        // opens.
        GalleryPicture.WithoutBanner = noBanner;
        Directory.CreateDirectory(folder);
        var data = Directory.CreateTempSubdirectory("motovex-gallery-").FullName;
        void Echo(LogMessage message) => output.Say($"{LogFile.LevelWord(message.Level)} {message.Text}");
        Log.MessageLogged += Echo;
        try
        {
            // No start advertisement: each picture shows the game itself, and the ad pictures show their cards on purpose.
            var settings = WithoutStartAds(GameSettings.Load(GameRunner.DefaultSettingsFile, null), data) with { Sound = false, VerticalSync = false };
            foreach (var picture in GalleryPicture.All.Where(picture => only is null || only.Contains(picture.Name)))
                Take(picture, folder, data, settings, size, output);
            return GameRunner.Success;
        }
        catch (Exception exception) when (exception is HostStartException or SettingsException)
        {
            output.Say(exception.Message);
            return GameRunner.CannotStart;
        }
        finally
        {
            // MessageLogged belongs to the static Log, so a handler left attached would go on
            // writing to this output after the command had ended.
            Log.MessageLogged -= Echo;
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The settings with remote values that switch the start advertisement off, written into <paramref name="data"/>.</summary>
    internal static GameSettings WithoutStartAds(GameSettings settings, string data)
    {
        // The file lives in the data folder, so the returned settings are of use only until that
        // folder is deleted.
        var remote = Path.Combine(data, "remote.json");
        File.WriteAllText(remote, "{\"fullads_enable\": 0}");
        return settings with { Services = settings.Services with { RemoteConfigSource = remote } };
    }

    /// <summary>Each picture gets a fresh run, so that none depends on what an earlier one left behind.</summary>
    private static void Take(GalleryPicture picture, string folder, string data, GameSettings settings, (int Width, int Height) size, DevOutput output)
    {
        // A picture without a Start of its own gets the normal start of the game. The game is
        // disposed when Take returns, before the next picture opens one.
        using var game = DesktopGame.Open(data, settings, size, picture.Start ?? Desktop.Program.StartGame);
        picture.Prepare(game);
        var pixels = game.Capture();
        var file = Path.Combine(folder, picture.Name + ".png");
        PngFile.Write(pixels, file);
        output.Figure(new { picture = picture.Name, file = Path.GetFullPath(file), width = pixels.Width, height = pixels.Height });
    }

    private static (string Folder, (int Width, int Height) Size, HashSet<string>? Only, bool NoBanner) ParseArguments(IReadOnlyList<string> args)
    {
        string? folder = null;
        var size = DefaultSize;
        HashSet<string>? only = null;
        var noBanner = false;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--size")
                size = i + 1 < args.Count ? LaunchOptions.ParseSize(args[++i]) : throw new UsageException("--size needs a value.");
            else if (args[i] == "--only")
                only = i + 1 < args.Count ? [.. args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries)] : throw new UsageException("--only needs picture names.");
            else if (args[i] == "--no-banner")
                noBanner = true;
            else if (args[i].StartsWith('-') || folder is not null)
                throw new UsageException($"Unknown argument '{args[i]}'.");
            else
                folder = args[i];
        }
        // The search gives null when every name is known or --only is absent, and then nothing is
        // thrown. "boot,,start" was split into two names; "," alone leaves an empty set, which
        // passes here and selects no picture.
        if (only?.FirstOrDefault(name => GalleryPicture.All.All(picture => picture.Name != name)) is { } unknown)
            throw new UsageException($"No picture is named '{unknown}'.");
        return (folder ?? throw new UsageException("The gallery needs a folder to write into."), size, only, noBanner);
    }
}
