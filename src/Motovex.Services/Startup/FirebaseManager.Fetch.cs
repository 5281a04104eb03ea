/*
 * Fetches the remote values once the dependency check has passed, activates them and passes them
 * to the overriders. FetchRemoteValues starts the fetch and then polls a flag that FetchComplete
 * sets on the main loop; FetchComplete also starts the activation, which is awaited before
 * UpdateGameRemoteData reads anything. The flags and the activation task are shared with the rest
 * of the class, where Initialization resets them and GetProgress treats a result as the end of
 * loading.
 */
using System.Globalization;
using Motovex.Data.Model.Remote;
using Motovex.Engine.Diagnostics;
using Motovex.Services.Analytics;

namespace Motovex.Services.Startup;

// The remote-configuration half of the start-up: fetch, activation and the hand-over to the overriders.
public sealed partial class FirebaseManager
{
    // The activation started by a successful fetch; the overriders read the values only once it has finished.
    private Task? activation;

    private async Task FetchRemoteValues()
    {
        GameServices.Analytics.SetAnalyticsCollectionEnabled(true);
        GameServices.CrashReports.SetCrashlyticsCollectionEnabled(true);
        var remote = GameServices.RemoteConfig;
        try
        {
            if (m_RemoteDefaults is not null)
                remote.SetDefaults(m_RemoteDefaults.KeyDefaults);
            var fetch = remote.FetchAsync(TimeSpan.Zero);
            // The scheduler brings FetchComplete back to the context this method runs on. Without
            // a current context this call throws, and the catch below handles it.
            _ = fetch.ContinueWith(FetchComplete, TaskScheduler.FromCurrentSynchronizationContext());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // No continuation may have been attached at this point, so the result is set here;
            // otherwise the loop below would never end.
            isRemoteConfig_Result = true;
            isRemoteConfig_Success = false;
        }
        while (!isRemoteConfig_Result)
            await Engine.Delay(0.5f, unscaled: true);
        if (!isRemoteConfig_Success)
            return;
        try
        {
            if (activation is not null)
                await activation;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return;
        }
        UpdateGameRemoteData();
    }

    private void FetchComplete(Task fetch)
    {
        // IsCompleted is also true for canceled and faulted tasks, so it has to be tested last.
        if (fetch.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted)
        {
            Log.Info("Fetch encountered an error.");
            Log.Info(fetch.Exception!.GetBaseException().Message);
        }
        else if (fetch.IsCompleted)
            Log.Info("Fetch completed successfully!");
        var remote = GameServices.RemoteConfig;
        var info = remote.Info;
        // The service's own status decides the outcome, not the task's; the branches above only
        // log.
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                activation = remote.ActivateAsync();
                Log.Info("Remote data loaded and ready (last fetch time " + info.FetchTime.ToString(CultureInfo.InvariantCulture) + ").");
                isRemoteConfig_Success = true;
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Error("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Error("Fetch failed for unknown reason");
                isRemoteConfig_Success = false;
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
        // Set last, because the waiting loop reads the success flag and the activation as soon as
        // it sees this.
        isRemoteConfig_Result = true;
    }

    private void UpdateGameRemoteData()
    {
        var remote = GameServices.RemoteConfig;
        // A missing, empty or unparsable threshold leaves the stored preference as it was.
        if (remote.TryGetString(RemoteKeys.taichi_Threshold, out var text) && text.Length > 0
            && remote.TryGetDouble(RemoteKeys.taichi_Threshold, out var threshold))
            Engine.Preferences.SetFloat(RevenueAccounting.taichi_Threshold, (float)threshold);
        // Runs from the last overrider to the first, so index 0 is applied last.
        for (var i = m_DataOverriders.Length - 1; i >= 0; i--)
            m_DataOverriders[i].OverriderData(remote);
    }
}
