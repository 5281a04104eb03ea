using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>The colours a body gets where its file names none.</summary>
internal static class BodyDefaults
{
    public static readonly Color Trim = Color.FromHex("#23252B");
    public static readonly Color Glass = Color.FromHex("#1A2433");
    public static readonly Color HeadLight = Color.FromHex("#FFF4D6");
    public static readonly Color TailLight = Color.FromHex("#FF2430");
    public static readonly Color Chrome = Color.FromHex("#B8BCC4");
}
