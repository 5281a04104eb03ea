using Motovex.Engine.DevGui;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.DevTools.Toolbox;

/// <summary>
/// The toolbox's square grid, fixed when the toolbox is made: the unit u is a fiftieth of the shorter screen side
/// (whole pixels), and every widget places itself in columns and rows of u. Also the styles and icon contents that the
/// widgets and the log console draw with.
/// </summary>
public sealed partial class DevToolboxGUIGridLayout
{
    public readonly int x;
    public readonly int y;
    public readonly float width;
    public readonly float height;
    public readonly int normalizedSize;
    public readonly GuiStyle standardStyle;
    public readonly GuiStyle standardActiveStyle;
    public readonly DevToolboxConfig m_Config;
    public readonly float size;
    public readonly float toolbarSize;
    private readonly Gui gui;

    public DevToolboxGUIGridLayout(DevToolboxConfig config, Gui gui, float screenWidth, float screenHeight)
    {
        this.gui = gui;
        m_Config = config;
        width = screenWidth;
        height = screenHeight;
        normalizedSize = Math.Max(1, (int)MathF.Floor(MathF.Min(screenWidth, screenHeight) / 50f));
        x = (int)MathF.Floor(screenWidth / normalizedSize);
        y = (int)MathF.Floor(screenHeight / normalizedSize);
        size = config.logSize * normalizedSize;
        toolbarSize = config.logToolbarSize * normalizedSize;
        standardStyle = Standard(config.standardTextColor);
        standardActiveStyle = Standard(config.activeTextColor);
        BuildLogStyles();
    }

    public Gui Gui => gui;

    private GuiStyle Standard(Color text) => new()
    {
        Name = "toolbox",
        Background = UiTextures.White,
        TextColor = text,
        FixedWidth = Math.Clamp(m_Config.standardFixedWidth, 0, x) * normalizedSize,
        FixedHeight = Math.Clamp(m_Config.standardFixedHeight, 0, y) * normalizedSize,
        FontSize = m_Config.standardFontSize * normalizedSize,
        Alignment = GuiAnchor.MiddleCenter,
        Clip = true,
    };

    public float PixelValue(int v) => v * normalizedSize;

    public float PixelReverseXValue(int v, float w) => width - w - v * normalizedSize;

    public float PixelReverseYValue(int v, float h) => height - h - v * normalizedSize;

    private GuiRect Rect(float px, float py, float w, float h, GuiStyle style) =>
        new(px, py, w == 0f ? style.FixedWidth : w, h == 0f ? style.FixedHeight : h);

    /// <summary>A button at a pixel rectangle; width or height 0 take the standard style's. Active: highlighted.</summary>
    public bool GUIButton(float px, float py, float w, float h, string text, bool isActive = false)
    {
        if (!isActive)
            return gui.Button(Rect(px, py, w, h, standardStyle), text, standardStyle);
        gui.BackgroundColor = m_Config.activeBackgroundColor;
        var pressed = gui.Button(Rect(px, py, w, h, standardActiveStyle), text, standardActiveStyle);
        gui.BackgroundColor = m_Config.standardBackgroundColor;
        return pressed;
    }

    public void GUILabel(float px, float py, float w, float h, string text) => gui.Label(Rect(px, py, w, h, standardStyle), text, standardStyle);

    public string GUITextField(float px, float py, float w, float h, string? text) =>
        gui.TextField(Rect(px, py, w, h, standardStyle), text, standardStyle);

    public void GUILabelGreen(float px, float py, float w, float h, string text)
    {
        gui.BackgroundColor = m_Config.activeBackgroundColor;
        gui.Label(Rect(px, py, w, h, standardActiveStyle), text, standardActiveStyle);
        gui.BackgroundColor = m_Config.standardBackgroundColor;
    }

    public GuiStyle GetLogToolbarStyle(bool highlighted) => highlighted ? logToolbarActiveStyle : logToolbarNormalStyle;

    /// <summary>The grid itself, a green line 0.1 u thick on every column and row edge, for placing widgets by eye.</summary>
    public void DrawGrid()
    {
        var thickness = 0.1f * normalizedSize;
        var green = new Color(0f, 1f, 0f, 1f);
        for (var column = 0; column <= x; column++)
            gui.DrawRect(new GuiRect(column * normalizedSize, 0f, thickness, height), green);
        for (var row = 0; row <= y; row++)
            gui.DrawRect(new GuiRect(0f, row * normalizedSize, width, thickness), green);
    }
}
