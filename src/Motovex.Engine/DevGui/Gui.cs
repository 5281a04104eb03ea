using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Input;

namespace Motovex.Engine.DevGui;

/// <summary>
/// The immediate-mode interface of the developer tools: every frame each client calls controls, which draw and
/// answer input in the same call. Positions are pixels from the top left of the surface. Controls are numbered in
/// call order, so a control keeps its number while the calls that precede it stay the same. With no client nothing
/// runs, nothing is drawn and no input is taken from the game.
/// </summary>
public sealed partial class Gui
{
    private readonly Engine engine;
    private readonly List<IGuiClient> clients = [];
    private readonly GuiPainter painter = new();
    private readonly List<GuiRect> covered = [];
    private readonly List<GuiRect> coveredLastFrame = [];
    private readonly Stack<GuiFrame> frames = new();
    private Func<Vector2, bool>? canvasIsOver;
    private Func<Vector2, bool>? isOverWrapper;
    private GuiText? text;
    private int nextId;
    private bool pointerDownUsed;
    private bool capturing;
    private string pendingTooltip = "";
    private Vector2 lastPointer;

    internal Gui(Engine engine)
    {
        this.engine = engine;
        Layout = new GuiLayout(this);
    }

    public GuiSkin Skin { get; set; } = new();

    /// <summary>Automatic layout: controls placed in rows and columns instead of at rectangles.</summary>
    public GuiLayout Layout { get; }

    /// <summary>Tints every background drawn from now on.</summary>
    public Color BackgroundColor { get; set; } = Color.White;

    /// <summary>Tints every text and icon drawn from now on.</summary>
    public Color ContentColor { get; set; } = Color.White;

    /// <summary>The control being held (pressed and not yet released), or 0.</summary>
    public int HotControl { get; set; }

    /// <summary>The text field taking the keyboard, or 0.</summary>
    public int KeyboardControl { get; set; }

    /// <summary>The tooltip of the control under the pointer as of the last frame; empty when none.</summary>
    public string Tooltip { get; private set; } = "";

    /// <summary>Whether tooltips are drawn beside the pointer after the clients have drawn.</summary>
    public bool ShowTooltips { get; set; } = true;

    /// <summary>The host's clipboard, which the text fields and the tools copy to and paste from.</summary>
    public string Clipboard
    {
        get => engine.Host.Clipboard.Text;
        set => engine.Host.Clipboard.Text = value;
    }

    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    /// <summary>The pointer in interface pixels (y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in interface pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Whether the interface has the current press, so that the canvases and the game must not see it.</summary>
    public bool CapturesPointer => capturing;

    public int ClientCount => clients.Count;

    /// <summary>Quads the last frame drew.</summary>
    public int LastQuadCount => painter.QuadCount;

    internal InputState Input => engine.Input;

    internal GuiText Text => text ??= new GuiText(engine.Ui.Glyphs, () => engine.Ui.DefaultFontFamily);

    public void Add(IGuiClient client)
    {
        if (!clients.Contains(client))
            clients.Add(client);
    }

    public void Remove(IGuiClient client)
    {
        clients.Remove(client);
        if (clients.Count == 0)
        {
            coveredLastFrame.Clear();
            HotControl = KeyboardControl = 0;
            capturing = false;
        }
    }

    /// <summary>Whether a surface position (pixels from the bottom left) was under the interface in the last frame.</summary>
    public bool IsOver(Vector2 surfacePosition)
    {
        var point = new Vector2(surfacePosition.X, ScreenHeight - surfacePosition.Y);
        for (var i = 0; i < coveredLastFrame.Count; i++)
        {
            if (coveredLastFrame[i].Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>Reads the frame's pointer before the canvases do and decides whether the press is the interface's.</summary>
    internal void BeginInput(InputState input, (int Width, int Height) surface)
    {
        ScreenWidth = surface.Width;
        ScreenHeight = surface.Height;
        if (clients.Count == 0)
            return;
        var position = new Vector2(input.PointerPosition.X, ScreenHeight - input.PointerPosition.Y);
        // A press may land far from where the pointer last was; only movement while held counts as dragging.
        PointerDelta = input.PointerPressed ? Vector2.Zero : position - lastPointer;
        lastPointer = position;
        PointerPosition = position;
        PointerPressed = input.PointerPressed;
        PointerReleased = input.PointerReleased;
        PointerHeld = input.PointerHeld;
        if (PointerPressed)
            capturing = IsOver(input.PointerPosition);
        else if (!PointerHeld && !PointerReleased && HotControl == 0)
            capturing = false;
    }

    /// <summary>Lets the game's own pointer tests see the interface as interface, after the canvases have taken their input.</summary>
    internal void AfterCanvasInput(InputState input)
    {
        if (clients.Count == 0 || (isOverWrapper is not null && input.IsOverInterface == isOverWrapper))
            return;
        canvasIsOver = input.IsOverInterface;
        isOverWrapper = position => IsOver(position) || (canvasIsOver?.Invoke(position) ?? false);
        input.IsOverInterface = isOverWrapper;
    }

    /// <summary>Runs every client's pass and adds the interface's drawing over the frame.</summary>
    internal void Run(DrawList frame)
    {
        if (clients.Count == 0)
            return;
        painter.Begin((int)ScreenWidth, (int)ScreenHeight);
        nextId = 0;
        pointerDownUsed = false;
        covered.Clear();
        pendingTooltip = "";
        BackgroundColor = Color.White;
        ContentColor = Color.White;
        Layout.BeginFrame();
        for (var i = 0; i < clients.Count; i++)
        {
            frames.Clear();
            frames.Push(new GuiFrame(Vector2.Zero, null));
            try
            {
                clients[i].OnGui(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            Layout.EndClient();
        }
        frames.Clear();
        Tooltip = pendingTooltip;
        if (ShowTooltips && Tooltip.Length > 0)
            DrawTooltip();
        if (PointerPressed && !pointerDownUsed)
            KeyboardControl = 0;
        if (!PointerHeld)
            HotControl = 0;
        engine.Host.TextInputActive = KeyboardControl != 0;
        coveredLastFrame.Clear();
        coveredLastFrame.AddRange(covered);
        painter.End(frame);
    }

    /// <summary>A number for the next control; the same control gets the same number every frame.</summary>
    public int GetControlId() => ++nextId;

    private void DrawTooltip()
    {
        var style = Skin.Tooltip;
        var size = Text.Measure(Tooltip, style.FontSize, style.Bold, 0f) + new Vector2(style.Padding.Horizontal, style.Padding.Vertical);
        var x = MathF.Min(PointerPosition.X + 12f, ScreenWidth - size.X);
        var y = MathF.Min(PointerPosition.Y + 18f, ScreenHeight - size.Y);
        frames.Push(new GuiFrame(Vector2.Zero, null));
        Draw(new GuiRect(x, y, size.X, size.Y), Tooltip, style, false, false);
        frames.Clear();
    }

    private readonly record struct GuiFrame(Vector2 Offset, GuiRect? Clip);
}
