/*
 * Holds the authored sound and music records and builds lookup tables from them, logging each
 * duplicate identifier.
 */
using Motovex.Engine.Audio;
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Toolkit.Audio;

public enum SFXId
{
    None = 0,
    Button = 1,
    LevelCompleted = 2,
    StartCountdown = 3,
}

public enum BGMId
{
    BGM = 0,
}

/// <summary>Tables from sound and music identifiers to clips; the first record of an identifier wins.</summary>
public sealed class AudioDataPool : GameAsset
{
    public sealed record SoundInfo(SFXId key, AudioClip clip);

    public sealed record MusicInfo(BGMId key, AudioClip clip);

    public SoundInfo[] soundData = [];
    public MusicInfo[] musicData = [];

    /// <summary>
    /// Builds a new dictionary on each call, so a caller should keep the result, and records
    /// changed later do not appear in it.
    /// </summary>
    public Dictionary<SFXId, AudioClip> GetSoundDictionary()
    {
        var map = new Dictionary<SFXId, AudioClip>();
        foreach (var record in soundData)
        {
            // TryAdd leaves an existing entry alone: of two Button records, the first clip stays
            // and the second only causes the warning.
            if (!map.TryAdd(record.key, record.clip))
                Log.Warning("SFX Id duplicate: " + record.key);
        }
        return map;
    }

    public Dictionary<BGMId, AudioClip> GetMusicDictionary()
    {
        var map = new Dictionary<BGMId, AudioClip>();
        foreach (var record in musicData)
        {
            if (!map.TryAdd(record.key, record.clip))
                Log.Warning("BGM Id duplicate: " + record.key);
        }
        return map;
    }
}
