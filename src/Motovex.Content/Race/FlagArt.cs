/*
 * Paints flags pixel by pixel from small functions that map a point on the card to a colour. Atlas
 * paints one sprite per country code; Paint looks up the code's design, samples it at each pixel
 * and writes the bytes. Designs are put together from band, cross, disc and star helpers, all
 * working in card coordinates from 0 to 1 with y downwards. The card is 3:2, so helpers that need
 * true proportions correct x for it.
 */
using System.Numerics;
using Motovex.Data.Model.Catalogues;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Content.Race;

/// <summary>
/// The country flags of the rank tags and the results, painted in code as small simplified cards: stripes, crosses,
/// discs and cantons in each country's colours. A country without a design gets a plain grey card.
/// </summary>
public static class FlagArt
{
    public const int Width = 48;
    public const int Height = 32;

    /// <summary>
    /// Takes a point on the card, (0, 0) being the top left, and gives its colour.
    /// </summary>
    private delegate Color Design(Vector2 at);

    /// <summary>An atlas with one flag per country of the table, each sprite named by its code.</summary>
    public static SpriteAtlas Atlas(FlagCollectionSO flags)
    {
        var atlas = new SpriteAtlas("Flags");
        foreach (var code in flags.countryCodes)
            atlas.Add(Paint(code));
        return atlas;
    }

    public static Sprite Paint(string code)
    {
        // Looked up once per flag; the loops below then call the same design 1536 times.
        var design = DesignOf(code);
        var texture = new Texture(Width, Height) { Name = $"flag {code}" };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // u across from the hoist, v down from the top, both 0 to 1.
                var colour = design(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
                // Four bytes a pixel, rows from the top: x 2, y 1 starts at (48 + 2) * 4 = 200.
                var index = (y * Width + x) * 4;
                texture.Pixels[index] = Byte(colour.R);
                texture.Pixels[index + 1] = Byte(colour.G);
                texture.Pixels[index + 2] = Byte(colour.B);
                texture.Pixels[index + 3] = 255;
            }
        }
        return Sprite.Whole(texture, code);
    }

    /// <summary>
    /// Rounds to the nearest step and clamps first, since a cast of an out-of-range value would not
    /// saturate.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    private static Color C(string hex) => Color.FromHex(hex);

    private static readonly Color White = C("#FFFFFF");
    private static readonly Color Red = C("#D52B1E");
    private static readonly Color Blue = C("#1F3A93");
    private static readonly Color Green = C("#138A43");
    private static readonly Color Yellow = C("#FFCE00");

    /// <summary>
    /// Codes are matched exactly, in lower case, so "US" would get the grey card. Within a design
    /// the shape on top is tested first: a disc before the bands it lies on, a canton before the
    /// stripes.
    /// </summary>
    private static Design DesignOf(string code) => code switch
    {
        "us" => p => p.X < 0.42f && p.Y < 0.54f ? Blue : ((int)(p.Y * 13f) % 2 == 0 ? Red : White),
        "gb" => Union(Blue),
        "au" => p => p.X < 0.5f && p.Y < 0.5f ? Union(Blue)(p * 2f) : Star(p, new Vector2(0.75f, 0.55f), 0.1f) ? White : Blue,
        "ca" => p => p.X < 0.25f || p.X > 0.75f ? Red : Disc(p, new Vector2(0.5f, 0.5f), 0.16f) ? Red : White,
        "de" => Horizontal(C("#000000"), Red, Yellow),
        "fr" => Vertical(Blue, White, Red),
        "it" => Vertical(Green, White, Red),
        "es" => p => p.Y < 0.25f || p.Y > 0.75f ? C("#C60B1E") : Yellow,
        "pt" => p => Disc(p, new Vector2(0.4f, 0.5f), 0.16f) ? Yellow : p.X < 0.4f ? C("#046A38") : Red,
        "nl" => Horizontal(C("#AE1C28"), White, C("#21468B")),
        "be" => Vertical(C("#000000"), Yellow, Red),
        "se" => Nordic(C("#006AA7"), Yellow, null),
        "no" => Nordic(C("#BA0C2F"), White, C("#00205B")),
        "dk" => Nordic(C("#C8102E"), White, null),
        "fi" => Nordic(White, C("#002F6C"), null),
        "pl" => Horizontal(White, C("#DC143C")),
        "cz" => p => p.X < 0.5f * (1f - MathF.Abs(p.Y - 0.5f) * 2f) ? C("#11457E") : p.Y < 0.5f ? White : C("#D7141A"),
        "at" => Horizontal(C("#C8102E"), White, C("#C8102E")),
        "ch" => p => Cross(p, new Vector2(0.5f, 0.5f), 0.07f, 0.3f) ? White : Red,
        "ie" => Vertical(C("#169B62"), White, C("#FF883E")),
        "br" => p => Disc(p, new Vector2(0.5f, 0.5f), 0.2f) ? C("#002776")
            : MathF.Abs(p.X - 0.5f) / 0.42f + MathF.Abs(p.Y - 0.5f) / 0.4f < 1f ? C("#FEDF00") : C("#009C3B"),
        "mx" => p => Disc(p, new Vector2(0.5f, 0.5f), 0.1f) ? C("#8C5A2B") : Vertical(C("#006847"), White, C("#CE1126"))(p),
        "ar" => p => Disc(p, new Vector2(0.5f, 0.5f), 0.09f) ? C("#F6B40E") : Horizontal(C("#74ACDF"), White, C("#74ACDF"))(p),
        "jp" => p => Disc(p, new Vector2(0.5f, 0.5f), 0.28f) ? C("#BC002D") : White,
        "kr" => p => Disc(p, new Vector2(0.5f, 0.5f), 0.24f) ? (p.Y < 0.5f ? C("#CD2E3A") : C("#0047A0")) : White,
        "cn" => p => Star(p, new Vector2(0.18f, 0.28f), 0.13f) ? C("#FFDE00") : C("#DE2910"),
        "in" => p => Disc(p, new Vector2(0.5f, 0.5f), 0.1f) ? C("#06038D") : Horizontal(C("#FF9933"), White, C("#138808"))(p),
        "id" => Horizontal(Red, White),
        "tr" => p => Disc(p, new Vector2(0.4f, 0.5f), 0.22f) && !Disc(p, new Vector2(0.45f, 0.5f), 0.18f) ? White
            : Star(p, new Vector2(0.62f, 0.5f), 0.08f) ? White : C("#E30A17"),
        "za" => p => p.X < 0.4f * (1f - MathF.Abs(p.Y - 0.5f) * 2f) ? C("#000000") : Horizontal(C("#E03C31"), Green, Green, C("#001489"))(p),
        _ => _ => C("#9AA3B5"),
    };

    /// <summary>
    /// Equal bands from the top. Three bands on 32 rows take 11, 10 and 11. The cap on the index
    /// covers a coordinate of exactly 1, which would otherwise run past the last band.
    /// </summary>
    private static Design Horizontal(params Color[] bands) => p => bands[Math.Min((int)(p.Y * bands.Length), bands.Length - 1)];

    private static Design Vertical(params Color[] bands) => p => bands[Math.Min((int)(p.X * bands.Length), bands.Length - 1)];

    /// <summary>A cross set towards the hoist, with an optional inner cross.</summary>
    private static Design Nordic(Color field, Color cross, Color? inner) => p =>
    {
        var centre = new Vector2(0.36f, 0.5f);
        // The inner cross lies wholly within the outer one, so it has to be tested first or it
        // would never show.
        if (inner is { } colour && Bar(p, centre, 0.06f))
            return colour;
        return Bar(p, centre, 0.12f) ? cross : field;
    };

    /// <summary>A field with a white-edged red cross on both axes and both diagonals.</summary>
    private static Design Union(Color field) => p =>
    {
        var centre = new Vector2(0.5f, 0.5f);
        // Distance, measured along x, to the nearer of two diagonals. Both pass through the centre
        // and meet the left edge at y 1/6 and 5/6.
        var diagonal = MathF.Min(MathF.Abs(p.X - p.Y * 1.5f + 0.25f), MathF.Abs(p.X + p.Y * 1.5f - 1.25f));
        // From here the order is the layering: the upright cross over the diagonals, and each red
        // core before the wider white that surrounds it.
        if (Bar(p, centre, 0.06f))
            return Red;
        if (Bar(p, centre, 0.12f))
            return White;
        if (diagonal < 0.04f)
            return Red;
        return diagonal < 0.09f ? White : field;
    };

    /// <summary>
    /// Two bars running the full card. The upright one is narrowed by 0.66 because x spans 48
    /// pixels and y 32: a half of 0.12 gives about 3.8 pixels either way.
    /// </summary>
    private static bool Bar(Vector2 p, Vector2 centre, float half) => MathF.Abs(p.X - centre.X) < half * 0.66f || MathF.Abs(p.Y - centre.Y) < half;

    /// <summary>
    /// Unlike Bar, the arms end at reach. Here half is a share of the width and reach a share of
    /// the height, so the level arm is scaled the other way: 0.07 and 0.3 give arms about 3.4
    /// pixels by 9.6 from the centre.
    /// </summary>
    private static bool Cross(Vector2 p, Vector2 centre, float half, float reach) =>
        (MathF.Abs(p.X - centre.X) < half && MathF.Abs(p.Y - centre.Y) < reach) || (MathF.Abs(p.Y - centre.Y) < half * 1.5f && MathF.Abs(p.X - centre.X) < reach * 0.66f);

    /// <summary>A disc on the 3:2 card, its radius in card heights.</summary>
    private static bool Disc(Vector2 p, Vector2 centre, float radius)
    {
        // Brings x into card heights; without it a disc would come out half as wide again as it is
        // high.
        var d = new Vector2((p.X - centre.X) * 1.5f, p.Y - centre.Y);
        return d.Length() < radius;
    }

    /// <summary>A five-pointed star, its outer radius in card heights.</summary>
    private static bool Star(Vector2 p, Vector2 centre, float radius)
    {
        var d = new Vector2((p.X - centre.X) * 1.5f, p.Y - centre.Y);
        var r = d.Length();
        if (r > radius)
            return false;
        // Zero at the top and growing clockwise; y is negated because it runs downwards.
        var angle = MathF.Atan2(d.X, -d.Y);
        var sector = MathF.Tau / 5f;
        // 1 at a point of the star and 0 midway between two. The second remainder is needed
        // because % keeps the sign: -10 degrees becomes 62, which gives 0.72, the same as +10.
        var within = MathF.Abs((angle % sector + sector) % sector - sector / 2f) / (sector / 2f);
        // The edge falls in from the full radius at a point to 0.45 of it at a notch: 0.1 and
        // 0.045 for a radius of 0.1.
        return r < radius * (0.45f + 0.55f * within);
    }
}
