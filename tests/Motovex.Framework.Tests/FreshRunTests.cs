/*
 * Checks that framework state which looks static belongs to the engine it was set in. One engine
 * is filled with flow, singleton, banner and clock state, then a second is created while the first
 * is still alive and must show none of it. Going back into the first at the end proves its state
 * was kept apart and not merely reset.
 */
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Framework.Tests.Flow;

namespace Motovex.Framework.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(nameof(Core.DispatcherCollection))]
public sealed class FreshRunTests
{
    private sealed class Desk : SingletonBehaviour<Desk>;

    [Fact]
    public void A_second_engine_in_the_same_process_inherits_nothing_of_the_first()
    {
        using var first = new TestGame();
        first.Host.StartUtc = new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Utc);
        first.Within(() =>
        {
            FrameworkStart.BeforeFirstScene();
            GameAsset.Create<FlowEventChannelSO>("FlowEventChannel").Initialization(new RecordingFlow(GameAsset.Create<FlowConfigSO>("FlowConfig")));
            // Read only for its effect: the singleton must exist in the first engine for the
            // checks on IsInstanceExisting to mean anything.
            _ = Desk.Instance;
            BannerController.BannerHeight = 96;
            BannerController.IsShowBanner = true;
        });
        first.Seconds(5);

        using var second = new TestGame();
        second.Host.StartUtc = new DateTime(2027, 3, 3, 8, 0, 0, DateTimeKind.Utc);
        second.Within(() =>
        {
            Assert.Null(FLOW.EVENT);
            Assert.Null(FLOW.LOADING);
            Assert.Null(MainThreadDispatcher.Instance);
            Assert.False(Desk.IsInstanceExisting);
            Assert.False(BannerController.IsShowBanner);
            Assert.Equal(0, BannerController.CurrentHeight);
            Assert.Equal(second.Host.StartUtc, TimeExtensions.UtcNow);
        });
        first.Within(() =>
        {
            Assert.NotNull(FLOW.EVENT);
            Assert.NotNull(MainThreadDispatcher.Instance);
            Assert.True(Desk.IsInstanceExisting);
        });
    }
}
