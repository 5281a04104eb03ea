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

/// <summary>What the phone's toast needs of the bridge to the system's Java classes.</summary>
public interface IJavaBridge
{
    object? GetStatic(string className, string fieldName);

    object? CallStatic(string className, string methodName, params object?[] arguments);

    void Call(object? instance, string methodName, params object?[] arguments);
}

/// <summary>
/// The system toast of a phone: the game's activity, taken from the player activity class's "currentActivity", makes
/// an "android.widget.Toast" through "makeText" with the message and "LENGTH_SHORT", which is then shown.
/// </summary>
public sealed class PhoneToast(IJavaBridge bridge, string playerActivityClass) : IToastPlatform
{
    public const string CurrentActivityField = "currentActivity";
    public const string ToastClass = "android.widget.Toast";
    public const string MakeTextMethod = "makeText";
    public const string ShortLengthField = "LENGTH_SHORT";
    public const string ShowMethod = "show";

    public void Show(string message)
    {
        var activity = bridge.GetStatic(playerActivityClass, CurrentActivityField);
        var length = bridge.GetStatic(ToastClass, ShortLengthField);
        var toast = bridge.CallStatic(ToastClass, MakeTextMethod, activity, message, length);
        bridge.Call(toast, ShowMethod);
    }
}
