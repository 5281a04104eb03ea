using Motovex.Engine.Audio;
using Motovex.Toolkit.Audio.Synthesis;

namespace Motovex.Content.Sound;

/// <summary>
/// The game's three tracks, which the music cue takes turns over. Each is a score in content/sound that the
/// synthesiser plays once a process, off the main thread, when it is first asked for: the audio manager asks once the
/// boot is over, so neither the first frame nor the home screen waits for it.
/// </summary>
public static class GameMusic
{
    /// <summary>The tracks' sample rate: the whole of the audible band that matters, at two thirds of the device's size.</summary>
    public const int SampleRate = 32000;

    public const string Folder = "sound";

    /// <summary>The scores, in the order of the cue's tracks.</summary>
    public static readonly IReadOnlyList<string> Scores = ["home-theme.score", "race-theme.score", "finish-theme.score"];

    public static string PathOf(string file) => ContentFiles.PathOf(Path.Combine(Folder, file));

    /// <summary>The song of one score, written out but not yet played.</summary>
    public static Song Read(string score) => Score.Read(File.ReadAllText(PathOf(score)), score, Patches.ByName, SampleRate);

    /// <summary>One track, played from its score on the calling thread and as many cores as it is given.</summary>
    public static AudioClip Make(string score, int? cores = null) => Read(score).Finish(cores: cores);

    /// <summary>
    /// The cores the tracks are made on while the game starts: a quarter of the machine's. Most of the making runs on
    /// one core anyway (a track's echo and its finish), and the rest of the machine is the boot's.
    /// </summary>
    public static int BackgroundCores => Math.Max(1, Environment.ProcessorCount / 4);

    // The home theme first, on its own, so the home screen has its tune as soon as possible; then the other two.
    private static readonly Lazy<Task<AudioClip>> first = new(() => Task.Run(() => Make(Scores[0], BackgroundCores)));

    private static readonly Lazy<Task<AudioClip[]>> rendering = new(() => After(First, Scores.Skip(1).ToArray(), score => Make(score, BackgroundCores)));

    /// <summary>The home theme, the first of the tracks, started on the first call and made once a process.</summary>
    public static Task<AudioClip> First => first.Value;

    /// <summary>Every track in the cue's order, made after <see cref="First"/>; once a process, as clips never change.</summary>
    public static Task<AudioClip[]> Rendered => rendering.Value;

    /// <summary>
    /// The first track and then the others, made one after another on a worker thread. The caller never makes one,
    /// not even when the first is already there (the audio manager asks for the rest on the main thread just then).
    /// </summary>
    internal static Task<AudioClip[]> After(Task<AudioClip> first, IReadOnlyList<string> others, Func<string, AudioClip> make) =>
        Task.Run(async () => (AudioClip[])[await first.ConfigureAwait(false), .. others.Select(make)]);
}
