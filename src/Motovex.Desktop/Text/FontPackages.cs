namespace Motovex.Desktop.Text;

/// <summary>The Debian package that brings each preferred family, to name when the family is missing.</summary>
internal static class FontPackages
{
    public static string For(string family) => family switch
    {
        "Lato" => "fonts-lato",
        "WenQuanYi Micro Hei" => "fonts-wqy-microhei",
        _ => $"a package with the font family \"{family}\"",
    };
}
