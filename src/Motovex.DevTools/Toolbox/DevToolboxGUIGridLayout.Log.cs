/*
 * Builds the styles and icon contents that the log console draws with, in one go at the end of the
 * layout's constructor. BuildLogStyles reads m_Config, size and normalizedSize, so the constructor
 * has to set those first; until it has run, the fields here are null despite their non-nullable
 * types. Textures are taken from the config at that moment, so LogIcons.Fill must already have
 * filled it for its images to appear, and an image replaced later doesn't reach styles already
 * built.
 */
using Motovex.Engine.DevGui;
using Motovex.Engine.Graphics;

namespace Motovex.DevTools.Toolbox;

public sealed partial class DevToolboxGUIGridLayout
{
    public GuiStyle nonStyle = null!, lowerLeftFontStyle = null!, logToolbarNormalStyle = null!, logToolbarActiveStyle = null!, backStyle = null!,
        evenLogStyle = null!, oddLogStyle = null!, logButtonStyle = null!, selectedLogStyle = null!, selectedLogFontStyle = null!,
        stackLabelStyle = null!, searchStyle = null!;

    public GuiContent clearContent = null!, collapseContent = null!, showTimeContent = null!, showMemoryContent = null!, infoContent = null!,
        saveLogsContent = null!, searchContent = null!, copyContent = null!, logContent = null!, warningContent = null!, errorContent = null!;

    private void BuildLogStyles()
    {
        // Follows the grid unit and drops the fraction: a 1920 by 1080 screen has a normalizedSize
        // of 21, and a product of 31.5 becomes 31.
        var font = (int)(m_Config.logFontSize * normalizedSize);
        // A fifth of the row height in whole pixels: a size of 42 gives 8.
        var inner = GuiOffsets.All((int)(size * 0.2f));
        var text = m_Config.standardTextColor;
        nonStyle = new GuiStyle { Name = "non", Clip = true, FontSize = font, Alignment = GuiAnchor.MiddleCenter, TextColor = text };
        lowerLeftFontStyle = new GuiStyle { Name = "lowerLeftFont", Clip = true, FontSize = font, Bold = true, Alignment = GuiAnchor.LowerCenter, TextColor = text };
        logToolbarNormalStyle = new GuiStyle
        {
            Name = "logToolbarNormal",
            Background = m_Config.barImage,
            PressedBackground = m_Config.button_activeImage,
            Border = 1f,
            Alignment = GuiAnchor.MiddleCenter,
            Margin = GuiOffsets.All(1f),
            Padding = GuiOffsets.All(2f),
            Clip = true,
            FontSize = font,
            TextColor = text,
        };
        // Cloned once the normal style is complete, so both have the same border, margin, padding
        // and font, and a button keeps its shape when GetLogToolbarStyle switches between them. A
        // property set on the normal style after this line would be missing here.
        logToolbarActiveStyle = logToolbarNormalStyle.Clone();
        logToolbarActiveStyle.Name = "logToolbarActive";
        logToolbarActiveStyle.Background = m_Config.button_activeImage;
        backStyle = new GuiStyle { Name = "back", Background = m_Config.even_logImage, Clip = true, FontSize = font, TextColor = text };
        evenLogStyle = RowStyle("evenLog", m_Config.even_logImage, text, font);
        oddLogStyle = RowStyle("oddLog", m_Config.odd_logImage, text, font);
        logButtonStyle = new GuiStyle
        {
            Name = "logButton",
            FixedHeight = size,
            Clip = true,
            Alignment = GuiAnchor.MiddleLeft,
            FontSize = font,
            Padding = inner,
            TextColor = text,
        };
        // Selected rows take white text in place of the config's standardTextColor.
        selectedLogStyle = RowStyle("selectedLog", m_Config.selectedImage, Color.White, font);
        selectedLogFontStyle = selectedLogStyle.Clone();
        selectedLogFontStyle.Name = "selectedLogFont";
        // Keeps the selected row's height, alignment and white text, but brings no background of
        // its own.
        selectedLogFontStyle.Background = null;
        selectedLogFontStyle.Padding = inner;
        stackLabelStyle = new GuiStyle { Name = "stackLabel", WordWrap = true, FontSize = font, Padding = inner, TextColor = text };
        searchStyle = new GuiStyle { Name = "search", Clip = true, Alignment = GuiAnchor.LowerCenter, FontSize = font, WordWrap = true, TextColor = text };

        clearContent = new GuiContent("", m_Config.clearImage, "Clear logs");
        collapseContent = new GuiContent("", m_Config.collapseImage, "Collapse logs");
        showTimeContent = new GuiContent("", m_Config.showTimeImage, "Show Hide Time");
        showMemoryContent = new GuiContent("", m_Config.showMemoryImage, "Show Hide Memory");
        infoContent = new GuiContent("", m_Config.infoImage, "Information about application");
        saveLogsContent = new GuiContent("", m_Config.saveLogsImage, "Save logs to device");
        searchContent = new GuiContent("", m_Config.searchImage, "Search for logs");
        copyContent = new GuiContent("", m_Config.copyImage, "Copy log to clipboard");
        logContent = new GuiContent("", m_Config.logImage, "show or hide logs");
        warningContent = new GuiContent("", m_Config.warningImage, "show or hide warnings");
        errorContent = new GuiContent("", m_Config.errorImage, "show or hide errors");
    }

    /// <summary>
    /// Rows differ only in name, background and text colour; the shared height keeps the list from
    /// shifting when a row becomes selected.
    /// </summary>
    private GuiStyle RowStyle(string name, Texture? background, Color text, int font) => new()
    {
        Name = name,
        Background = background,
        FixedHeight = size,
        Clip = true,
        Alignment = GuiAnchor.MiddleLeft,
        ImageLeft = true,
        FontSize = font,
        TextColor = text,
    };
}
