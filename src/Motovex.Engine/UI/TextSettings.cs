namespace Motovex.Engine.UI;

/// <summary>What every text of a run draws with unless it says otherwise.</summary>
public interface ITextSettings
{
    /// <summary>Families in order of preference; the first is the face a text that names none asks for.</summary>
    IReadOnlyList<string> FontFamilies { get; }

    /// <summary>Size of a label that sets none, in canvas units.</summary>
    float DefaultFontSize { get; }
}

/// <summary>
/// The run's text settings. Until some are installed, texts use the built-in face and size. There is deliberately no
/// setter: the start-up chain installs the settings it loads into <c>s_Instance</c> itself, once, so nothing else can
/// change what the run's texts look like on the way.
/// </summary>
public static class TextSettings
{
    public const string BuiltInFontFamily = "Lato";
    public const float BuiltInFontSize = 36f;

    private static readonly RunLocal<ITextSettings?> s_Instance = new();

    /// <summary>The installed settings; null while none are.</summary>
    public static ITextSettings? Installed => s_Instance.ValueOrInitial;

    public static string FontFamily => Installed?.FontFamilies is [var first, ..] ? first : BuiltInFontFamily;

    public static float FontSize => Installed?.DefaultFontSize is > 0f and var size ? size : BuiltInFontSize;
}
