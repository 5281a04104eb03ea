namespace Motovex.Framework.Core;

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
