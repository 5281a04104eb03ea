/*
 * Renders the caption once at the start, then on each update places it and hands the pointer's
 * position to the host's picture. On a host other than SdlHost the picture stays null and Update
 * does nothing.
 */
using System.Numerics;
using Motovex.Desktop.Hosting;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Desktop.Placeholder;

/// <summary>Shows a line of English and Chinese at the top and a marker under the finger while it is down.</summary>
internal sealed class PlaceholderView : Component
{
    public const string CaptionText = "Drag to steer · 拖动来转向";

    private const float CaptionPixelSize = 40f;
    private const float CaptionTopShare = 0.1f;

    private PlaceholderPicture? picture;

    protected override void Start()
    {
        if (Engine.Host is not SdlHost host)
            return;
        picture = host.Placeholder;
        var family = host.Glyphs is Text.SkiaGlyphSource skia && skia.PreferredFamilies.Count > 0 ? skia.PreferredFamilies[0] : "Lato";
        // The text grows with the surface height found at the start: 40 pixels at 960, 80 at 1920.
        picture.Caption = CaptionImage.Render(host.Glyphs, CaptionText, family, CaptionPixelSize * host.SurfaceSize.Height / 960f,
            Color.White, picture.Background);
    }

    protected override void Update()
    {
        if (picture is null)
            return;
        var (width, height) = Engine.Host.SurfaceSize;
        // Worked out on each update, so the caption stays centred when the surface changes size.
        if (picture.Caption is { } caption)
            picture.CaptionTopLeft = new Vector2((width - caption.Width) / 2, height * CaptionTopShare);
        picture.Marker = Engine.Input.PointerHeld ? Engine.Input.PointerPosition : null;
    }
}
