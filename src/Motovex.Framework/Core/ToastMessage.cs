namespace Motovex.Framework.Core;

/// <summary>The screens' way to say something short, such as that the player cannot pay.</summary>
public static class ToastMessage
{
    public static void Show(string message) => SimpleNotification.Show(message);
}
