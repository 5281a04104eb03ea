using Motovex.Engine.Tests;
using Motovex.Race.Session.Headless;

namespace Motovex.Race.Tests.Session;

public sealed class RaceFrameTests
{
    /// <summary>Bytes a race frame may allocate on average: a steady race collects nothing in its older generations.</summary>
    private const long BytesPerFrame = 256;

    private const int Frames = 60;

    [Fact]
    public void A_race_frame_with_every_car_driving_allocates_next_to_nothing()
    {
        using var session = new SessionGame(1, remote: remote => remote.fullads_enable = 0);
        Assert.True(session.ReachHome());
        session.Within(session.Manager.StartRace);
        var finger = new PilotFinger(session.Game.Driver);
        finger.Down();
        // Past the countdown, every car under way, sounds and sparks started and their pools filled.
        session.Game.Driver.Seconds(6);
        Assert.True(session.Within(() => session.Manager.playerCar.canControl));
        var allocated = Allocations.Least(() => session.Game.Driver.Frames(Frames));
        Assert.True(allocated <= BytesPerFrame * Frames, $"{allocated / Frames} bytes a frame");
        finger.Up();
        Assert.Empty(session.Errors);
    }
}
