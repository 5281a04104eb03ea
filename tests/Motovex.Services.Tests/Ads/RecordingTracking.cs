/*
 * Turns each tracking call into one line of text and stores it with the id of the calling thread,
 * so tests can assert on both wording and thread. The interface's methods only format; they all
 * pass through Add, which appends under a lock. Lines and Threads take copies under the same lock,
 * so a test may read while another thread is still reporting.
 */
using Motovex.Services.Ads;

namespace Motovex.Services.Tests.Ads;

/// <summary>Every tracking call as one line of text, with the thread it was made on.</summary>
public sealed class RecordingTracking : IAdsTracking
{
    /// <summary>
    /// The list doubles as its own lock object; any new access to it must take that lock as well.
    /// </summary>
    private readonly List<(string Line, int Thread)> calls = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            // The spread builds the copy before the lock is released, so callers can enumerate it
            // while further calls arrive.
            lock (calls)
                return [.. calls.Select(call => call.Line)];
        }
    }

    public IReadOnlyList<int> Threads
    {
        get
        {
            lock (calls)
                return [.. calls.Select(call => call.Thread)];
        }
    }

    /// <summary>
    /// Matches a whole line exactly, including case, not a part of one: "ml fs" would not find "ml
    /// fs_force_ad_success_10".
    /// </summary>
    public bool Has(string line) => Lines.Contains(line);

    public void AdStatus(string status_result, string status_Ad_position, string status_internet, string action_name) =>
        Add($"ad_status {status_result} {status_Ad_position} {status_internet} {action_name}");

    public void LogEventML(string eventName) => Add("ml " + eventName);

    public void LogEventFirebase(string eventName) => Add("now " + eventName);

    /// <summary>
    /// Session 1 with a count of 10 gives "session1_fullads_10". Tests compare such strings
    /// literally, so changing a format here breaks them.
    /// </summary>
    public void PushEvent_FullAds_Session(int session, int adsCount) => Add($"session{session}_fullads_{adsCount}");

    public void PushEvent_FullAds_DayActive(int day, int adsCount) => Add($"day{day}_fullads_{adsCount}");

    public void PushEvent_RewardedAds_Session(int session, int adsCount) => Add($"session{session}_rewardads_{adsCount}");

    public void PushEvent_RewardedAds_DayActive(int day, int adsCount) => Add($"day{day}_rewardads_{adsCount}");

    /// <summary>
    /// Uses the same prefix as LogEventML, so a recorded line does not tell which of the two was
    /// called.
    /// </summary>
    public void PushEventMachineLearning(string eventType) => Add("ml " + eventType);

    public void TrackAttribution(string token) => Add("attribution " + token);

    public void ImpressionSuccessEvent(MediationAdInfo adInfo, string ad_format) => Add($"paid mediation {ad_format} {adInfo.Revenue}");

    /// <summary>
    /// The ad unit id is not written to the line, so tests cannot assert on it.
    /// </summary>
    public void ImpressionSuccessEvent(AdValue adValue, string placement, string ad_unit_id) => Add($"paid network {placement} {adValue.Value}");

    public void FormatRevenue(AdValue adValue, string ad_format, string ad_unit_id) => Add($"format {ad_format} {adValue.Value}");

    private void Add(string line)
    {
        // The thread id is read on the caller's own thread, which is what makes the record usable
        // for checking where callbacks run.
        lock (calls)
            calls.Add((line, Environment.CurrentManagedThreadId));
    }
}
