using Motovex.Content.Race;
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;

namespace Motovex.Content.Tests.Boot;

public sealed class MilestoneAttributionTests
{
    [Fact]
    public void Winning_levels_5_10_15_and_20_sends_their_attribution_tokens_and_no_other_level_does()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path);
        game.BootToGamePlay();
        var (tokens, sent) = game.Within(() =>
        {
            var services = new GameSessionServices();
            foreach (var level in (int[])[4, 5, 6, 10, 15, 19, 20, 25])
                services.TrackMilestone(level);
            return (GameServices.Tokens, GameServices.EventLog.Of(StandInAttribution.ServiceName).Select(e => e.Name).ToList());
        });

        string[] milestones = [tokens.LevelWin5, tokens.LevelWin10, tokens.LevelWin15, tokens.LevelWin20];
        Assert.Equal(4, milestones.Distinct().Count());
        Assert.Equal(milestones, sent.Where(milestones.Contains));
    }
}
