using Motovex.Engine;

namespace Motovex.Framework.Core;

/// <summary>
/// The screens' way to say something short, such as that the player cannot pay. The platform decides how it is
/// shown: on the desktop the game draws its own toast; a phone hands the message to the system's toast.
/// </summary>
public static class ToastMessage
{
    private static readonly RunLocal<IToastPlatform?> platform = new();

    /// <summary>How this run shows toasts; unset, the game's own drawn toast.</summary>
    public static IToastPlatform Platform
    {
        get => platform.ValueOrInitial ?? DrawnToast.Instance;
        set => platform.Value = value;
    }

    public static void Show(string message) => Platform.Show(message);
}

/// <summary>Shows a short message the way the platform does.</summary>
public interface IToastPlatform
{
    void Show(string message);
}

/// <summary>The toast the game draws itself, over everything in the manager scene.</summary>
public sealed class DrawnToast : IToastPlatform
{
    public static DrawnToast Instance { get; } = new();

    public void Show(string message) => SimpleNotification.Show(message);
}
