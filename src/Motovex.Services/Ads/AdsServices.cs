using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Scenes;

namespace Motovex.Services.Ads;

/// <summary>What the advertisement object is made with.</summary>
public sealed record AdsWiring(
    GameRemoteDataSO RemoteData,
    GameInfoDataSO GameInfo,
    AdsSettings Settings,
    IMediationSdk? Mediation,
    IAdNetwork? Network,
    IAdsTracking? Tracking = null);

public static class AdsServices
{
    private static readonly RunLocal<AdsSettings> settings = new(static () => new AdsSettings());

    /// <summary>The identifiers of this run, read from the settings at start.</summary>
    public static AdsSettings Settings
    {
        get => settings.Value;
        set => settings.Value = value;
    }

    /// <summary>
    /// Puts the facade and the fallback manager on one object, which lives for the rest of the run. Both start with
    /// the object's first frame: the services then initialise and begin loading.
    /// </summary>
    public static AdsManager AddTo(SceneObject holder, AdsWiring wiring)
    {
        var tracking = wiring.Tracking ?? SilentAdsTracking.Instance;
        var ads = holder.Attach(new AdsManager
        {
            m_GameRemoteData = wiring.RemoteData,
            m_GameInfoData = wiring.GameInfo,
            m_Settings = wiring.Settings,
            m_Mediation = wiring.Mediation,
            m_Tracking = tracking,
        });
        var admob = holder.AddComponent<AdsManagerAdmob>();
        admob.m_Settings = wiring.Settings;
        admob.m_Network = wiring.Network;
        admob.m_Tracking = tracking;
        return ads;
    }
}
