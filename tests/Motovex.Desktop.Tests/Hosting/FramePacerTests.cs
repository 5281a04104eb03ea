/*
 * Drives the pacer with a pretend clock, so that ten or twenty seconds of frames run at once and
 * give the same result each time. The pacer reads the time and asks for waits through two
 * delegates, and a wait simply moves the clock on.
 */
using Motovex.Desktop.Hosting;

namespace Motovex.Desktop.Tests.Hosting;

/// <summary>Frames keep to the target rate when vertical sync is refused, and a stall is not made up by rushing.</summary>
public sealed class FramePacerTests
{
    private double now;

    [Theory]
    [InlineData(0.001, 60)]
    [InlineData(0.012, 60)]
    [InlineData(0.002, 30)]
    public void Fast_frames_are_held_to_the_target_rate(double workSeconds, int rate)
    {
        var pacer = new FramePacer(() => now, wait => now += wait);
        for (var frame = 0; frame < 600; frame++)
        {
            now += workSeconds;
            pacer.Wait(rate);
        }
        // 600 frames take 10 s at 60 a second and 20 s at 30, whatever the work in each.
        Assert.Equal(600.0 / rate, now, 0.05);
    }

    [Fact]
    public void After_a_stall_the_next_frames_are_paced_again_rather_than_hurried()
    {
        var waits = new List<double>();
        var pacer = new FramePacer(() => now, wait =>
        {
            waits.Add(wait);
            now += wait;
        });
        pacer.Wait(60);
        now += 2.0;
        pacer.Wait(60);
        // Drops the waits of the first frame and the stall, leaving only those of the frames after
        // it.
        waits.Clear();
        for (var frame = 0; frame < 10; frame++)
        {
            now += 0.001;
            pacer.Wait(60);
        }
        // A frame at 60 a second lasts 16.7 ms, so 1 ms of work leaves a wait of about 15.7 ms.
        Assert.All(waits, wait => Assert.InRange(wait, 0.014, 0.0167));
    }
}
