using System.Numerics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.UI;

public enum CanvasMode
{
    /// <summary>Drawn over everything in surface pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Laid out like an overlay, for a camera that draws it; drawn in surface pixels as well.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle in the world, seen through <see cref="Canvas.View"/> and <see cref="Canvas.Projection"/>.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a piece of interface. A root canvas in screen space covers the surface (or the column its scaler keeps)
/// and turns canvas units into pixels by its scale factor. A nested canvas draws with its parent unless it overrides
/// the sorting, in which case it is drawn at its own place in the order.
/// </summary>
public sealed class Canvas : Component
{
    internal long Sequence { get; set; }

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw later, over lower ones, and take pointer input first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Lets a nested canvas draw and take input at its own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Camera matrices for a world-space canvas; its rectangle is in world units.</summary>
    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; set; } = Matrix4x4.Identity;

    /// <summary>Glyph pixels per unit of a world-space canvas, so that its text is sharp at the size it is seen.</summary>
    public float WorldPixelsPerUnit { get; set; } = 1f;

    /// <summary>Surface pixels per canvas unit; set by the scaler on a root canvas.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Where a screen-space root canvas lies on the surface, in pixels from the bottom left.</summary>
    public UiRect PixelRect { get; private set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var components = t.SceneObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Canvas { IsActiveAndEnabled: true } canvas)
                        return canvas;
                }
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Whether this canvas draws and takes input as an entry of its own.</summary>
    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>The order a nested canvas without its own sorting inherits.</summary>
    public int EffectiveSortingOrder => IsSortingRoot ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>A new screen-space root canvas in a scene, scaled from the 1080x1920 design.</summary>
    /// <param name="matchWidthOrHeight">0 keeps the designed width on screen, 1 the height.</param>
    public static Canvas CreateRoot(Scene scene, string name, int sortingOrder = 0, float matchWidthOrHeight = 0f)
    {
        var sceneObject = scene.CreateRoot(name, withRectTransform: true);
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        sceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException($"The canvas on '{Name}' needs an object made with a rectangle.");
    }

    protected internal override void OnEnable()
    {
        // Awake has said what is wrong with a canvas on an object without a rectangle; it stays out of the way.
        if (Transform is UI.RectTransform)
            SceneObject.Engine.Ui.Register(this);
    }

    protected internal override void OnDisable()
    {
        SceneObject.Engine.Ui.Unregister(this);
        // Without its canvas the rectangle is an ordinary one again, sized by its anchors.
        if (Transform is UI.RectTransform rect)
            rect.RootSize = null;
    }

    /// <summary>Covers the surface with a screen-space root canvas.</summary>
    internal void Fit(int surfaceWidth, int surfaceHeight)
    {
        if (Mode == CanvasMode.WorldSpace || !IsRootCanvas)
        {
            if (RectTransform.RootSize is not null)
            {
                RectTransform.RootSize = null;
                SceneObject.Engine.Ui.LayoutDirty = true;
            }
            return;
        }
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var pixels = scaler?.Column(surfaceWidth, surfaceHeight) ?? new UiRect(0f, 0f, surfaceWidth, surfaceHeight);
        var scale = scaler?.ScaleFor(pixels.Size) ?? 1f;
        ScaleFactor = scale;
        PixelRect = pixels;
        var rect = RectTransform;
        var size = pixels.Size / scale;
        if (rect.RootSize != size)
        {
            rect.RootSize = size;
            SceneObject.Engine.Ui.LayoutDirty = true;
        }
        var center = pixels.Min + pixels.Size * rect.Pivot;
        if (rect.LocalPosition != new Vector3(center, 0f))
            rect.LocalPosition = new Vector3(center, 0f);
        if (rect.LocalScale != new Vector3(scale, scale, 1f))
            rect.LocalScale = new Vector3(scale, scale, 1f);
        if (rect.LocalRotation != Quaternion.Identity)
            rect.LocalRotation = Quaternion.Identity;
    }
}
