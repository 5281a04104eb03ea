/*
 * Fills the settings popup from the saved preferences and applies changes as they are made.
 * OnActive sets each switch before attaching its handler. SettingSelectOption calls that handler
 * once the slider has settled, and the handler applies the new value first and then stores it. The
 * name field works differently: it is only read back in OnClose.
 */
using System.Reflection;
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Race.Cameras;

namespace Motovex.Screens.Settings;

/// <summary>
/// The settings popup: the player's name, the version, and the music, sound and motion-blur switches, each stored as
/// a preference the moment it changes. The name is taken when the popup closes and saved with the next save.
/// </summary>
public sealed class PopupSettingManager : Component
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SfxVolumeKey = "SFXVolume";
    public const string MotionBlurKey = "motion_blur";

    public required GameInfoDataSO m_GameInfoData;
    public required InputField m_InputField;
    public required TextLabel m_Version;
    public FloatEventChannelSO? m_ChangeSound;
    public FloatEventChannelSO? m_ChangeMusic;
    public required SettingSelectOption m_Music;
    public required SettingSelectOption m_Sound;
    public required SettingSelectOption m_Blur;
    public MobileMotionBlur? m_MotionBlur;

    /// <summary>Taps on the version label; the developer tools watch it.</summary>
    public int m_VersionTaps;

    public event Action<int>? VersionTapped;

    public static string VersionText =>
        "VERSION " + (Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0");

    public void OnActive(object? data)
    {
        // Anything other than a MobileMotionBlur leaves this null, and the blur switch then only
        // stores its preference.
        m_MotionBlur = data as MobileMotionBlur;
        m_InputField.SetTextWithoutNotify(m_GameInfoData.Data.UserName ?? "");
        m_Version.Text = VersionText;
        var preferences = Engine.Preferences;
        // The cast drops the fraction, so a stored 0.7 shows as off and 1 as on. A missing
        // preference counts as on.
        m_Music.Initialization((int)preferences.GetFloat(MusicVolumeKey, 1f) == 1);
        m_Music.OnChangeValue = OnMusicChange;
        m_Sound.Initialization((int)preferences.GetFloat(SfxVolumeKey, 1f) == 1);
        m_Sound.OnChangeValue = OnSoundChange;
        m_Blur.Initialization(preferences.GetInt(MotionBlurKey, 1) == 1);
        m_Blur.OnChangeValue = OnBlurChange;
    }

    /// <summary>
    /// Whatever the field holds is taken, even an empty name, and isLoad makes no difference.
    /// </summary>
    public void OnClose(bool isLoad) => m_GameInfoData.Data.UserName = m_InputField.Text;

    public void OnClick_Rate() => StorePage.Open();

    public void OnClick_Policy()
    {
    }

    public void OnClick_EditName()
    {
        m_InputField.ActivateInputField();
        m_InputField.OnSelect();
    }

    public void OnClick_Version()
    {
        m_VersionTaps++;
        VersionTapped?.Invoke(m_VersionTaps);
    }

    private void OnMusicChange(bool enable)
    {
        // The switch knows only full volume or silence, matching the test for 1 in OnActive.
        var value = enable ? 1f : 0f;
        m_ChangeMusic?.RaiseEvent(value);
        Engine.Preferences.SetFloat(MusicVolumeKey, value);
    }

    private void OnSoundChange(bool enable)
    {
        var value = enable ? 1f : 0f;
        m_ChangeSound?.RaiseEvent(value);
        Engine.Preferences.SetFloat(SfxVolumeKey, value);
    }

    private void OnBlurChange(bool enable)
    {
        if (m_MotionBlur is not null)
            m_MotionBlur.Enabled = enable;
        Engine.Preferences.SetInt(MotionBlurKey, enable ? 1 : 0);
    }
}
