/*
 * Builds the glass panes of a cabin from its Glasshouse, whose stations run from back to front
 * with one ring of points each. Build makes one height-based shade and passes it to SideWindows
 * and TopWindow. Both work alike: they draw a flat outline, inset it by the frame's width, clip it
 * into patches at the stations, and carry each patch's corners back onto the cabin's surface, a
 * little outside it. In a ring, point 0 is the side's foot, 1 the roof's edge, 2 the inner end of
 * the bevel and 3 the centre line.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// Lays the windows onto the cabin as inset panes a little proud of it: the side glass drawn in side view and
/// split by the pillars, the windscreen and rear window drawn unrolled along the roof line. The painted border
/// that the inset leaves is the frame and the pillars.
/// </summary>
internal static class CabinGlass
{
    // How far the glass stands off the cabin, metres: enough to clear the cabin's twisted faces, too little to see.
    private const float Standoff = 0.02f;
    /// <summary>
    /// The share of SkyTint mixed into the glass at the highest roof point; halfway up, the glass
    /// has half of it, 17.5 per cent.
    /// </summary>
    private const float SkyShare = 0.35f;
    private static readonly Color SkyTint = Color.FromHex("#9FB8D8");

    public static void Build(Glasshouse house, Color glass, MeshBuilder builder)
    {
        var shade = SkyShade(house, glass);
        var cabin = house.Cabin;
        var last = house.Stations.Length - 1;
        SideWindows(house, shade, builder);
        // Spans are counted from the back here and from the front below. With four stations, one
        // span each gives stations 0 to 1 for the rear window and 2 to 3 for the windscreen. The
        // limits keep the indices within the stations.
        if (cabin.RearWindowSpans > 0)
            TopWindow(house, 0, Math.Min(cabin.RearWindowSpans, last), shade, builder);
        if (cabin.WindscreenSpans > 0)
            TopWindow(house, Math.Max(last - cabin.WindscreenSpans, 0), last, shade, builder);
    }

    private static void SideWindows(Glasshouse house, Func<Vector3, Color> glass, MeshBuilder builder)
    {
        var stations = house.Stations;
        // The outline lies in side view, with X holding z and Y holding height. It runs forward
        // along the belt and returns along the roof's edge.
        var outline = new List<Vector2>();
        foreach (var s in stations)
            outline.Add(new Vector2(s.Z, s.Belt));
        for (var i = stations.Length - 1; i >= 0; i--)
        {
            // Where the edge meets the belt, as at a window's foot, a second point would coincide
            // with the belt's and give the inset an edge of no length.
            if (stations[i].EdgeY - stations[i].Belt > 1e-3f)
                outline.Add(new Vector2(stations[i].Z, stations[i].EdgeY));
        }
        var pane = Polygons.Inset(outline, house.Cabin.Frame);
        // Cutting at the stations keeps each patch within one span of the cabin, so its corners
        // follow that span's own slope.
        foreach (var (from, to) in SideSpans(house))
        {
            var patch = Polygons.Clip(Polygons.Clip(pane, 0, from, keepAbove: true), 0, to, keepAbove: false);
            // Fewer than three corners enclose no area: the inset or a pillar has used up this
            // stretch.
            if (patch.Count < 3)
                continue;
            var right = new Vector3[patch.Count];
            var left = new Vector3[patch.Count];
            for (var k = 0; k < patch.Count; k++)
            {
                var x = SideX(house, patch[k].X, patch[k].Y) + Standoff;
                right[k] = new Vector3(x, patch[k].Y, patch[k].X);
                left[k] = new Vector3(-x, patch[k].Y, patch[k].X);
            }
            builder.FanFacing(CarSurface.Glass, right, Vector3.UnitX, glass);
            builder.FanFacing(CarSurface.Glass, left, -Vector3.UnitX, glass);
        }
    }

    /// <summary>The glass grows lighter towards the roof, as if it mirrored the sky.</summary>
    private static Func<Vector3, Color> SkyShade(Glasshouse house, Color glass)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var station in house.Stations)
            (low, high) = (Math.Min(low, station.Belt), Math.Max(high, station.Roof));
        var sky = Color.Lerp(glass, SkyTint, SkyShare);
        return point => Color.Lerp(glass, sky, Share(low, high, point.Y));
    }

    /// <summary>The stretches of z between stations, less a pillar's width round each pillar.</summary>
    private static List<(float From, float To)> SideSpans(Glasshouse house)
    {
        var spans = new List<(float From, float To)>();
        for (var i = 0; i + 1 < house.Stations.Length; i++)
            spans.Add((house.Stations[i].Z, house.Stations[i + 1].Z));
        // A pillar is 1.2 frames wide in all: a frame of 0.06 takes 0.036 from the glass on each
        // side of its z.
        var half = house.Cabin.Frame * 0.6f;
        foreach (var pillar in house.Cabin.Pillars)
        {
            var cut = new List<(float From, float To)>();
            // Each pillar cuts what the earlier ones left, so their order does not matter. With
            // that frame, a pillar at 0.4 turns the span 0 to 1 into 0 to 0.364 and 0.436 to 1. A
            // span clear of the pillar passes unchanged, and one wholly inside it disappears.
            foreach (var (from, to) in spans)
            {
                if (pillar - half > from) cut.Add((from, Math.Min(to, pillar - half)));
                if (pillar + half < to) cut.Add((Math.Max(from, pillar + half), to));
            }
            spans = cut;
        }
        return spans;
    }

    /// <summary>Where the cabin's side is at a point of its side view.</summary>
    private static float SideX(Glasshouse house, float z, float y)
    {
        var (i, t) = SpanAt(house, z);
        var foot = Vector3.Lerp(house.Rings[i][0], house.Rings[i + 1][0], t);
        var edge = Vector3.Lerp(house.Rings[i][1], house.Rings[i + 1][1], t);
        // If the edge is no higher than the foot there is no slope to follow, and the foot's x is
        // used.
        var share = edge.Y > foot.Y ? Math.Clamp((y - foot.Y) / (edge.Y - foot.Y), 0f, 1f) : 0f;
        return Profiles.Lerp(foot.X, edge.X, share);
    }

    /// <summary>
    /// Finds the span holding z and how far along it z lies. It needs at least two stations. A z on
    /// a shared station belongs to the span behind it, with T at 1; a z beyond either end is held
    /// to that end.
    /// </summary>
    private static (int Index, float T) SpanAt(Glasshouse house, float z)
    {
        var stations = house.Stations;
        for (var i = 0; i + 2 < stations.Length; i++)
        {
            if (z <= stations[i + 1].Z)
                return (i, Share(stations[i].Z, stations[i + 1].Z, z));
        }
        var last = stations.Length - 2;
        return (last, Share(stations[last].Z, stations[last + 1].Z, z));
    }

    /// <summary>
    /// An empty or reversed range gives 0 instead of a division by zero.
    /// </summary>
    private static float Share(float from, float to, float value) =>
        to > from ? Math.Clamp((value - from) / (to - from), 0f, 1f) : 0f;

    private static void TopWindow(Glasshouse house, int first, int last, Func<Vector3, Color> glass, MeshBuilder builder)
    {
        if (last <= first)
            return;
        var stations = house.Stations;
        // Distance along the sloping roof line, starting at 0. A step of 0.6 in z and 0.8 down
        // counts as 1.0, so the frame keeps its true width on a steep window, where plain z would
        // stretch it.
        var along = new float[last - first + 1];
        for (var j = first + 1; j <= last; j++)
        {
            var step = new Vector2(stations[j].Z - stations[j - 1].Z, stations[j].Roof - stations[j - 1].Roof);
            along[j - first] = along[j - first - 1] + step.Length();
        }
        var outline = new List<Vector2>();
        for (var j = first; j <= last; j++)
            outline.Add(new Vector2(stations[j].EdgeHalfWidth, along[j - first]));
        for (var j = last; j >= first; j--)
            outline.Add(new Vector2(-stations[j].EdgeHalfWidth, along[j - first]));
        var pane = Polygons.Inset(outline, house.Cabin.Frame);
        for (var j = first; j < last; j++)
        {
            var strip = Polygons.Clip(Polygons.Clip(pane, 1, along[j - first], true), 1, along[j + 1 - first], false);
            var normal = RoofNormal(stations[j], stations[j + 1]);
            // The two halves are built apart because the roof can be higher on the centre line; a
            // patch right across could cut through that ridge.
            foreach (var keepRight in (ReadOnlySpan<bool>)[true, false])
            {
                var patch = Polygons.Clip(strip, 0, 0f, keepRight);
                if (patch.Count < 3)
                    continue;
                var corners = new Vector3[patch.Count];
                for (var k = 0; k < patch.Count; k++)
                {
                    // The unrolled distance becomes a share of this span again, which places the
                    // corner between the rings of stations j and j + 1.
                    var t = Share(along[j - first], along[j + 1 - first], patch[k].Y);
                    corners[k] = OnRoof(house, j, t, patch[k].X) + normal * Standoff;
                }
                builder.FanFacing(CarSurface.Glass, corners, normal, glass);
            }
        }
    }

    /// <summary>The point of the cabin's top at <paramref name="x"/>, part way between stations j and j + 1.</summary>
    private static Vector3 OnRoof(Glasshouse house, int j, float t, float x)
    {
        var edge = Vector3.Lerp(house.Rings[j][1], house.Rings[j + 1][1], t);
        var bevel = Vector3.Lerp(house.Rings[j][2], house.Rings[j + 1][2], t);
        var centre = Vector3.Lerp(house.Rings[j][3], house.Rings[j + 1][3], t);
        var across = MathF.Abs(x);
        // The height follows two straight stretches, centre to bevel and bevel to edge. With the
        // bevel at 0.5 and the edge at 0.6, an x of -0.55 lies halfway down the outer one.
        var y = across >= bevel.X
            ? Profiles.Lerp(bevel.Y, edge.Y, Share(bevel.X, edge.X, across))
            : Profiles.Lerp(centre.Y, bevel.Y, Share(0f, bevel.X, across));
        return new Vector3(x, y, centre.Z);
    }

    private static Vector3 RoofNormal(CabinStation a, CabinStation b)
    {
        // At right angles to the roof line in the y-z plane: 0.6 forward and 0.8 down gives (0,
        // 0.6, 0.8), up and forward as a windscreen looks. The stations must differ in z or roof
        // height, as a zero vector has no direction.
        var normal = Vector3.Normalize(new Vector3(0f, b.Z - a.Z, -(b.Roof - a.Roof)));
        return normal.Y < 0f ? -normal : normal;
    }
}
