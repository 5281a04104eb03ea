/*
 * Picks the next clip of a cue and remembers its index, so each pick can depend on the one before.
 * An empty group gives null and a single clip is returned directly, both without touching that
 * memory.
 */
using Motovex.Engine.Audio;

namespace Motovex.Toolkit.Audio;

/// <summary>The clips of a cue and the rule that picks the next one; shared by everyone who plays the cue.</summary>
public sealed class AudioClipsGroup
{
    public enum SequenceMode
    {
        Random = 0,
        RandomNoImmediateRepeat = 1,
        Sequential = 2,
    }

    public SequenceMode sequenceMode = SequenceMode.RandomNoImmediateRepeat;
    public AudioClip[] audioClips = [];
    /// <summary>
    /// −1 means nothing has been picked yet; afterwards this holds the index last returned, the
    /// same as the field below.
    /// </summary>
    public int m_NextClipToPlay = -1;
    public int m_LastClipPlayed = -1;

    public AudioClip? GetNextClip()
    {
        if (audioClips.Length == 0)
            return null;
        if (audioClips.Length == 1)
            return audioClips[0];
        var random = Motovex.Engine.Engine.Current.CosmeticRandom;
        int index;
        if (m_NextClipToPlay == -1)
        {
            index = sequenceMode == SequenceMode.Sequential ? 0 : random.Range(0, audioClips.Length);
        }
        else
        {
            // Sequential wraps round: with three clips, index 2 is followed by (2 + 1) % 3 = 0.
            index = sequenceMode switch
            {
                SequenceMode.Sequential => (m_NextClipToPlay + 1) % audioClips.Length,
                SequenceMode.RandomNoImmediateRepeat => DrawOtherThan(m_LastClipPlayed),
                _ => random.Range(0, audioClips.Length),
            };
        }
        m_NextClipToPlay = m_LastClipPlayed = index;
        return audioClips[index];
    }

    private int DrawOtherThan(int last)
    {
        var random = Motovex.Engine.Engine.Current.CosmeticRandom;
        int index;
        // Ends only if there are two clips or more, which the early returns in GetNextClip ensure.
        do
            index = random.Range(0, audioClips.Length);
        while (index == last);
        return index;
    }
}
