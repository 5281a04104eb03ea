/*
 * Pins the save format of each FileSystemMode, the password derivation and the member order of the
 * JSON. ReferenceFormat builds the expected bytes apart from the store, so the tests compare two
 * encoders instead of checking the store against itself. Saving is checked on the file and on its
 * copy in the preferences, and loading starts from a file that the store did not write.
 * StoreFixture supplies the folder, the store and the path they share.
 */
using System.IO.Compression;
using System.Text;
using Motovex.Data.Persistence;

namespace Motovex.Data.Tests.Persistence;

public sealed class FormatTests
{
    [Theory]
    [InlineData(FileSystemMode.NORMAL)]
    [InlineData(FileSystemMode.CRYPTOGRAPHY)]
    [InlineData(FileSystemMode.COMPRESSION)]
    [InlineData(FileSystemMode.BOTH)]
    public void Each_mode_writes_the_bytes_the_format_gives(FileSystemMode mode)
    {
        using var fixture = new StoreFixture();
        Assert.True(fixture.Store.Save(Progress.Sample, mode, StoreFixture.Name));

        var file = File.ReadAllBytes(fixture.FilePath);
        // The plain mode writes ASCII, so other characters have to be escaped in the JSON; the
        // remaining modes encode the text as UTF-8.
        var json = Progress.SampleJson(asciiOnly: mode == FileSystemMode.NORMAL);
        var utf8 = Encoding.UTF8.GetBytes(json);
        switch (mode)
        {
            case FileSystemMode.NORMAL:
                Assert.Equal(Encoding.ASCII.GetBytes(json), file);
                // Plain text is copied to the preferences as it stands, so this case returns
                // before the Base64 check that the binary modes share.
                Assert.Equal(json, fixture.CopyOnDisk);
                return;
            case FileSystemMode.CRYPTOGRAPHY:
                Assert.Equal(ReferenceFormat.Encipher(utf8, ReferenceFormat.Password), file);
                break;
            case FileSystemMode.COMPRESSION:
                // Any valid DEFLATE stream will do, so the test inflates rather than comparing compressor output.
                Assert.Equal(utf8, Inflate(file));
                break;
            case FileSystemMode.BOTH:
                // The order is encipher, Base64, then compress. Reading has to undo it in reverse:
                // inflate, decode the Base64, decipher.
                var cipher = ReferenceFormat.Encipher(utf8, ReferenceFormat.Password);
                Assert.Equal(Convert.ToBase64String(cipher), Encoding.UTF8.GetString(Inflate(file)));
                break;
        }
        Assert.Equal(Convert.ToBase64String(file), fixture.CopyOnDisk);
    }

    [Theory]
    [InlineData(FileSystemMode.NORMAL)]
    [InlineData(FileSystemMode.CRYPTOGRAPHY)]
    [InlineData(FileSystemMode.COMPRESSION)]
    [InlineData(FileSystemMode.BOTH)]
    public void A_file_from_another_encoder_loads_and_becomes_the_preference_copy(FileSystemMode mode)
    {
        using var fixture = new StoreFixture();
        var file = ReferenceFormat.File(Progress.SampleJson(asciiOnly: mode == FileSystemMode.NORMAL), mode);
        // Writing the file directly leaves the preferences without a copy, so the entry found
        // after loading can only come from Load.
        File.WriteAllBytes(fixture.FilePath, file);

        var loaded = fixture.Store.Load<Progress>(mode, StoreFixture.Name);

        Assert.Equal(Progress.Sample.Key, loaded?.Key);
        var raw = mode == FileSystemMode.NORMAL ? Encoding.ASCII.GetString(file) : Convert.ToBase64String(file);
        Assert.Equal(raw, fixture.Store.Preferences.GetString(StoreFixture.Name));
    }

    [Fact]
    public void The_password_is_the_package_identifier_enciphered_under_the_company_name()
    {
        using var fixture = new StoreFixture();
        Assert.Equal(ReferenceFormat.Password, fixture.Store.Key);
        // PKCS7 pads even nothing to a whole block: 32 bytes, 44 characters of Base64.
        Assert.Equal(44, AES.Encrypt("", fixture.Store.Key).Length);
        Assert.Equal("", AES.Decrypt(AES.Encrypt("", "x"), "x"));
        // A wrong password gives an empty string instead of an exception, while null passes
        // through Encrypt as null.
        Assert.Equal("", AES.Decrypt(AES.Encrypt("secret", "x"), "y"));
        Assert.Null(AES.Encrypt(null, "x"));
    }

    [Fact]
    public void Other_settings_give_another_password_and_cannot_read_the_files()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Save(Progress.Sample, FileSystemMode.CRYPTOGRAPHY, StoreFixture.Name);
        // Only the salt differs, and the folder is the same. The new, empty preferences matter: no
        // copy there could answer in place of the file.
        var other = new SaveStore(fixture.Folder, new Engine.Hosting.Preferences(), SaveSettings.Default with { Salt = "0011223344556677" });

        Assert.NotEqual(fixture.Store.Key, other.Key);
        Assert.Null(other.Load<Progress>(FileSystemMode.CRYPTOGRAPHY, StoreFixture.Name));
        // Printing the settings must not reveal the name they hold.
        Assert.DoesNotContain("Motovex", $"{SaveSettings.Default}");
    }

    private class Base
    {
        public int First = 1;
    }

    /// <summary>
    /// Fields and properties alternate, so a serializer that groups them by kind would fail. The
    /// attributes keep a public field out and bring a private one in, and the read-only Sum is
    /// written too.
    /// </summary>
    private sealed class Mixed : Base
    {
        public int Second { get; set; } = 2;
        public int Third = 3;
        public int Fourth { get; set; } = 4;
        [Newtonsoft.Json.JsonIgnore]
        public int Hidden = 5;
        [Newtonsoft.Json.JsonProperty]
        private int fifth = 6;

        public int Sum => fifth;
    }

    [Fact]
    public void Members_are_written_in_declaration_order_base_first()
    {
        Assert.Equal("""{"First":1,"Second":2,"Third":3,"Fourth":4,"fifth":6,"Sum":6}""", SaveJson.Serialize(new Mixed(), indented: false));
    }

    /// <summary>
    /// Reads a bare DEFLATE stream, without the header that GZip or zlib would put before it.
    /// </summary>
    private static byte[] Inflate(byte[] raw)
    {
        using var inflate = new DeflateStream(new MemoryStream(raw), CompressionMode.Decompress);
        using var output = new MemoryStream();
        inflate.CopyTo(output);
        return output.ToArray();
    }
}
