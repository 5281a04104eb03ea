/*
 * Makes the game's sounds and reports what each cost, or with --music measures the making of the
 * music alone and writes no file. In the first mode Makers hands out one function for each sound,
 * and Write calls it under a stopwatch, turns the clip into WAV bytes and prints a line. The music
 * mode waits for GameMusic.Rendered and compares the process's time and allocations before and
 * after.
 */
using System.Diagnostics;
using Motovex.Content.Sound;
using Motovex.Desktop.Launch;
using Motovex.Engine.Audio;
using Motovex.Race.Effects;
using Motovex.Toolkit.Audio;

namespace Motovex.Dev;

/// <summary>Writes every sound the game makes as a WAV file, and how long each took to make.</summary>
public sealed class SoundsCommand : IDevCommand
{
    public string Name => "sounds";

    public string Arguments => "DIR | --music";

    public string Summary => "every synthesised sound as a WAV file with its making time; --music times making the game's music as the start does, and its memory";

    public int Run(IReadOnlyList<string> args, DevOutput output)
    {
        if (args.Count != 1)
            throw new UsageException("Name the folder to write into, or --music.");
        if (args[0] == "--music")
        {
            // What the start of the game pays for its music, beside the main thread: the three scores played.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            // Processor time covers all threads of the process, so it can exceed the elapsed time
            // when tracks are made side by side.
            var process = Process.GetCurrentProcess();
            var working = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            // Blocks until all tracks are ready; the figures cover only what happens from here on.
            var tracks = GameMusic.Rendered.GetAwaiter().GetResult();
            var milliseconds = clock.Elapsed.TotalMilliseconds;
            // The process object caches its figures, so without a refresh the difference below
            // could miss the work just done.
            process.Refresh();
            var processorMilliseconds = (process.TotalProcessorTime - working).TotalMilliseconds;
            var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            GC.Collect();
            // keptMegabytes is computed from the track lengths, not measured: 1,000,000 frames in
            // two channels of 4-byte floats count as 8. A megabyte is a million bytes throughout.
            output.Figure(new
            {
                tracks = tracks.Length,
                makingMilliseconds = Math.Round(milliseconds, 1),
                processorMilliseconds = Math.Round(processorMilliseconds, 1),
                keptMegabytes = Math.Round(tracks.Sum(track => (double)track.Frames * track.Channels * sizeof(float)) / 1e6, 1),
                allocatedMegabytes = Math.Round(allocated / 1e6, 1),
                peakWorkingSetMegabytes = Math.Round(process.PeakWorkingSet64 / 1e6, 1),
            });
            return GameRunner.Success;
        }
        Directory.CreateDirectory(args[0]);
        foreach (var make in Makers())
            Write(make, output, args[0]);
        return GameRunner.Success;
    }

    private static void Write(Func<AudioClip> make, DevOutput output, string folder)
    {
        var clock = Stopwatch.StartNew();
        var clip = make();
        var milliseconds = clock.Elapsed.TotalMilliseconds;
        // A clip named "Big Hit" would become big-hit.wav. A file already there under that name is
        // overwritten.
        var path = Path.Combine(folder, clip.Name.Replace(' ', '-').ToLowerInvariant() + ".wav");
        File.WriteAllBytes(path, Wav(clip));
        output.Figure(new { sound = clip.Name, seconds = Math.Round(clip.Length, 2), makingMilliseconds = Math.Round(milliseconds, 1), file = path });
    }

    /// <summary>
    /// Functions are returned instead of clips so that the sound is asked for inside Write, where
    /// the stopwatch runs; reading the properties here would leave their making out of the time.
    /// </summary>
    private static IEnumerable<Func<AudioClip>> Makers()
    {
        foreach (var score in GameMusic.Scores)
            yield return () => GameMusic.Make(score);
        yield return () => InterfaceSounds.Tap;
        yield return () => InterfaceSounds.Coin;
        yield return () => InterfaceSounds.Reward;
        yield return () => InterfaceSounds.Popup;
        yield return () => InterfaceSounds.Fanfare;
        yield return () => RaceSounds.Explosion;
        yield return () => RaceSounds.Scrape;
        yield return () => RaceSounds.NitroIgnition;
        yield return () => RaceSounds.NitroBurn;
        yield return () => RaceSounds.ShieldUp;
        yield return () => RaceSounds.ShieldHit;
        foreach (var index in Enumerable.Range(0, 3))
            yield return () => CrashSounds.All[index];
        foreach (var index in Enumerable.Range(0, 4))
            yield return () => EngineSounds.All[index];
    }

    /// <summary>16-bit PCM at the clip's own rate.</summary>
    private static byte[] Wav(AudioClip clip)
    {
        // A sample here is one value of one channel, and takes two bytes; the 44 bytes are the
        // header written below.
        var samples = clip.Frames * clip.Channels;
        using var stream = new MemoryStream(44 + samples * 2);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The size field leaves out the first eight bytes, hence 36 and not 44. One second of mono
        // at 44,100 has 88,200 data bytes and gives 88,236.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var frame = 0; frame < clip.Frames; frame++)
        {
            // Channels are interleaved within each frame. Clamping keeps a loud value in range for
            // the cast to short: 1.2 becomes 32767 instead of overflowing, and -1 becomes -32767.
            for (var channel = 0; channel < clip.Channels; channel++)
                writer.Write((short)Math.Round(Math.Clamp(clip.Sample(frame, channel), -1f, 1f) * short.MaxValue));
        }
        writer.Flush();
        return stream.ToArray();
    }
}
