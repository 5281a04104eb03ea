using Motovex.Desktop.Launch;

namespace Motovex.Dev;

/// <summary>One named picture of the gallery: how to bring the running game to the view it shows.</summary>
public sealed record GalleryPicture(string Name, string Caption, Action<DesktopGame> Prepare)
{
    /// <summary>Frames the game gets to load and settle before a picture is taken.</summary>
    public const int SettleFrames = 20;

    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("start", "what the game shows once it has started", game => game.RunFrames(SettleFrames)),
        new("dev-code-window", "the developer access-code window over the game", DevToolsPictures.CodeWindow),
        new("dev-toolbox", "the developer toolbox with its Default tab of widgets", DevToolsPictures.Toolbox),
        new("dev-console", "the log console: collapsed messages, one selected with its stack panel", DevToolsPictures.Console),
        new("dev-console-info", "the log console's information page", DevToolsPictures.ConsoleInformation),
    ];
}
