namespace Motovex.Data.Persistence;

/// <summary>How a save file holds its record; stored as the number in a data asset's mode setting.</summary>
public enum FileSystemMode
{
    /// <summary>The JSON text itself.</summary>
    NORMAL = 0,

    /// <summary>The JSON enciphered.</summary>
    CRYPTOGRAPHY = 1,

    /// <summary>The JSON as a raw DEFLATE stream; what every record of the game uses unless told otherwise.</summary>
    COMPRESSION = 2,

    /// <summary>The JSON enciphered, then the Base64 text of the cipher deflated.</summary>
    BOTH = 3,
}
