/*
 * Tests reading WAV data into audio clips and the memory cost of mixing them. Wav builds small
 * files in memory, which the reading tests pass to AudioClip.FromWav to compare samples or the
 * error text. The mixing test drives the mixer by hand with its own output and clock, and measures
 * with Allocations.Least.
 */
using System.Buffers.Binary;
using System.Text;
using Motovex.Engine.Audio;

namespace Motovex.Engine.Tests.Audio;

public sealed class ClipTests
{
    /// <summary>A minimal WAV file, with an extra chunk before the samples as editors write them.</summary>
    private static byte[] Wav(ushort format, ushort channels, ushort bits, int rate, byte[] data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        // The u8 literals are written as bare bytes; writing a string would put a length in front
        // and break the chunk names.
        writer.Write("RIFF"u8);
        // The size counts all that follows it: 4 for "WAVE", 24 for the format chunk, 10 for the
        // extra chunk, 8 for the data header, then the samples.
        writer.Write(4 + 24 + 10 + 8 + data.Length);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(format);
        writer.Write(channels);
        writer.Write(rate);
        // Bytes per second: 22050 Hz, two channels and 16 bits give 88200.
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write(bits);
        writer.Write("LIST"u8);
        // The chunk declares one byte but takes two, since RIFF chunks are padded to an even
        // length. A reader that forgets the padding misses the data chunk.
        writer.Write(1);
        writer.Write((byte)0);
        writer.Write((byte)0);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }

    [Fact]
    public void Wav_files_of_every_common_sample_kind_read_as_the_same_samples()
    {
        var pcm16 = new byte[8];
        short[] values = [16384, -16384, 32767, 0];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(pcm16.AsSpan(i * 2), values[i]);
        // Eight-bit samples are unsigned around 128, so 192 reads as (192 - 128) / 128 = 0.5. The
        // top value 255 gives only 0.992, which the 0.01 tolerance below allows for.
        var pcm8 = new byte[] { 192, 64, 255, 128 };
        var pcm24 = new byte[] { 0, 0, 0x40, 0, 0, 0xC0, 0xFF, 0xFF, 0x7F, 0, 0, 0 };
        var floats = new byte[16];
        float[] expected = [0.5f, -0.5f, 1f, 0f];
        for (var i = 0; i < expected.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(i * 4), expected[i]);

        // Format 1 is integer PCM and 3 is floating point.
        foreach (var (format, bits, data) in new (ushort, ushort, byte[])[] { (1, 16, pcm16), (1, 8, pcm8), (1, 24, pcm24), (3, 32, floats) })
        {
            var clip = AudioClip.FromWav("test", Wav(format, 2, bits, 22050, data));
            // Four samples over two channels make two frames.
            Assert.Equal((2, 22050, 2), (clip.Channels, clip.SampleRate, clip.Frames));
            // Samples are interleaved: index 3 is frame 1, channel 1.
            for (var i = 0; i < expected.Length; i++)
                Assert.Equal(expected[i], clip.Sample(i / 2, i % 2), 0.01f);
        }
    }

    [Theory]
    [InlineData("not a wav at all", "is not a RIFF WAVE file")]
    [InlineData("surround", "6 channels")]
    [InlineData("adpcm", "format 2")]
    public void A_bad_sound_file_names_itself_and_its_fault(string name, string fault)
    {
        // The name picks the file and is also passed to FromWav, so the message can be checked for
        // quoting it.
        var file = name switch
        {
            "surround" => Wav(1, 6, 16, 48000, new byte[12]),
            "adpcm" => Wav(2, 1, 4, 48000, new byte[12]),
            _ => Encoding.ASCII.GetBytes(name),
        };
        var error = Assert.Throws<FormatException>(() => AudioClip.FromWav(name, file));
        Assert.Contains($"'{name}'", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void Mixing_allocates_nothing_once_running()
    {
        using var game = new ListeningEngine();
        game.Engine.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("ears").AddComponent<AudioListener>());
        for (var i = 0; i < 8; i++)
        {
            var source = game.Source(AudioClip.Sine($"tone {i}", 200f + i, 0.3f));
            // Sources alternate between flat and fully 3D, so both ways of mixing are measured.
            source.SpatialBlend = i % 2;
            source.Play();
            source.PlayOneShot(AudioClip.Sine("blip", 900f, 0.05f));
        }
        var output = new SilentAudioOutput(() => game.Host.Seconds);
        // One render before measuring keeps first-use allocations out of the count.
        game.Engine.Within(() => game.Mixer.Render(output));
        var mixer = game.Mixer;
        // Each run covers 200 frames, about 3.3 seconds, so the 0.05-second one-shots end early in
        // the first.
        var allocated = Allocations.Least(() =>
        {
            for (var frame = 0; frame < 200; frame++)
            {
                game.Host.Advance(1 / 60.0);
                mixer.Render(output);
            }
        });
        Assert.Equal(0L, allocated);
    }
}
