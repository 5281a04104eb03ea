namespace Motovex.Engine.Hosting;

/// <summary>What the host can tell about the machine it runs on.</summary>
public sealed record DeviceFacts
{
    public string Model { get; init; } = Environment.MachineName;

    public string Kind { get; init; } = "Desktop";

    public string Name { get; init; } = Environment.MachineName;

    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string GraphicsDevice { get; init; } = "none";

    public int GraphicsMemoryMegabytes { get; init; }

    public int MaxTextureSize { get; init; }

    public long SystemMemoryMegabytes { get; init; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// <summary>A stable identifier of this installation, never a hardware serial.</summary>
    public string DeviceIdentifier { get; init; } = "";
}
