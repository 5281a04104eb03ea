namespace Motovex.Desktop.Hosting;

/// <summary>
/// Holds frames to the target rate even when the driver refuses vertical sync. Deadlines advance by whole periods, so
/// a rate of 60 stays 60 on average; after a stall the schedule restarts rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer(Func<double> seconds, Action<double> sleep)
{
    private double nextDeadline = double.NaN;

    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
            return;
        var period = 1.0 / targetFrameRate;
        var now = seconds();
        if (double.IsNaN(nextDeadline) || now - nextDeadline > period)
        {
            nextDeadline = now + period;
            return;
        }
        if (nextDeadline > now)
            sleep(nextDeadline - now);
        nextDeadline += period;
    }
}
