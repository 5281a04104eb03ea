using Motovex.Desktop.Launch;

namespace Motovex.Dev;

/// <summary>One named picture of the gallery: how to bring the running game to the view it shows.</summary>
public sealed record GalleryPicture(string Name, string Caption, Action<DesktopGame> Prepare, Action<Engine.Engine>? Start = null)
{
    /// <summary>Frames the game gets to load and settle before a picture is taken.</summary>
    public const int SettleFrames = 20;

    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("start", "what the game shows once it has started", game => game.RunFrames(SettleFrames)),
        new("level-1-grid", "level 1: the coast grid behind the start gantry", game => game.RunFrames(SettleFrames), engine => Content.Race.LevelPreviewScene.Start(engine, 1)),
        new("level-2-grid", "level 2: the canyon grid at sunset", game => game.RunFrames(SettleFrames), engine => Content.Race.LevelPreviewScene.Start(engine, 2)),
        new("level-3-grid", "level 3: the alpine grid", game => game.RunFrames(SettleFrames), engine => Content.Race.LevelPreviewScene.Start(engine, 3)),
    ];
}
