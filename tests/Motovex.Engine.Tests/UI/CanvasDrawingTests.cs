/*
 * Checks what the UI hands to the renderer: passes per canvas, draws merged by texture, vertex
 * positions and colours, and the quads of sliced and filled images. Tests build a small scene with
 * UiScene, mostly using Box for a centred image of known size, so coordinates can be worked out by
 * hand. Some run a frame and inspect LastFrame, while those about image shapes read the Quads of
 * an image without drawing.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class CanvasDrawingTests
{
    private static Image Box(UiScene ui, string name, Color color, Sprite? sprite = null, Transform? parent = null, float height = 100f)
    {
        var image = ui.Add<Image>(name, parent, rect =>
        {
            // With both anchors on one point, SizeDelta is the full size of the box and does not
            // depend on the parent's size.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(200f, height);
        });
        ui.Within(() => (image.Color, image.Sprite) = (color, sprite));
        return image;
    }

    /// <summary>
    /// Each call makes a new texture, so only images given the same sprite can share a draw.
    /// </summary>
    private static Sprite Checker(string name) => Sprite.Whole(new Texture(8, 8) { Name = name });

    [Fact]
    public void Each_root_canvas_is_one_pass_in_sorting_order_and_a_nested_override_gets_its_own()
    {
        using var ui = new UiScene();
        // The popup is created before the HUD but sorts after it, so the expected order can only
        // come from the sorting orders.
        var (popup, popupRoot) = ui.MakeCanvas("Popup", sortingOrder: 10);
        var (_, hudRoot) = ui.MakeCanvas("Hud", sortingOrder: 5);
        var raised = ui.Rect("Raised", popupRoot);
        ui.Within(() =>
        {
            var canvas = raised.SceneObject.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, 20);
        });
        Box(ui, "Back", Color.White);
        Box(ui, "Dialog", Color.White, parent: popupRoot);
        Box(ui, "Speed", Color.White, parent: hudRoot);
        Box(ui, "Currency", Color.White, parent: raised);
        ui.Frames(1);
        Assert.Equal(["Canvas", "Hud", "Popup", "Raised"], ui.Engine.Ui.SortedCanvases.Select(c => c.Name));
        Assert.Equal(4, ui.LastFrame.Passes.Count);
        Assert.All(ui.LastFrame.Passes, pass => Assert.Single(pass.Items));
        // The popup's own list must leave out "Currency", which belongs to the nested canvas
        // although it sits below the popup in the hierarchy.
        Assert.Equal(["Dialog"], ui.Engine.Ui.DrawnGraphics(popup).Select(g => g.Name));
    }

    [Fact]
    public void Neighbours_with_one_texture_share_a_draw_and_colours_are_premultiplied_and_faded_by_groups()
    {
        using var ui = new UiScene();
        var atlas = Checker("Atlas");
        var panel = ui.Rect("Panel");
        var group = ui.Within(() => panel.SceneObject.AddComponent<CanvasGroup>());
        ui.Within(() => group.Alpha = 0.5f);
        Box(ui, "A", new Color(1f, 0f, 0f), atlas, panel);
        Box(ui, "B", Color.White, atlas, panel);
        Box(ui, "Plain", Color.White, parent: panel);
        // C uses the atlas again but comes after Plain. Merging it with A and B would draw it too
        // early, so it gets its own draw: 12 indices for the first two boxes, then 6 and 6.
        Box(ui, "C", Color.White, atlas, panel);
        ui.Frames(1);
        var items = Assert.Single(ui.LastFrame.Passes).Items;
        Assert.Equal([atlas.Texture, UiTextures.White, atlas.Texture], items.Select(i => i.Material.Texture));
        Assert.Equal([12, 6, 6], items.Select(i => i.Mesh.DrawnIndexCount));
        Assert.All(items, i => Assert.Equal((ShaderNames.Ui, BlendMode.Transparent), (i.Material.Shader, i.Material.Blend)));
        // Red at half the group's alpha becomes (0.5, 0, 0, 0.5), because the colour channels are
        // multiplied by alpha as well.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f).ToRgba32(), items[0].Mesh.Colors[0]);
        // A 200x100 box at the centre of 1080x1920 canvas units is 100x50 pixels at 540x960.
        Assert.Equal(new Vector3(220f, 455f, 0f), items[0].Mesh.Positions[0]);
        Assert.Equal(new Vector3(320f, 505f, 0f), items[0].Mesh.Positions[2]);
    }

    [Fact]
    public void A_world_space_tag_draws_in_world_units_through_its_camera_and_takes_no_taps()
    {
        using var ui = new UiScene();
        var view = Matrix4x4.CreateLookAt(new Vector3(0f, 2f, -10f), Vector3.Zero, Vector3.UnitY);
        // The negative sorting order puts the tag ahead of the default canvas, which is why its
        // pass is the first one below.
        var (tag, root) = ui.MakeCanvas("Tag", sortingOrder: -1);
        ui.Within(() =>
        {
            (tag.Mode, tag.View, tag.WorldPixelsPerUnit) = (CanvasMode.WorldSpace, view, 100f);
            root.SizeDelta = new Vector2(2f, 0.5f);
            root.Position = new Vector3(0f, 1.5f, 0f);
        });
        var plate = ui.Add<Image>("Plate", root);
        ui.Frames(1);
        var pass = ui.LastFrame.Passes[0];
        Assert.Equal(view, pass.View);
        var mesh = Assert.Single(pass.Items).Mesh;
        // The root is 2 by 0.5 units around (0, 1.5), so its corners are at x -1 and 1, y 1.25 and
        // 1.75. The setting of 100 pixels per unit must not scale the vertices.
        Assert.Equal(new Vector3(-1f, 1.25f, 0f), mesh.Positions[0]);
        Assert.Equal(new Vector3(1f, 1.75f, 0f), mesh.Positions[2]);
        // The point lies on the plate if its world coordinates are read as screen pixels, so a
        // raycast that did not skip world-space canvases could hit it.
        Assert.Null(ui.Engine.Ui.Raycast(new Vector2(1f, 1.5f)));
        Assert.Same(plate, ui.Engine.Ui.DrawnGraphics(tag).Single());
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        using var ui = new UiScene();
        var frame = new Sprite("Frame", new Texture(64, 64), new UiRect(0f, 0f, 64f, 64f)) { Border = new Vector4(16f) };
        var image = Box(ui, "Panel", Color.White, frame);
        ui.Within(() => image.Type = ImageType.Sliced);
        var quads = ui.Within(() => image.Quads);
        Assert.Equal(9, quads.Count);
        // The bottom-left corner piece: 16 units square from the rectangle's corner, the sprite's first 16 pixels.
        Assert.Equal(new Vector3(-100f, -50f, 0f), quads.Positions[0]);
        Assert.Equal(new Vector3(-84f, -34f, 0f), quads.Positions[2]);
        // The border is 16 of 64 pixels, a quarter of the texture. V runs downwards, so a quarter
        // up from the bottom is 0.75.
        Assert.Equal(new Vector2(0.25f, 0.75f), quads.Uvs[2]);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    public void A_filled_image_covers_the_share_of_its_area_it_is_filled_to(FillMethod method, int origin, float amount, float share)
    {
        using var ui = new UiScene();
        var image = Box(ui, "Gauge", Color.White, height: 200f);
        ui.Within(() => (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (ImageType.Filled, method, origin, amount));
        var quads = ui.Within(() => image.Quads);
        var area = 0f;
        // Each piece is a quad of four vertices, measured as two triangles that share the diagonal
        // from its first to its third corner.
        for (var q = 0; q < quads.Count; q++)
        {
            var p = quads.Positions.Slice(q * 4, 4);
            area += Triangle(p[0], p[1], p[2]) + Triangle(p[0], p[2], p[3]);
        }
        // In a square an eighth of a turn from an edge's middle reaches the corner, so the shares are exact.
        Assert.Equal(share * 200f * 200f, area, 1f);
    }

    /// <summary>
    /// Half the cross product's length is the area. The absolute value ignores winding, so
    /// overlapping or flipped pieces add to the total instead of cancelling out.
    /// </summary>
    private static float Triangle(Vector3 a, Vector3 b, Vector3 c) => MathF.Abs(Vector3.Cross(b - a, c - a).Z) / 2f;
}
