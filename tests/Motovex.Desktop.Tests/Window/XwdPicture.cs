/*
 * Decodes the dump's header once, in the constructor behind Parse, and then reads pixels on demand
 * from the same byte array, which is kept and not copied. The indexer builds one number from a
 * pixel's bytes and Channel cuts each colour out of it with the header's masks. CountColours goes
 * through the indexer.
 */
using System.Buffers.Binary;

namespace Motovex.Desktop.Tests.Window;

/// <summary>A window dump in the X server's own format, read as true colour of 24 or 32 bits a pixel.</summary>
public sealed class XwdPicture
{
    private readonly byte[] data;
    private readonly int offset;
    private readonly int bytesPerLine;
    private readonly int bytesPerPixel;
    private readonly bool leastFirst;
    private readonly (uint Red, uint Green, uint Blue) masks;

    private XwdPicture(byte[] data)
    {
        this.data = data;
        // Header fields are big-endian 32-bit words counted from zero, so Field(12) reads bytes 48
        // to 51.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        Assert.Equal(2u, Field(2));
        bytesPerPixel = (int)Field(11) / 8;
        Assert.InRange(bytesPerPixel, 3, 4);
        Width = (int)Field(4);
        Height = (int)Field(5);
        leastFirst = Field(7) == 0;
        bytesPerLine = (int)Field(12);
        masks = (Field(14), Field(15), Field(16));
        // The pixels follow the header and a colour table of 12 bytes an entry.
        offset = headerSize + (int)Field(19) * 12;
    }

    public int Width { get; }

    public int Height { get; }

    public static XwdPicture Parse(byte[] data) => new(data);

    /// <summary>The colour at a pixel from the top left, as bytes.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var at = data.AsSpan(offset + y * bytesPerLine + x * bytesPerPixel, bytesPerPixel);
            var value = 0u;
            // Bytes 10, 20, 30 (hex) give 302010 when the least comes first, otherwise 102030.
            for (var i = 0; i < bytesPerPixel; i++)
                value |= (uint)at[leastFirst ? i : bytesPerPixel - 1 - i] << (8 * i);
            return (Channel(value, masks.Red), Channel(value, masks.Green), Channel(value, masks.Blue));
        }
    }

    /// <summary>
    /// A mask of FF00 (hex) has eight trailing zeros, so the masked value moves down eight bits.
    /// </summary>
    private static byte Channel(uint value, uint mask) => (byte)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));

    /// <summary>How many different colours the picture holds.</summary>
    public int CountColours()
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += 2)
        {
            for (var x = 0; x < Width; x += 2)
                seen.Add(this[x, y]);
        }
        return seen.Count;
    }
}
