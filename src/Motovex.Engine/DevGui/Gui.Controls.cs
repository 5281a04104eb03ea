using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.DevGui;

public sealed partial class Gui
{
    /// <summary>A background with a content on it, which takes no input but hides the game beneath.</summary>
    public void Box(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        GetControlId();
        Draw(rect, content, style ?? Skin.Box, false, true);
    }

    public void Label(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        GetControlId();
        Draw(rect, content, style ?? Skin.Label, false, false);
    }

    /// <summary>
    /// A button: it becomes the hot control when pressed on and is pressed when the pointer is released over it
    /// while it is still hot. Returns true in the frame of that release.
    /// </summary>
    public bool Button(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        var id = GetControlId();
        var held = Press(id, rect);
        var clicked = false;
        if (HotControl == id && PointerReleased)
        {
            clicked = Contains(rect, PointerPosition);
            HotControl = 0;
        }
        Draw(rect, content, style ?? Skin.Button, held, true);
        return clicked;
    }

    /// <summary>Takes this frame's press for control <paramref name="id"/> when it lands on <paramref name="rect"/>; true while held.</summary>
    private bool Press(int id, GuiRect rect)
    {
        if (PointerPressed && !pointerDownUsed && HotControl == 0 && Contains(rect, PointerPosition))
        {
            HotControl = id;
            pointerDownUsed = true;
        }
        return HotControl == id && PointerHeld;
    }

    /// <summary>Whether a point of the interface lies in a rectangle of the current group, inside the group's clip.</summary>
    private bool Contains(GuiRect local, Vector2 point)
    {
        var frame = frames.Peek();
        var screen = local.Offset(frame.Offset.X, frame.Offset.Y);
        return screen.Contains(point) && (frame.Clip is not { } clip || clip.Contains(point));
    }

    private GuiRect ToScreen(GuiRect local)
    {
        var offset = frames.Peek().Offset;
        return local.Offset(offset.X, offset.Y);
    }

    /// <summary>Draws a control's background, frame and content; <paramref name="covers"/> marks it as hiding the game.</summary>
    internal void Draw(GuiRect local, GuiContent content, GuiStyle style, bool held, bool covers)
    {
        var frame = frames.Peek();
        var rect = local.Offset(frame.Offset.X, frame.Offset.Y);
        var clip = frame.Clip;
        var visible = clip is { } c ? rect.Intersect(c) : rect;
        if (visible.Width <= 0f || visible.Height <= 0f)
            return;
        var background = held && style.PressedBackground is not null ? style.PressedBackground : style.Background;
        if (background is not null)
        {
            var tint = BackgroundColor * style.BackgroundTint;
            if (held && style.PressedBackground is null)
                tint = new Color(tint.R * 0.7f, tint.G * 0.7f, tint.B * 0.7f, tint.A);
            painter.Quad(rect, tint, background, Vector2.Zero, Vector2.One, clip);
            if (style.Border > 0f)
                Frame(rect, style.Border, style.TextColor.WithAlpha(0.25f * style.TextColor.A), clip);
        }
        if (covers || background is not null)
            covered.Add(visible);
        if (content.Tooltip.Length > 0 && visible.Contains(PointerPosition))
            pendingTooltip = content.Tooltip;
        DrawContent(rect, content, style, style.Clip ? visible : clip);
    }

    private void Frame(GuiRect rect, float width, Color color, GuiRect? clip)
    {
        painter.Fill(rect with { Height = width }, color, clip);
        painter.Fill(rect with { Y = rect.YMax - width, Height = width }, color, clip);
        painter.Fill(rect with { Width = width }, color, clip);
        painter.Fill(rect with { X = rect.XMax - width, Width = width }, color, clip);
    }

    private void DrawContent(GuiRect rect, GuiContent content, GuiStyle style, GuiRect? clip)
    {
        var inner = rect.Inset(style.Padding);
        var imageSize = 0f;
        if (content.Image is { } image)
        {
            imageSize = MathF.Min(inner.Height, inner.Width);
            var imageX = content.Text.Length == 0 ? inner.X + (inner.Width - imageSize) * HorizontalFactor(style.Alignment) : inner.X;
            var imageRect = new GuiRect(imageX, inner.Y + (inner.Height - imageSize) * 0.5f, imageSize, imageSize);
            painter.Quad(imageRect, ContentColor, image, Vector2.Zero, Vector2.One, clip);
        }
        if (content.Text.Length == 0)
            return;
        var textArea = imageSize > 0f ? inner with { X = inner.X + imageSize + 2f, Width = MathF.Max(0f, inner.Width - imageSize - 2f) } : inner;
        var wrap = style.WordWrap ? textArea.Width : 0f;
        var size = Text.Measure(content.Text, style.FontSize, style.Bold, wrap);
        var y = style.Alignment switch
        {
            GuiAnchor.MiddleLeft or GuiAnchor.MiddleCenter => textArea.Y + (textArea.Height - size.Y) * 0.5f,
            GuiAnchor.LowerCenter => textArea.YMax - size.Y,
            _ => textArea.Y,
        };
        Text.Draw(painter, content.Text, new Vector2(textArea.X, y), style.FontSize, style.Bold, style.TextColor * ContentColor, wrap,
            textArea.Width, HorizontalFactor(style.Alignment), clip);
    }

    private static float HorizontalFactor(GuiAnchor anchor) =>
        anchor is GuiAnchor.UpperCenter or GuiAnchor.MiddleCenter or GuiAnchor.LowerCenter ? 0.5f : 0f;

    /// <summary>The size a content needs in a style, padding included; fixed sizes of the style win.</summary>
    public Vector2 CalcSize(GuiContent content, GuiStyle style)
    {
        var size = content.Text.Length > 0 ? Text.Measure(content.Text, style.FontSize, style.Bold, 0f) : Vector2.Zero;
        if (content.Image is not null)
            size = new Vector2(size.X + style.FontSize + (content.Text.Length > 0 ? 2f : 0f), MathF.Max(size.Y, style.FontSize));
        var width = style.FixedWidth > 0f ? style.FixedWidth : size.X + style.Padding.Horizontal;
        var height = style.FixedHeight > 0f ? style.FixedHeight : size.Y + style.Padding.Vertical;
        return new Vector2(width, height);
    }

    /// <summary>Height a text needs at a width when the style wraps it.</summary>
    public float CalcHeight(GuiContent content, GuiStyle style, float width)
    {
        if (style.FixedHeight > 0f)
            return style.FixedHeight;
        var wrap = style.WordWrap ? MathF.Max(1f, width - style.Padding.Horizontal) : 0f;
        return Text.Measure(content.Text, style.FontSize, style.Bold, wrap).Y + style.Padding.Vertical;
    }

    /// <summary>Moves the drawing origin to a rectangle and clips to it until <see cref="EndGroup"/>.</summary>
    public void BeginGroup(GuiRect rect)
    {
        var screen = ToScreen(rect);
        var clip = frames.Peek().Clip is { } outer ? screen.Intersect(outer) : screen;
        frames.Push(new GuiFrame(screen.Position, clip));
    }

    public void EndGroup()
    {
        if (frames.Count > 1)
            frames.Pop();
    }

    /// <summary>
    /// A view of <paramref name="content"/> inside <paramref name="view"/>, scrolled by <paramref name="scroll"/>
    /// (clamped to the content and moved by the mouse wheel over the view). Controls until
    /// <see cref="EndScrollView"/> are placed in the content's space. The view itself is invisible and hides nothing of
    /// the game: only what is drawn in it takes presses away from the game.
    /// </summary>
    public Vector2 BeginScrollView(GuiRect view, Vector2 scroll, Vector2 content)
    {
        GetControlId();
        if (Input.ScrollDelta != Vector2.Zero && Contains(view, PointerPosition))
            scroll += new Vector2(Input.ScrollDelta.X, -Input.ScrollDelta.Y) * 40f;
        scroll = new Vector2(Math.Clamp(scroll.X, 0f, MathF.Max(0f, content.X - view.Width)), Math.Clamp(scroll.Y, 0f, MathF.Max(0f, content.Y - view.Height)));
        var screen = ToScreen(view);
        var clip = frames.Peek().Clip is { } c ? screen.Intersect(c) : screen;
        frames.Push(new GuiFrame(screen.Position - scroll, clip));
        return scroll;
    }

    public void EndScrollView() => EndGroup();

    /// <summary>A line 1 pixel wide or high in a colour, for grids and rules.</summary>
    public void DrawRect(GuiRect rect, Color color)
    {
        var frame = frames.Peek();
        painter.Fill(rect.Offset(frame.Offset.X, frame.Offset.Y), color * BackgroundColor, frame.Clip);
    }
}
