namespace Motovex.Framework.Core;

/// <summary>What the framework sets up before the first scene of a run loads.</summary>
public static class FrameworkStart
{
    /// <summary>Takes the day clock from the device and makes the main-thread queue.</summary>
    public static void BeforeFirstScene()
    {
        TimeExtensions.Capture();
        MainThreadDispatcher.Create();
    }
}
