using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.Animation;
using Motovex.Tracking;

namespace Motovex.Screens.Garage;

/// <summary>
/// The garage scene's handler: it hides the race while the showroom shows, opens the garage view or the upgrade view
/// by the request, switches between them and hands the race back on the way out.
/// </summary>
public sealed class GarageViewHandle : Component
{
    public OpenGarageSendData? data;
    public GarageViewType viewType;
    public GarageManager? m_Garage;
    public SmoothFeedbacks? m_GarageHideAnimation;
    public SmoothFeedbacks? m_UpgradeShowAnimation;
    public UpgradeManager? m_Upgrade;
    public SceneObject? upgradeButton;
    public IShowroomCar? garagePreview;
    public GarageStats stats = new();

    /// <summary>The race camera's culling mask, kept while the garage draws instead.</summary>
    public int cameraGameCullingMask;

    private bool leaving;

    private GamePlayManager? Manager => data?.manager;

    public void OnActive(object? sendData)
    {
        data = sendData as OpenGarageSendData;
        leaving = false;
        viewType = data?.viewType ?? GarageViewType.Garage;
        Manager?.SetActiveMap(false);
        m_Garage?.OnActive(this);
        m_Upgrade?.OnActive(this);
        switch (viewType)
        {
            case GarageViewType.Upgrade:
                m_Garage?.OnHide();
                upgradeButton?.SetActive(false);
                m_Upgrade?.OnShow(false);
                break;
            case GarageViewType.UpgradeGamePlay:
                m_Garage?.OnHide();
                upgradeButton?.SetActive(false);
                m_Upgrade?.OnShow(true);
                break;
            default:
                m_Upgrade?.SceneObject.SetActive(false);
                m_Garage?.OnShow();
                break;
        }
        if (Manager?.m_MainCamera is { } camera)
        {
            cameraGameCullingMask = camera.CullingMask;
            camera.CullingMask = 0;
        }
        if (garagePreview is not null)
            garagePreview.rotateEnabled = viewType == GarageViewType.Garage;
    }

    public void OnKeyBack()
    {
        // Each view leaves by closing the top screen: a second tap while the garage goes would close the one beneath.
        if (leaving)
            return;
        leaving = true;
        if (viewType == GarageViewType.Garage)
            m_Garage?.OnKeyBack();
        else
            m_Upgrade?.OnKeyBack();
    }

    public void OnClosed(bool isLoad)
    {
        _ = isLoad;
        switch (viewType)
        {
            case GarageViewType.Garage:
                GARAGE._CLOSE(m_Garage?.SecondsOpen ?? 0f);
                break;
            case GarageViewType.Upgrade:
                // The upgrades just paid for count in the very next race.
                Manager?.OnGarageClose();
                break;
            case GarageViewType.UpgradeGamePlay:
                Manager?.HandleCompleted();
                break;
        }
    }

    public void ChangeToUpgrade()
    {
        if (viewType != GarageViewType.Garage)
            return;
        GARAGE._CLICK_UPGRADE_BUTTON();
        // The upgrade view upgrades the saved current car, so the choice made here is stored first, and the showroom
        // car drops what was only looked at and not owned.
        m_Garage?.StoreSelection();
        m_Garage?.ShowCurrent();
        viewType = GarageViewType.Upgrade;
        // There is no way back to the garage view: the button that leads here has done its work.
        upgradeButton?.SetActive(false);
        if (garagePreview is not null)
            garagePreview.rotateEnabled = false;
        FLOW.LOADING?.TRANSPARENT.SimpleOn();
        Then(m_GarageHideAnimation, () =>
        {
            m_Garage?.OnHide();
            m_Upgrade?.OnShow(false);
            Then(m_UpgradeShowAnimation, () => FLOW.LOADING?.TRANSPARENT.SimpleOff());
        });
    }

    /// <summary>Gives the race its map and camera back; the hide animation calls it first.</summary>
    public void OpenGamePlayScene()
    {
        garagePreview?.SetVisible(false);
        Manager?.SetActiveMap(true);
        if (Manager?.m_MainCamera is { } camera)
        {
            camera.Enabled = true;
            camera.CullingMask = cameraGameCullingMask;
        }
    }

    private static void Then(SmoothFeedbacks? feedbacks, Action next)
    {
        if (feedbacks?.Execute() is { } tween)
            tween.OnComplete(next);
        else
            next();
    }
}
