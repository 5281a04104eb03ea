/*
 * Reports eight level wins through TrackMilestone in a booted game, then reads the event log from
 * disk to see which attribution tokens were sent.
 */
using Motovex.Content.Race;
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Tests.Boot;

public sealed class MilestoneAttributionTests
{
    [Fact]
    public void Winning_levels_5_10_15_and_20_sends_their_attribution_tokens_and_no_other_level_does()
    {
        using var folder = new TempFolder();
        using var game = new BootedGame(folder.Path);
        game.BootToGamePlay();
        var tokens = game.Within(() =>
        {
            var services = new GameSessionServices();
            foreach (var level in (int[])[4, 5, 6, 10, 15, 19, 20, 25])
                services.TrackMilestone(level);
            // Flushed so that the events are in the file before it is read below.
            GameServices.EventLog.File?.Flush();
            return GameServices.Tokens;
        });

        string[] milestones = [tokens.LevelWin5, tokens.LevelWin10, tokens.LevelWin15, tokens.LevelWin20];
        // Equal tokens would hide a mix-up between levels.
        Assert.Equal(4, milestones.Distinct().Count());
        var sent = File.ReadAllLines(Path.Combine(folder.Path, ServiceEventLog.FileName)).Select(JObject.Parse)
            .Where(e => (string?)e["service"] == StandInAttribution.ServiceName).Select(e => (string)e["name"]!);
        // Compares order and count too, so a milestone token sent again for level 6 or 25 would
        // fail.
        Assert.Equal(milestones, sent.Where(milestones.Contains));
    }
}
