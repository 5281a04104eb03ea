namespace Motovex.Desktop.Hosting;

/// <summary>How the desktop window opens.</summary>
public sealed record SdlHostOptions
{
    public required string DataFolder { get; init; }

    /// <summary>False when the launch found the data folder unwritable and said so.</summary>
    public bool DataFolderWritable { get; init; } = true;

    /// <summary>Window size in points; null for 9:16 at about 85 % of the display's height.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool VerticalSync { get; init; } = true;

    /// <summary>Font families in order of preference, the first that has a character draws it.</summary>
    public IReadOnlyList<string> FontFamilies { get; init; } = ["Lato", "WenQuanYi Micro Hei"];

    public bool Sound { get; init; } = true;
}
