using System.Text;
using Motovex.Data.Persistence;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Parameters;

namespace Motovex.Data.Tests.Persistence;

/// <summary>
/// A second encoder of the save-file format, written from its description alone and sharing no code with the game:
/// the digest and key derivation are BouncyCastle's rather than the standard library's, chaining and padding are
/// done here by hand over the bare Rijndael block, and DEFLATE is written as stored blocks.
/// </summary>
public static class ReferenceFormat
{
    public static readonly byte[] Salt = [0x9e, 0x4b, 0xd2, 0x7a, 0xc1, 0xf3, 0x58, 0x66];
    private const int Block = 32;

    public static string Password => Convert.ToBase64String(Encipher(Encoding.UTF8.GetBytes("com.motovex.racing"), "Motovex"));

    public static byte[] Encipher(byte[] plain, string password)
    {
        var (key, iv) = Derive(password);
        var rijndael = new RijndaelEngine(Block * 8);
        rijndael.Init(true, new KeyParameter(key));
        var padding = Block - plain.Length % Block;
        var padded = plain.Concat(Enumerable.Repeat((byte)padding, padding)).ToArray();
        var output = new byte[padded.Length];
        var previous = iv;
        for (var offset = 0; offset < padded.Length; offset += Block)
        {
            var mixed = new byte[Block];
            for (var i = 0; i < Block; i++)
                mixed[i] = (byte)(padded[offset + i] ^ previous[i]);
            rijndael.ProcessBlock(mixed, 0, output, offset);
            previous = output[offset..(offset + Block)];
        }
        return output;
    }

    /// <summary>A raw DEFLATE stream of stored blocks, the simplest any inflater must accept.</summary>
    public static byte[] StoredDeflate(byte[] data)
    {
        var output = new List<byte>();
        var offset = 0;
        do
        {
            var length = Math.Min(ushort.MaxValue, data.Length - offset);
            var final = offset + length == data.Length;
            output.Add((byte)(final ? 1 : 0));
            output.AddRange([(byte)length, (byte)(length >> 8), (byte)~length, (byte)(~length >> 8)]);
            output.AddRange(data.AsSpan(offset, length).ToArray());
            offset += length;
        }
        while (offset < data.Length);
        return [.. output];
    }

    /// <summary>The file of each mode for the JSON text.</summary>
    public static byte[] File(string json, FileSystemMode mode) => mode switch
    {
        FileSystemMode.NORMAL => Encoding.ASCII.GetBytes(json),
        FileSystemMode.CRYPTOGRAPHY => Encipher(Encoding.UTF8.GetBytes(json), Password),
        FileSystemMode.COMPRESSION => StoredDeflate(Encoding.UTF8.GetBytes(json)),
        _ => StoredDeflate(Encoding.UTF8.GetBytes(Convert.ToBase64String(Encipher(Encoding.UTF8.GetBytes(json), Password)))),
    };

    private static (byte[] Key, byte[] Iv) Derive(string password)
    {
        var digest = new Sha256Digest();
        var text = Encoding.UTF8.GetBytes(password);
        var hashed = new byte[digest.GetDigestSize()];
        digest.BlockUpdate(text, 0, text.Length);
        digest.DoFinal(hashed, 0);
        var generator = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        generator.Init(hashed, Salt, 1000);
        var derived = ((KeyParameter)generator.GenerateDerivedMacParameters(2 * Block * 8)).GetKey();
        return (derived[..Block], derived[Block..]);
    }
}
