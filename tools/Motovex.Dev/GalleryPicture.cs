using Motovex.Desktop.Launch;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road;

namespace Motovex.Dev;

/// <summary>One named picture of the gallery: how to bring the running game to the view it shows.</summary>
public sealed record GalleryPicture(string Name, string Caption, Action<DesktopGame> Prepare)
{
    /// <summary>Frames the game gets to load and settle before a picture is taken.</summary>
    public const int SettleFrames = 20;

    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("start", "what the game shows once it has started", game => game.RunFrames(SettleFrames)),
        new("obstacles", "a barrier, crates, a saw and a wrecking ball on the road ahead", game =>
        {
            game.RunFrames(SettleFrames);
            game.Engine.Within(PlaceObstacles);
            game.RunFrames(SettleFrames);
        }),
    ];

    private static void PlaceObstacles()
    {
        if (MapSplineManager.current is not { Transform.Parent: { } level } road)
            return;
        var obstacles = new ObstacleBuilder(road, level.SceneObject);
        obstacles.Barrier(80f, -3.5f, 5f);
        obstacles.Soft(95f, 3f);
        obstacles.WreckingBall(150f);
        obstacles.Saw(110f, amplitude: 5f, startLateral: 5f);
        obstacles.Finish();
    }
}
