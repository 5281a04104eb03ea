using Motovex.DevTools.Toolbox;

namespace Motovex.DevTools.Widgets;

/// <summary>
/// A developer widget: a small control in one tab (group) of the toolbox, known there by its id. Widgets are laid
/// out in rows of grid units, each <see cref="GetHeight"/> rows high.
/// </summary>
public abstract class DevFunc_GUI
{
    public string id { get; private set; } = "";

    public bool isShowBackground { get; private set; }

    public string group { get; private set; } = "";

    /// <summary>Top row of the widget in its group's content, in grid units; set on every pass.</summary>
    public int yPos;

    /// <summary>Draws the widget at row <see cref="yPos"/> and acts on its presses in the same pass.</summary>
    public abstract void DrawWidget(DevToolboxGUIGridLayout layout);

    /// <summary>Stores the row and gives the height in grid units.</summary>
    public virtual int GetHeight(int yPos)
    {
        this.yPos = yPos;
        return 3;
    }

    public DevFunc_GUI Register(string id, string group, bool isFullScene)
    {
        this.id = id;
        this.group = group;
        isShowBackground = isFullScene;
        return this;
    }

    /// <summary>The pixel rectangle's top for this widget's row.</summary>
    protected float Top(DevToolboxGUIGridLayout layout) => layout.PixelValue(yPos);
}
