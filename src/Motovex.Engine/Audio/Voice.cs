namespace Motovex.Engine.Audio;

/// <summary>Reads a clip into a stereo mix at any rate, by linear interpolation between neighbouring samples.</summary>
internal static class Voice
{
    /// <summary>
    /// Adds <paramref name="frames"/> frames of <paramref name="clip"/> from <paramref name="position"/> (clip frames),
    /// stepping <paramref name="step"/> clip frames per output frame, with the gains sliding from the first pair to the
    /// second across the chunk so that a change of level does not click. False once a clip that does not loop has ended.
    /// An empty <paramref name="mix"/> hears nothing: the position moves on just as far.
    /// </summary>
    public static bool Mix(Span<float> mix, int frames, AudioClip clip, ref double position, double step, bool loop,
        float leftFrom, float rightFrom, float leftTo, float rightTo)
    {
        var samples = clip.Samples;
        var length = clip.Frames;
        var stereo = clip.Channels == 2;
        // A voice at no level on either side adds nothing: it only moves on, as an unheard one does.
        var heard = !mix.IsEmpty && (leftFrom != 0f || rightFrom != 0f || leftTo != 0f || rightTo != 0f);
        for (var i = 0; i < frames; i++)
        {
            if (position >= length)
            {
                if (!loop)
                    return false;
                position -= length * Math.Floor(position / length);
            }
            if (!heard)
            {
                position += step;
                continue;
            }
            var index = (int)position;
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            var within = (float)(position - index);
            var share = (i + 1) / (float)frames;
            var left = leftFrom + (leftTo - leftFrom) * share;
            var right = rightFrom + (rightTo - rightFrom) * share;
            if (stereo)
            {
                var l = samples[index * 2] + (samples[next * 2] - samples[index * 2]) * within;
                var r = samples[index * 2 + 1] + (samples[next * 2 + 1] - samples[index * 2 + 1]) * within;
                mix[i * 2] += l * left;
                mix[i * 2 + 1] += r * right;
            }
            else
            {
                var s = samples[index] + (samples[next] - samples[index]) * within;
                mix[i * 2] += s * left;
                mix[i * 2 + 1] += s * right;
            }
            position += step;
        }
        return loop || position < length;
    }
}
