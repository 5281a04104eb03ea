/*
 * Holds an on/off switch and a level for master, music and effects, which start switched on and at
 * 1. Each property reads and writes its public field directly, storing the value as given, so both
 * routes see the same state.
 */
namespace Motovex.Toolkit.Audio;

/// <summary>Switches and levels of the three volumes, as a settings page would keep them.</summary>
public sealed class AudioSettingData
{
    public bool masterActive = true;
    public bool musicActive = true;
    public bool sfxActive = true;
    public float masterVolume = 1f;
    public float musicVolume = 1f;
    public float sfxVolume = 1f;

    public bool MasterActive { get => masterActive; set => masterActive = value; }

    public bool MusicActive { get => musicActive; set => musicActive = value; }

    public bool SfxActive { get => sfxActive; set => sfxActive = value; }

    public float MasterVolume { get => masterVolume; set => masterVolume = value; }

    public float MusicVolume { get => musicVolume; set => musicVolume = value; }

    public float SfxVolume { get => sfxVolume; set => sfxVolume = value; }
}
