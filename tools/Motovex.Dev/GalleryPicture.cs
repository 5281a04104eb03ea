using Motovex.Desktop.Launch;

namespace Motovex.Dev;

/// <summary>One named picture of the gallery: how to bring the running game to the view it shows.</summary>
public sealed record GalleryPicture(string Name, string Caption, Action<DesktopSession> Prepare)
{
    /// <summary>Frames the game gets to load and settle before a picture is taken.</summary>
    public const int SettleFrames = 20;

    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("start", "what the game shows once it has started", session => session.RunFrames(SettleFrames)),
        new("buttons-and-layouts", "every button look, a radial ring of rewards and a stacked list", session =>
        {
            session.RunFrames(SettleFrames);
            session.Engine.Within(() => ToolkitPictures.ButtonsAndLayouts(session.Engine));
            session.RunFrames(SettleFrames);
        }),
        new("reward-fly-in", "a cash reward bursting into coins on their way to the counter", session =>
        {
            session.RunFrames(SettleFrames);
            ToolkitPictures.RewardFlyIn(session.Engine, session.RunFrames);
        }),
        new("tutorial", "the tutorial overlay pointing at the nitro button", session =>
        {
            session.RunFrames(SettleFrames);
            ToolkitPictures.Tutorial(session.Engine, session.RunFrames);
        }),
    ];
}
