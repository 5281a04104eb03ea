namespace Motovex.Race.Session;

public sealed partial class GamePlayManager
{
    /// <summary>The kinds of post-race step; their list and order are authored in <see cref="m_EndGameStep"/>.</summary>
    public enum LevelCompletedHandleView
    {
        RankView = 0,
        Gift = 1,
        Ads = 2,
        RewardChest = 3,
        UpgradeView = 4,
    }
}
