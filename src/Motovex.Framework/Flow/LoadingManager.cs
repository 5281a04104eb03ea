using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>
/// Drives the three overlays from their channels. The transparent and image shields are flags, applied once a frame
/// after the updates: one off clears a shield whatever the number of ons, and an on and off in one frame never show
/// it. The fade is one cover: a fade-on raises it, the next fade-off lowers it; its tweens run on unscaled time.
/// </summary>
public sealed partial class LoadingManager : Component
{
    public required LoadingEventChannelSO m_LoadingTransparentChannel;
    public required LoadingEventChannelSO m_LoadingImageChannel;
    public required LoadingEventChannelSO m_LoadingFadeChannel;

    /// <summary>The part of the fade cover that rises above a banner.</summary>
    public RectTransform? m_FadeSafeView;

    public SceneObject? m_TransparentShield;

    /// <summary>The fade cover; its alpha is tweened.</summary>
    public required CanvasGroup m_ShieldImage;

    /// <summary>Length of a fade in seconds when the caller gives none.</summary>
    public float m_DefaultFadeTime = 0.3f;

    public SceneObject? m_ImageShield;

    private SceneObject m_Shield = null!;
    private bool m_TransparentValue;
    private bool m_LastTransparentValue;
    private bool m_ImageValue;
    private bool m_LastImageValue;
    private LoadingOn? transparentOn;
    private LoadingOff? transparentOff;
    private LoadingOn? imageOn;
    private LoadingOff? imageOff;
    private LoadingOn? fadeOn;
    private LoadingOff? fadeOff;
    private Action<float>? bannerHandler;

    /// <summary>Whether any overlay shows or is asked to: the back key is ignored meanwhile.</summary>
    public bool IsShowLoading() => m_TransparentValue || m_ImageValue || m_FadingShow;

    protected override void Awake()
    {
        m_Shield = m_ShieldImage.SceneObject;
        transparentOn = (_, _) => m_TransparentValue = true;
        transparentOff = (_, _) => m_TransparentValue = false;
        imageOn = (_, _) => m_ImageValue = true;
        imageOff = (_, _) => m_ImageValue = false;
        fadeOn = FadeOn;
        fadeOff = FadeOff;
        bannerHandler = OnBannerUpdate;
    }

    protected override void OnEnable()
    {
        m_LoadingTransparentChannel.LoadingOn += transparentOn;
        m_LoadingTransparentChannel.LoadingOff += transparentOff;
        m_LoadingImageChannel.LoadingOn += imageOn;
        m_LoadingImageChannel.LoadingOff += imageOff;
        m_LoadingFadeChannel.LoadingOn += fadeOn;
        m_LoadingFadeChannel.LoadingOff += fadeOff;
        BannerController.OnBannerUpdate += bannerHandler;
    }

    protected override void OnDisable()
    {
        m_LoadingTransparentChannel.LoadingOn -= transparentOn;
        m_LoadingTransparentChannel.LoadingOff -= transparentOff;
        m_LoadingImageChannel.LoadingOn -= imageOn;
        m_LoadingImageChannel.LoadingOff -= imageOff;
        m_LoadingFadeChannel.LoadingOn -= fadeOn;
        m_LoadingFadeChannel.LoadingOff -= fadeOff;
        BannerController.OnBannerUpdate -= bannerHandler;
    }

    protected override void LateUpdate()
    {
        if (m_TransparentValue != m_LastTransparentValue)
        {
            m_TransparentShield?.SetActive(m_TransparentValue);
            m_LastTransparentValue = m_TransparentValue;
        }
        if (m_ImageValue != m_LastImageValue)
        {
            m_ImageShield?.SetActive(m_ImageValue);
            m_LastImageValue = m_ImageValue;
        }
    }

    /// <summary>Lifts the fade cover's content above a banner <paramref name="height"/> screen pixels tall.</summary>
    public void OnBannerUpdate(float height)
    {
        if (m_FadeSafeView is null)
            return;
        var ownHeight = Transform is RectTransform own ? own.Rect.Height : Engine.Host.SurfaceSize.Height;
        m_FadeSafeView.OffsetMin = new(0f, height != 0f ? height / Engine.Host.SurfaceSize.Height * ownHeight : 0f);
    }
}
