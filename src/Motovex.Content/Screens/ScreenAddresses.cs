namespace Motovex.Content.Screens;

/// <summary>Where each screen's key asset is registered: under its class name, which is what the flow finds it by.</summary>
public static class ScreenAddresses
{
    public static string Controller<T>() => "flow/" + typeof(T).Name;
}
