using System.Numerics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>The fastest a source plays: beyond this a clip is a blur of noise anyway.</summary>
    public const float MaximumPitch = 8f;

    private OneShot[] oneShots = [];
    private bool wasSounding;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount { get; private set; }

    /// <summary>Whether the mixer has anything of this source to play now.</summary>
    internal bool IsSounding => (playing || OneShotCount > 0) && !paused;

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever this source plays, at the source's level times
    /// <paramref name="volumeScale"/>; it cannot be stopped alone.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        StartingFromSilence();
        if (OneShotCount == oneShots.Length)
            Array.Resize(ref oneShots, Math.Max(4, oneShots.Length * 2));
        oneShots[OneShotCount++] = new OneShot(clip, Levels.Clamped(volumeScale, 0f, float.MaxValue, 0f), 0);
        paused = false;
    }

    /// <summary>
    /// A source that starts from silence starts at its level, not from the level it last had: a source switched off
    /// while it sounded has not been mixed since, so the mixer never saw it fall silent.
    /// </summary>
    private void StartingFromSilence()
    {
        if (!IsSounding)
            wasSounding = false;
    }

    private void ClearOneShots()
    {
        Array.Clear(oneShots, 0, OneShotCount);
        OneShotCount = 0;
    }

    /// <summary>
    /// Adds this source's next <paramref name="frames"/> frames at <paramref name="rate"/> to the mix; an empty mix is
    /// time that passes unheard.
    /// </summary>
    internal void Render(Span<float> mix, int frames, int rate, ListenerPose ear, float gain)
    {
        if (!IsSounding)
        {
            wasSounding = false;
            return;
        }
        var (left, right) = mix.IsEmpty ? (0f, 0f) : Gains(ear, gain * (Mute ? 0f : Levels.Clamped(Volume, 0f, 1f, 0f)));
        if (!wasSounding)
        {
            // A sound that starts starts at its level; only changes while it plays are smoothed.
            (lastLeft, lastRight) = (left, right);
            wasSounding = true;
        }
        var speed = Levels.Clamped(Pitch, 0f, MaximumPitch, 0f) / (double)rate;
        if (playing && clip is not null)
            MixClip(mix, frames, rate, clip, clip.SampleRate * speed, left, right);
        MixOneShots(mix, frames, speed, left, right);
        lastLeft = left;
        lastRight = right;
    }

    /// <summary>The clip itself, after what is left of a delay.</summary>
    private void MixClip(Span<float> mix, int frames, int rate, AudioClip clip, double step, float left, float right)
    {
        var skip = 0;
        if (delaySeconds > 0)
        {
            skip = (int)Math.Min(frames, Math.Ceiling(delaySeconds * rate));
            delaySeconds = Math.Max(0, delaySeconds - skip / (double)rate);
            if (skip >= frames)
                return;
        }
        if (!Voice.Mix(mix.IsEmpty ? mix : mix[(skip * 2)..], frames - skip, clip, ref position, step, Loop, lastLeft, lastRight, left, right))
        {
            playing = false;
            position = 0;
        }
    }

    private void MixOneShots(Span<float> mix, int frames, double speed, float left, float right)
    {
        for (var i = OneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref oneShots[i];
            var scale = shot.VolumeScale;
            var at = shot.Position;
            var going = Voice.Mix(mix, frames, shot.Clip, ref at, shot.Clip.SampleRate * speed, false,
                lastLeft * scale, lastRight * scale, left * scale, right * scale);
            shot.Position = at;
            if (going)
                continue;
            oneShots[i] = oneShots[OneShotCount - 1];
            oneShots[--OneShotCount] = default;
        }
    }

    /// <summary>Left and right gains: level, distance and equal-power pan, with a centred sound at full level on both sides.</summary>
    private (float Left, float Right) Gains(ListenerPose ear, float level)
    {
        var blend = Levels.Clamped(SpatialBlend, 0f, 1f, 0f);
        var pan = Levels.Clamped(PanStereo, -1f, 1f, 0f);
        if (blend > 0f)
        {
            var offset = Transform.Position - ear.Position;
            var distance = Levels.Clamped(offset.Length(), 0f, float.MaxValue, 0f);
            var sideways = distance > 1e-4f ? Vector3.Dot(offset / distance, ear.Right) : 0f;
            pan = MathEx.LerpUnclamped(pan, Levels.Clamped(sideways, -1f, 1f, 0f), blend);
            level *= MathEx.LerpUnclamped(1f, Attenuation(distance), blend);
        }
        var angle = (pan + 1f) * MathF.PI / 4f;
        return (level * MathF.Sqrt(2f) * MathF.Cos(angle), level * MathF.Sqrt(2f) * MathF.Sin(angle));
    }

    private float Attenuation(float distance)
    {
        var near = Levels.Clamped(MinDistance, 1e-3f, float.MaxValue, 1f);
        var far = Levels.Clamped(MaxDistance, near, float.MaxValue, near);
        return Rolloff switch
        {
            AudioRolloff.Linear => far <= near ? (distance <= near ? 1f : 0f) : 1f - MathEx.InverseLerp(near, far, distance),
            AudioRolloff.Custom when CustomRolloff is not null => Levels.Clamped(CustomRolloff.Evaluate(distance / far), 0f, 1f, 0f),
            _ => near / Math.Clamp(distance, near, far),
        };
    }

    private struct OneShot(AudioClip clip, float volumeScale, double position)
    {
        public AudioClip Clip = clip;
        public float VolumeScale = volumeScale;
        public double Position = position;
    }
}
