/*
 * Turns a tool's sequence of calls into rectangles for Gui to draw and handle. Begin calls push a
 * group, controls ask the innermost group for a place, and End calls pop it; a finished row or
 * column is then placed in its parent as one block. Positions are given out before a group's full
 * size is known, so backgrounds, flexible spaces and scroll ranges rely on what the group with the
 * same number measured in the previous frame. BeginFrame must therefore run before a frame's first
 * group.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.DevGui;

/// <summary>
/// Automatic layout on the tool interface: controls fill columns top to bottom and rows left to right, spaces and
/// flexible spaces push them apart, and scroll views clip a column that is longer than its view. Widths and heights of
/// 0 mean "as the style or the content needs".
/// </summary>
public sealed class GuiLayout
{
    private readonly Gui gui;
    /// <summary>
    /// One group per nesting depth, reused by siblings, so a popped group may be read only until
    /// the next Push at its depth.
    /// </summary>
    private readonly List<GuiLayoutGroup> pool = [];
    private readonly List<GuiLayoutCache> cache = [];
    private readonly List<GuiLayoutCache> measured = [];
    private readonly Stack<GuiLayoutGroup> groups = new();
    /// <summary>
    /// Number of the next group in this frame. Groups find their earlier measurements by this
    /// number alone, so a group that appears or vanishes makes later ones read another's sizes for
    /// one frame.
    /// </summary>
    private int sequence;

    internal GuiLayout(Gui gui) => this.gui = gui;

    internal void BeginFrame()
    {
        cache.Clear();
        cache.AddRange(measured);
        measured.Clear();
        sequence = 0;
        groups.Clear();
    }

    /// <summary>Closes what a client left open, so that one careless tool cannot break the next.</summary>
    internal void EndClient()
    {
        while (groups.Count > 0)
            Pop();
    }

    private GuiLayoutCache CacheOf(int seq) => seq < cache.Count ? cache[seq] : default;

    private GuiLayoutGroup Push(bool horizontal, GuiRect rect, bool stretch)
    {
        var seq = sequence++;
        // Inner groups close before outer ones, so the slot is made here and Pop can write by
        // index in any order.
        while (measured.Count <= seq)
            measured.Add(default);
        while (pool.Count <= groups.Count)
            pool.Add(new GuiLayoutGroup());
        var group = pool[groups.Count];
        group.Reset(horizontal, rect, stretch, seq);
        groups.Push(group);
        return group;
    }

    private GuiLayoutGroup Pop()
    {
        var group = groups.Pop();
        measured[group.Sequence] = new GuiLayoutCache(group.FixedTotal, group.FlexibleCount, group.Size);
        return group;
    }

    /// <summary>A rectangle for a control of a size in the current row or column; outside any area, at the origin.</summary>
    public GuiRect GetRect(float width, float height)
    {
        if (groups.Count == 0)
            return new GuiRect(0f, 0f, width, height);
        return groups.Peek().Place(new Vector2(width, height));
    }

    private GuiRect RectFor(GuiContent content, GuiStyle style, float width, float height)
    {
        var size = gui.CalcSize(content, style);
        var inColumn = groups.Count > 0 && !groups.Peek().Horizontal;
        // An explicit width wins, then the style's. Wrapped text in a column asks for 0, which
        // Place turns into the column's width.
        var w = width > 0f ? width : style.FixedWidth > 0f ? style.FixedWidth : inColumn && style.WordWrap ? 0f : size.X;
        // Wrapped height depends on the final width: in a 200 pixel column with no width given, w
        // is 0 and the text is measured at 200.
        var h = height > 0f ? height : style.WordWrap && groups.Count > 0 ? gui.CalcHeight(content, style, w > 0f ? w : groups.Peek().Rect.Width) : size.Y;
        return GetRect(w, h);
    }

    /// <summary>Starts a column at a rectangle of the current group; the rows and controls until <see cref="EndArea"/> fill it.</summary>
    public void BeginArea(GuiRect rect, GuiStyle? style = null)
    {
        if (style is not null)
            gui.Draw(rect, GuiContent.None, style, false, true);
        gui.BeginGroup(rect);
        Push(false, new GuiRect(0f, 0f, rect.Width, rect.Height), true);
    }

    /// <summary>
    /// Pops only the innermost group, so lines opened inside the area must be ended first. The area
    /// takes no room in an enclosing group.
    /// </summary>
    public void EndArea()
    {
        if (groups.Count > 0)
            Pop();
        gui.EndGroup();
    }

    public void BeginHorizontal(GuiStyle? style = null, float width = 0f, float height = 0f) => BeginLine(true, style, width, height);

    public void EndHorizontal() => EndLine();

    public void BeginVertical(GuiStyle? style = null, float width = 0f, float height = 0f) => BeginLine(false, style, width, height);

    public void EndVertical() => EndLine();

    private void BeginLine(bool horizontal, GuiStyle? style, float width, float height)
    {
        var parent = groups.Count > 0 ? groups.Peek() : null;
        var last = CacheOf(sequence).Content;
        GuiRect rect;
        bool stretch;
        if (parent is null)
        {
            rect = new GuiRect(0f, 0f, width > 0f ? width : gui.ScreenWidth, height);
            stretch = width > 0f;
        }
        else if (parent.Horizontal)
        {
            rect = new GuiRect(parent.Rect.X + parent.Cursor, parent.Rect.Y, width > 0f ? width : last.X, height > 0f ? height : parent.Rect.Height);
            stretch = width > 0f;
        }
        else
        {
            rect = new GuiRect(parent.Rect.X, parent.Rect.Y + parent.Cursor, width > 0f ? width : parent.Rect.Width, height > 0f ? height : last.Y);
            stretch = true;
        }
        // Painted before the children so that it lies behind them, hence the previous frame's size
        // where none is known yet.
        if (style?.Background is not null)
            gui.Draw(rect with { Width = rect.Width > 0f ? rect.Width : last.X, Height = rect.Height > 0f ? rect.Height : last.Y }, GuiContent.None, style, false, true);
        Push(horizontal, rect, stretch);
    }

    private void EndLine()
    {
        if (groups.Count == 0)
            return;
        var group = Pop();
        var size = group.Size;
        // A row keeps at least the height it began with: a 20 pixel button in a row of 30 moves
        // the parent column on by 30.
        if (group.Horizontal && group.Rect.Height > 0f)
            size.Y = MathF.Max(size.Y, group.Rect.Height);
        if (groups.Count > 0)
            groups.Peek().Place(size);
    }

    public void Space(float pixels)
    {
        if (groups.Count == 0)
            return;
        var group = groups.Peek();
        group.Cursor += pixels;
        group.FixedTotal += pixels;
    }

    /// <summary>
    /// Takes an equal share of the free length: with 300 pixels, 200 of them fixed and two flexible
    /// spaces last frame, each gets 50. On the first frame it gets 0.
    /// </summary>
    public void FlexibleSpace()
    {
        if (groups.Count == 0)
            return;
        var group = groups.Peek();
        group.Flexible(CacheOf(group.Sequence));
    }

    public void Box(GuiContent content, GuiStyle? style = null, float width = 0f, float height = 0f)
    {
        style ??= gui.Skin.Box;
        gui.Box(RectFor(content, style, width, height), content, style);
    }

    public void Label(GuiContent content, GuiStyle? style = null, float width = 0f, float height = 0f)
    {
        style ??= gui.Skin.Label;
        gui.Label(RectFor(content, style, width, height), content, style);
    }

    public bool Button(GuiContent content, GuiStyle? style = null, float width = 0f, float height = 0f)
    {
        style ??= gui.Skin.Button;
        return gui.Button(RectFor(content, style, width, height), content, style);
    }

    public string TextField(string? text, GuiStyle? style = null, float width = 0f, float height = 0f)
    {
        style ??= gui.Skin.TextField;
        // The fallback of 120 keeps the field from changing width as its text changes.
        var rect = RectFor(text ?? "", style, width > 0f ? width : style.FixedWidth > 0f ? style.FixedWidth : 120f, height);
        return gui.TextField(rect, text, style);
    }

    /// <summary>
    /// A scroll view taking <paramref name="height"/> pixels of the column (0: the rest of it); the controls until
    /// <see cref="EndScrollView"/> form its content column. Returns the scroll position clamped to the content.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 scroll, float width = 0f, float height = 0f)
    {
        var parent = groups.Count > 0 ? groups.Peek() : null;
        // Computed before GetRect moves the cursor: 150 pixels into a column of 600 leaves 450.
        // Without a column of known height, the screen's height stands in.
        var rest = parent is { Horizontal: false, Rect.Height: > 0f } ? parent.Rect.Height - parent.Cursor : gui.ScreenHeight;
        var view = GetRect(width, height > 0f ? height : MathF.Max(0f, rest));
        var content = CacheOf(sequence).Content;
        scroll = gui.BeginScrollView(view, scroll, new Vector2(MathF.Max(content.X, view.Width), content.Y));
        // Content is laid out from the view's own origin. Height 0 leaves the column open-ended,
        // so flexible spaces directly inside it collapse to nothing.
        var group = Push(false, new GuiRect(0f, 0f, view.Width, 0f), true);
        group.IsScrollContent = true;
        group.ScrollView = view;
        scrollPositions.Push(scroll);
        return scroll;
    }

    private readonly Stack<Vector2> scrollPositions = new();

    public void EndScrollView()
    {
        if (groups.Count == 0 || !groups.Peek().IsScrollContent)
            return;
        var group = Pop();
        // Ended before the bar is drawn, because the view rectangle is in the coordinates of the
        // surrounding group.
        gui.EndScrollView();
        var scroll = scrollPositions.Count > 0 ? scrollPositions.Pop() : Vector2.Zero;
        var view = group.ScrollView;
        if (group.Cursor > view.Height && view.Height > 0f)
        {
            // A thin bar shows where the view is in the content.
            var barHeight = MathF.Max(8f, view.Height * view.Height / group.Cursor);
            // A 200 pixel view on 800 of content has a 50 pixel bar, and a scroll of 300 out of
            // 600 puts it 75 down. The check above keeps the divisor positive.
            var barY = view.Y + (view.Height - barHeight) * Math.Clamp(scroll.Y / (group.Cursor - view.Height), 0f, 1f);
            gui.DrawRect(new GuiRect(view.XMax - 4f, barY, 4f, barHeight), new Color(1f, 1f, 1f, 0.5f));
        }
    }
}
