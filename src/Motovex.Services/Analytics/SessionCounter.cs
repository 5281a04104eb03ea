using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Framework.Core;
using Motovex.Tracking;

namespace Motovex.Services.Analytics;

/// <summary>
/// Decides at start whether this launch is a new session: one that comes <see cref="duration"/> seconds or more after
/// the record was last saved, and whose player then stays <see cref="minEngageDuration"/> seconds. A new session is
/// counted in the record, its milestones are sent once analytics is ready, and the counter removes itself.
/// </summary>
public sealed class SessionCounter : Component
{
    public GameInfoDataSO m_GameInfoData = null!;

    public GamePlayDataSO m_GamePlayData = null!;

    /// <summary>Seconds of real time the player must stay before the session counts.</summary>
    public int minEngageDuration = 10;

    /// <summary>Seconds since the last save from which a launch is a new session.</summary>
    public int duration = 1800;

    public bool isSessionRecorded;

    /// <summary>Run once, with the new session number, when the session is counted.</summary>
    public Action<int>? OnSessionRecorded;

    protected override void Start()
    {
        if (TRACKER.IsReady)
            OnReady();
        else
            TRACKER.OnFirebaseReady += OnReady;
        StartRoutine(Recording());
    }

    private IEnumerator<object?> Recording()
    {
        isSessionRecorded = false;
        var newSession = !SavedRecently(m_GameInfoData.Data.LastActiveTime);
        yield return new WaitForSecondsRealtime(minEngageDuration);
        if (!newSession)
            yield break;
        isSessionRecorded = true;
        m_GameInfoData.Data.Session += 1;
        OnSessionRecorded?.Invoke(m_GameInfoData.Data.Session);
        SceneObject.Destroy(this);
    }

    // A fresh record is written once as it is made, in this very run: that stamp tells nothing of an earlier session,
    // so only a save from before this run's start can make the launch a continuation.
    private bool SavedRecently(long lastActiveTime)
    {
        var saved = DateTimeUtil.ToTime(lastActiveTime);
        var now = TimeExtensions.UtcNow;
        var runStart = now.AddSeconds(-Engine.Time.RealtimeSinceStartup);
        var runStartSecond = runStart.AddTicks(-(runStart.Ticks % TimeSpan.TicksPerSecond));
        return saved < runStartSecond && (now - saved).TotalSeconds < duration;
    }

    private void OnReady()
    {
        var info = m_GameInfoData.Data;
        AppEventTracker.SetUserPropertyLevel(m_GamePlayData.CurrentLevel);
        if (isSessionRecorded)
            AppEventTracker.PushEventMachineLearningSession(info.Session);
        else
            OnSessionRecorded += AppEventTracker.PushEventMachineLearningSession;
        if (info.DayActive == 2 && !info.RRD1)
        {
            info.RRD1 = true;
            GameServices.Attribution.TrackEvent(GameServices.Tokens.RetentionDay2);
        }
    }
}
