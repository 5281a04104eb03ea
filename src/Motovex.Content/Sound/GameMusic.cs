using Motovex.Engine.Audio;
using Motovex.Engine.Diagnostics;

namespace Motovex.Content.Sound;

/// <summary>
/// The game's three tracks, which the music cue takes turns over. Playing a minute of music takes the synthesiser a few
/// seconds, so each track is kept as a WAV file in content/sound, written by `./dev sounds --music`, and read at the
/// start; a missing file is made afresh.
/// </summary>
public static class GameMusic
{
    /// <summary>The tracks' sample rate: the whole of the audible band that matters, at two thirds of the device's size.</summary>
    public const int SampleRate = 32000;

    public const string Folder = "sound";

    public static readonly IReadOnlyList<(string File, Func<AudioClip> Make)> Tracks =
    [
        ("home-theme.wav", () => HomeTheme.Make(SampleRate)),
        ("race-theme.wav", () => RaceTheme.Make(SampleRate)),
        ("finish-theme.wav", () => FinishTheme.Make(SampleRate)),
    ];

    public static string PathOf(string file) => ContentFiles.PathOf(Path.Combine(Folder, file));

    private static readonly Lazy<AudioClip[]> loaded = new(() => [.. Tracks.Select(track => Load(track.File, track.Make))]);

    /// <summary>Every track, read from its file or made when the file is missing; once a process, as clips never change.</summary>
    public static AudioClip[] Load() => loaded.Value;

    private static AudioClip Load(string file, Func<AudioClip> make)
    {
        var path = PathOf(file);
        if (File.Exists(path))
            return AudioClip.FromWav(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(path));
        Log.Warning($"The music file '{path}' is missing; the track is made afresh. `./dev sounds --music` writes it.");
        return make();
    }
}
