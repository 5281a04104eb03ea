/*
 * Forwards play, stop and finish requests to whatever handlers are attached and passes their
 * answer back to the requester. Requests are not queued: with no handler attached, a request logs
 * a warning and fails with null or false, so the handler has to subscribe first.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

/// <summary>
/// If several handlers are attached, all run, but the requester receives only the last one's
/// emitter.
/// </summary>
public delegate SoundEmitter? AudioCuePlayAction(AudioCueSO audioCue, AudioConfigurationSO audioConfiguration, Vector3 positionInSpace);

/// <summary>
/// True tells the requester to let go of its emitter; on false AudioCue and AudioCueProperties keep
/// theirs.
/// </summary>
public delegate bool AudioCueStopAction(SoundEmitter soundEmitter);

public delegate bool AudioCueFinishAction(SoundEmitter soundEmitter);

/// <summary>Carries play, stop and finish requests for sounds to the audio manager, which requesters never see.</summary>
public sealed class AudioCueEventChannelSO : EventChannelSO
{
    public AudioCuePlayAction? OnAudioCuePlayRequested;
    public AudioCueStopAction? OnAudioCueStopRequested;
    public AudioCueFinishAction? OnAudioCueFinishRequested;

    public SoundEmitter? RaisePlayEvent(AudioCueSO audioCue, AudioConfigurationSO audioConfiguration, Vector3 positionInSpace)
    {
        if (OnAudioCuePlayRequested is not null)
            return OnAudioCuePlayRequested(audioCue, audioConfiguration, positionInSpace);
        Log.Warning("An AudioCue play event was requested  for " + audioCue.Name
            + ", but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.");
        // Requesters store this null as their emitter, which makes their later stop and finish
        // calls do nothing.
        return null;
    }

    public bool RaiseStopEvent(SoundEmitter soundEmitter)
    {
        if (OnAudioCueStopRequested is not null)
            return OnAudioCueStopRequested(soundEmitter);
        Log.Warning("An AudioCue stop event was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.");
        return false;
    }

    public bool RaiseFinishEvent(SoundEmitter soundEmitter)
    {
        if (OnAudioCueFinishRequested is not null)
            return OnAudioCueFinishRequested(soundEmitter);
        Log.Warning("An AudioCue finish event was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.");
        return false;
    }
}
