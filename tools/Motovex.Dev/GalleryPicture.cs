using Motovex.Content.Boot;
using Motovex.Desktop.Launch;

namespace Motovex.Dev;

/// <summary>One named picture of the gallery: how to bring the running game to the view it shows.</summary>
public sealed record GalleryPicture(string Name, string Caption, Action<DesktopGame> Prepare)
{
    /// <summary>Frames the game gets to load and settle before a picture is taken.</summary>
    public const int SettleFrames = 20;

    /// <summary>Frames a wait for a scene may take before the picture is taken anyway: about ten seconds.</summary>
    public const int PatienceFrames = 600;

    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("boot", "the splash on the fade cover while the game loads", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.Find(BootLoadingScene.Address) is not null);
            game.RunFrames(SettleFrames);
        }),
        new("start", "what the game shows once it has started", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames * 2);
        }),
        new("buttons-and-layouts", "every button look, a radial ring of rewards and a stacked list", game =>
        {
            game.RunFrames(SettleFrames);
            game.Engine.Within(() => ToolkitPictures.ButtonsAndLayouts(game.Engine));
            game.RunFrames(SettleFrames);
        }),
        new("reward-fly-in", "a cash reward bursting into coins on their way to the counter", game =>
        {
            game.RunFrames(SettleFrames);
            ToolkitPictures.RewardFlyIn(game.Engine, game.RunFrames);
        }),
        new("tutorial", "the tutorial overlay pointing at the nitro button", game =>
        {
            game.RunFrames(SettleFrames);
            ToolkitPictures.Tutorial(game.Engine, game.RunFrames);
        }),
        .. ScreensPictures.All,
    ];

    private static void RunUntil(DesktopGame game, Func<bool> condition)
    {
        for (var i = 0; i < PatienceFrames && !condition(); i++)
            game.RunFrames(1);
    }
}
