/*
 * Turns the bytes of a WAV file into an AudioClip of interleaved float samples. Read checks the
 * header, then walks the chunks, holding the format fields until the first data chunk, which
 * Decode converts and which ends the walk. Chunks with other tags are skipped. Nothing is kept
 * between calls, and rejected input ends in a FormatException that names the sound.
 */
using System.Buffers.Binary;
using System.Text;

namespace Motovex.Engine.Audio;

/// <summary>Reads WAV files: 8, 16, 24 or 32-bit integer or 32-bit float samples, mono or stereo.</summary>
internal static class WavReader
{
    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !IsTag(file, 0, "RIFF") || !IsTag(file, 8, "WAVE"))
            throw Error(name, "is not a RIFF WAVE file");
        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            // A size running past the end of the file is cut to the bytes left, so a truncated
            // data chunk still plays and the slice stays in range.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]), (uint)(file.Length - offset - 8));
            var body = file.Slice(offset + 8, size);
            if (IsTag(file, offset, "fmt "))
            {
                if (size < 16)
                    throw Error(name, "has a short format chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible format keeps the real format code in the first two bytes of its
                // sub-format field, at byte 24.
                if (format == ExtensibleFormat && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (IsTag(file, offset, "data"))
            {
                if (channels == 0)
                    throw Error(name, "has its samples before its format");
                return new AudioClip(name, Decode(name, body, format, bits, channels), channels, rate);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            offset += 8 + size + (size & 1);
        }
        throw Error(name, "has no data chunk");
    }

    private static float[] Decode(string name, ReadOnlySpan<byte> data, ushort format, ushort bits, int channels)
    {
        if (channels is not (1 or 2))
            throw Error(name, $"has {channels} channels; only mono and stereo are played");
        var width = bits / 8;
        var valid = (format, bits) is (IntegerFormat, 8 or 16 or 24 or 32) or (FloatFormat, 32);
        if (!valid)
            throw Error(name, $"has {bits}-bit samples of format {format}; integer 8 to 32-bit or float 32-bit is read");
        // Drops an incomplete last frame: 10 bytes of 16-bit stereo hold 5 samples, of which 4 are
        // kept. The format check above must come first, as fewer than 8 bits would make the width
        // zero.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = data[(i * width)..];
            // Integers are scaled to -1 up to just below 1; 8-bit ones are unsigned around 128.
            // For 24 bits, shifting up and back down by 8 extends the sign, so FF FF FF becomes -1
            // before scaling.
            samples[i] = (format, bits) switch
            {
                (FloatFormat, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 8) => (at[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (_, 24) => ((at[0] | (at[1] << 8) | (at[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return samples;
    }

    private static bool IsTag(ReadOnlySpan<byte> file, int offset, string tag) =>
        offset + 4 <= file.Length && Encoding.ASCII.GetString(file.Slice(offset, 4)) == tag;

    private static FormatException Error(string name, string problem) => new($"Sound '{name}' {problem}.");
}
