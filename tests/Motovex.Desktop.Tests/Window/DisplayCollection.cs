namespace Motovex.Desktop.Tests.Window;

/// <summary>Tests that open windows take turns: a window that opens over another would take its mouse events.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection
{
    public const string Name = "Windows on the display";
}
