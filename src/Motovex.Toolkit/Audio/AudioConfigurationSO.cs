/*
 * Keeps one set of playback settings and copies it whole onto an audio source. The number from
 * InstanceID lets a caller compare configurations without comparing their fields.
 */
using Motovex.Engine;
using Motovex.Engine.Audio;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>The settings of one kind of source: where it plays in the mixer and how it sounds.</summary>
public sealed class AudioConfigurationSO : GameAsset
{
    /// <summary>
    /// One counter serves all configurations and is raised before use, so assets that draw from it
    /// in turn get different numbers.
    /// </summary>
    private static readonly RunLocal<int> lastInstanceId = new();

    public AudioMixerGroup? OutputAudioMixerGroup;
    public PriorityLevel _priorityLevel = PriorityLevel.Standard;
    /// <summary>
    /// Null until InstanceID is first called, and kept from then on.
    /// </summary>
    public int? m_InstanceID;
    public bool Mute;
    public float Volume = 1f;
    public float Pitch = 1f;
    public float PanStereo;
    public float ReverbZoneMix = 1f;
    public float SpatialBlend = 1f;
    public AudioRolloff RolloffMode = AudioRolloff.Logarithmic;
    public float MinDistance = 0.1f;
    public float MaxDistance = 50f;
    public int Spread;
    public float DopplerLevel = 1f;
    public bool BypassEffects;
    public bool BypassListenerEffects;
    public bool BypassReverbZones;
    public bool IgnoreListenerVolume;
    public bool IgnoreListenerPause;

    /// <summary>An identity of this asset, taken on first use, by which an emitter knows it has applied it already.</summary>
    public int InstanceID() => m_InstanceID ??= ++lastInstanceId.Value;

    /// <summary>
    /// Writes each property outright, so a reused source keeps none of these values from its former
    /// configuration. It is a one-time copy: a later change to the asset reaches the source only
    /// through another call, and a volume or pitch set on the source beforehand is lost.
    /// </summary>
    public void ApplyTo(AudioSource source)
    {
        source.Output = OutputAudioMixerGroup;
        source.Mute = Mute;
        source.BypassEffects = BypassEffects;
        source.BypassListenerEffects = BypassListenerEffects;
        source.BypassReverbZones = BypassReverbZones;
        // The source takes the level's number, so renumbering the enum changes the priority of
        // sounds.
        source.Priority = (int)_priorityLevel;
        source.Volume = Volume;
        source.Pitch = Pitch;
        source.PanStereo = PanStereo;
        source.SpatialBlend = SpatialBlend;
        source.ReverbZoneMix = ReverbZoneMix;
        source.DopplerLevel = DopplerLevel;
        source.Spread = Spread;
        source.Rolloff = RolloffMode;
        source.MinDistance = MinDistance;
        source.MaxDistance = MaxDistance;
        source.IgnoreListenerVolume = IgnoreListenerVolume;
        source.IgnoreListenerPause = IgnoreListenerPause;
    }
}
