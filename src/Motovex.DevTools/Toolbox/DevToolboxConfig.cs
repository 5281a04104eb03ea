using Motovex.Engine.Graphics;

namespace Motovex.DevTools.Toolbox;

/// <summary>
/// Look and sizes of the developer toolbox. Sizes are grid units (see <see cref="DevToolboxGUIGridLayout"/>). The
/// toolbox reads the asset at <see cref="Address"/> when one is registered, else a new one with the icons drawn in
/// code.
/// </summary>
public sealed class DevToolboxConfig
{
    public const string Address = "DevToolboxConfig";

    public Color standardTextColor;
    public Color standardBackgroundColor;
    public Color activeTextColor;
    public Color activeBackgroundColor;
    public Color backgroundColor;
    public int standardFontSize;
    public int standardFixedHeight;
    public int standardFixedWidth;
    public int logSize;
    public int logToolbarSize;
    public float logFontSize;

    /// <summary>Kept for the authored asset's shape; the toolbox does not read them.</summary>
    public float waitingTimeForEachPress = 1f;

    public int minLengthKeyCode = 4;

    public Texture? clearImage, collapseImage, showTimeImage, showMemoryImage, infoImage, saveLogsImage, searchImage, copyImage,
        logImage, warningImage, errorImage, barImage, button_activeImage, even_logImage, odd_logImage, selectedImage;

    public DevToolboxConfig() => SetDefault();

    /// <summary>Restores the colours and sizes of a new asset; the textures stay as they are.</summary>
    public void SetDefault()
    {
        standardTextColor = new Color(1f, 1f, 1f, 1f);
        standardBackgroundColor = new Color(0f, 0f, 0f, 0.65f);
        activeTextColor = new Color(0f, 0f, 0f, 0.85f);
        activeBackgroundColor = new Color(0.2216981f, 1f, 0.3717804f, 0.65f);
        backgroundColor = new Color(1f, 1f, 1f, 0.6509804f);
        standardFontSize = 2;
        standardFixedHeight = 3;
        standardFixedWidth = 0;
        logSize = 3;
        logToolbarSize = 4;
        logFontSize = 1.3f;
    }

    /// <summary>A configuration with default values and the console's sixteen icons and backgrounds.</summary>
    public static DevToolboxConfig CreateDefault()
    {
        var config = new DevToolboxConfig();
        LogIcons.Fill(config);
        return config;
    }
}
