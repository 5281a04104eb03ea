/*
 * Builds a whole PNG in memory and returns it as a byte array. Encode writes the signature, then
 * the header, pixel and end chunks in that order; Compress supplies the pixel data and Chunk
 * frames each body with length, type and checksum. Calls share just the signature and the checksum
 * table, which are filled at type initialisation and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Motovex.Engine.Graphics;

/// <summary>
/// Writes textures as PNG files: 8-bit RGBA, no filtering, zlib-compressed. Texture pixels are premultiplied and
/// top row first; the file holds straight alpha, as every image viewer expects.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Texture texture) => Encode(texture.Pixels, texture.Width, texture.Height, premultiplied: true);

    /// <summary>Encodes RGBA pixels, top row first; <paramref name="premultiplied"/> colours are divided by their alpha first.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, bool premultiplied)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"A {width}x{height} image needs {width * height * 4} bytes of pixels.");
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, colour type 6 (RGBA). The last three bytes stay zero: deflate,
        // standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(rgba, width, height, premultiplied));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compress(ReadOnlySpan<byte> rgba, int width, int height, bool premultiplied)
    {
        using var data = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so this scope must close
        // before data is read; leaveOpen keeps data usable afterwards.
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                row[0] = 0;
                var source = rgba.Slice(y * width * 4, width * 4);
                for (var i = 0; i < width * 4; i += 4)
                {
                    var a = source[i + 3];
                    row[1 + i + 3] = a;
                    // Integer division rounds down: 64 at alpha 128 becomes 127. A colour above
                    // its alpha would pass 255 (200 at alpha 100 gives 510), hence the clamp.
                    // Alpha 0 is copied unchanged, which avoids dividing by zero.
                    for (var c = 0; c < 3; c++)
                        row[1 + i + c] = premultiplied && a is > 0 and < 255 ? (byte)Math.Min(255, source[i + c] * 255 / a) : source[i + c];
                }
                zlib.Write(row);
            }
        }
        return data.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(body);
        // The checksum covers type and body but not the length. Crc leaves out the final inversion
        // so that its result can seed the next call.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // One step per bit, lowest first: 128 shifts down to 1 in seven steps, and the eighth
            // makes it 0xEDB88320.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
