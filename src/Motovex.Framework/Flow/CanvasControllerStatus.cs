namespace Motovex.Framework.Flow;

/// <summary>What a screen is told about its place in the stack when the stack changes.</summary>
[Flags]
public enum CanvasControllerStatus
{
    None = 0,

    /// <summary>The receiving screen has just opened.</summary>
    New = 1,

    /// <summary>The receiving screen is the top screen.</summary>
    TopCanvas = 2,

    /// <summary>The receiving screen is the bottom screen.</summary>
    BotCanvas = 4,

    /// <summary>A screen that covers everything lies above the receiving screen.</summary>
    Obscured = 8,

    /// <summary>Sent as a screen opens, to the new screen and to those below it.</summary>
    SiblingsAdd = 16,
}
