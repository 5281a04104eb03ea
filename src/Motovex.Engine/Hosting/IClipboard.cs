namespace Motovex.Engine.Hosting;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that lives only in the process.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
