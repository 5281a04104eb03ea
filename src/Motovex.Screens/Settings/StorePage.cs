using Motovex.Engine;
using Motovex.Framework.Core;

namespace Motovex.Screens.Settings;

/// <summary>The game's store page, a setting. Only an http(s) address is opened, in the system's browser.</summary>
public static class StorePage
{
    public const string NoStorePageText = "There is no store page";

    private static readonly RunLocal<string> address = new(() => "");

    public static string Address
    {
        get => address.Value;
        set => address.Value = value ?? "";
    }

    /// <summary>Opens the page; true when the browser was asked to.</summary>
    public static bool Open()
    {
        if (!IsWebAddress(Address))
        {
            ToastMessage.Show(NoStorePageText);
            return false;
        }
        return Engine.Engine.Current.Host.OpenUrl(Address);
    }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
