using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Input;
using Motovex.Engine.Text;

namespace Motovex.Engine.UI;

/// <summary>
/// The canvases: pointer events at the start of a frame, layout after the late update, drawing last. Canvases draw
/// in their sorting order, one render pass each, and the front-most takes pointer input first.
/// </summary>
public sealed partial class UiSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sorted = [];
    private readonly Dictionary<Canvas, List<DrawnGraphic>> drawn = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderPass> passes = [];
    private readonly UiBatcher batcher = new();
    private readonly LayoutRebuilder layout = new();
    private GlyphAtlas? glyphs;
    private string? defaultFontFamily;
    private UiRect? safeArea;
    private long nextSequence;
    private (int Width, int Height) surface;

    public UiSystem() => Events = new EventSystem(this);

    /// <summary>Pointer events and the focused control.</summary>
    public EventSystem Events { get; }

    /// <summary>Whether the interface takes pointer and key input; off while screens change.</summary>
    public bool Enabled
    {
        get => Events.Enabled;
        set => Events.Enabled = value;
    }

    /// <summary>The glyph images of every text of this run.</summary>
    public GlyphAtlas Glyphs => GlyphsOf(Engine.Current);

    internal GlyphAtlas GlyphsOf(Engine engine) => glyphs ??= new GlyphAtlas(engine.Host.Glyphs);

    /// <summary>The face texts ask for when they name none: the run's text settings decide unless it is set here.</summary>
    public string DefaultFontFamily
    {
        get => defaultFontFamily ?? TextSettings.FontFamily;
        set => defaultFontFamily = value;
    }

    /// <summary>
    /// The part of the surface, in pixels, that no notch or rounded corner hides; the whole surface unless the host
    /// says otherwise. Screens fit their panels to it.
    /// </summary>
    public UiRect SafeArea
    {
        get => safeArea ?? new UiRect(0f, 0f, surface.Width, surface.Height);
        set => safeArea = value;
    }

    /// <summary>The surface size the canvases were last fitted to, in pixels.</summary>
    public (int Width, int Height) SurfaceSize => surface;

    /// <summary>Set by anything that changes sizes; the next layout stage then rebuilds the layouts.</summary>
    public bool LayoutDirty { get; set; } = true;

    /// <summary>The canvases that draw as entries of their own, back to front.</summary>
    public IReadOnlyList<Canvas> SortedCanvases => sorted;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
        LayoutDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        drawn.Remove(canvas);
        LayoutDirty = true;
    }

    internal void HandleInput(InputState input)
    {
        Refresh();
        Events.Process(input);
    }

    internal void Layout()
    {
        Fit();
        if (LayoutDirty)
        {
            layout.Rebuild(sorted);
            // What the pass itself moved is laid out already.
            LayoutDirty = false;
        }
        Refresh();
    }

    /// <summary>Lays out and lists what would be drawn now; tests and tools call it between frames.</summary>
    public void Refresh()
    {
        Fit();
        for (var i = 0; i < sorted.Count; i++)
        {
            RectTransform.PlaceTree(sorted[i].Transform);
            CanvasCollector.Collect(sorted[i], DrawnOf(sorted[i]));
        }
    }

    internal void Draw(DrawList frame)
    {
        batcher.BeginFrame();
        var (width, height) = surface;
        for (var i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            if (passes.Count <= i)
                passes.Add(new RenderPass { ClearDepth = false });
            var pass = passes[i];
            pass.Items.Clear();
            pass.Viewport = new PixelRect(0, 0, width, height);
            var world = canvas.RootCanvas.Mode == CanvasMode.WorldSpace;
            if (world)
            {
                pass.View = canvas.RootCanvas.View;
                pass.Projection = canvas.RootCanvas.Projection;
            }
            else
            {
                pass.View = Matrix4x4.Identity;
                pass.Projection = Matrix4x4.CreateOrthographicOffCenter(0f, width, 0f, height, -1000f, 1000f);
            }
            batcher.Draw(DrawnOf(canvas), pass.Items, clipInPixels: !world);
            frame.Passes.Add(pass);
        }
    }

    /// <summary>The graphics a canvas draws, back to front, as of the last layout.</summary>
    public IEnumerable<Graphic> DrawnGraphics(Canvas canvas)
    {
        foreach (var entry in DrawnOf(canvas))
            yield return entry.Graphic;
    }

    private List<DrawnGraphic> DrawnOf(Canvas canvas)
    {
        if (!drawn.TryGetValue(canvas, out var list))
        {
            list = [];
            drawn[canvas] = list;
        }
        return list;
    }

    /// <summary>Fits the root canvases to the surface and puts the drawing entries in order.</summary>
    private void Fit()
    {
        var engine = Engine.CurrentOrNull;
        if (engine is not null)
            surface = engine.Host.SurfaceSize;
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            canvas.Fit(surface.Width, surface.Height);
            if (canvas.IsSortingRoot)
                Insert(canvas);
        }
    }

    private void Insert(Canvas canvas)
    {
        var at = sorted.Count;
        while (at > 0 && Compare(sorted[at - 1], canvas) > 0)
            at--;
        sorted.Insert(at, canvas);
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var order = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    }
}
