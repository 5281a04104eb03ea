namespace Motovex.Content.Screens;

/// <summary>Where each screen's template and its key asset are registered.</summary>
public static class ScreenAddresses
{
    public static string Controller(string template) => template + "/Controller";
}
