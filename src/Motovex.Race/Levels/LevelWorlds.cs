/*
 * Maps a level's world to its fixed look through three stateless switches: the sky, light and fog,
 * the ground colour, and the colours of the road's supports and kerbs. LevelScenery takes the trim
 * before it fills its box batches, and lays its ground plane last, only when the ground colour is
 * not null. Colours of palms, rocks, towers and the like are held in WorldScenery's own paint
 * instead. Orbit has no arm of its own but falls to the default one, so a world added to the enum
 * without arms here would silently look like orbit and get no ground.
 */
using Motovex.Engine.Graphics;

namespace Motovex.Race.Levels;

/// <summary>Each world's light and palette: sky, fog, ground, the road's supports and its scenery.</summary>
public static class LevelWorlds
{
    /// <summary>
    /// Builds a new environment on each call, and whatever an arm leaves out keeps the default of
    /// its type: only Canyon sets a sun direction and sun size, while Coast, Alpine and orbit set
    /// no sun colour. Fog distances have to suit how far out WorldScenery places things. Alpine's
    /// ranges are centred 300 to 550 metres beyond the road's edge, so City's fog end of 600 would
    /// all but swallow them, where 1400 leaves them visible.
    /// </summary>
    public static SceneEnvironment Environment(LevelWorld world) => world switch
    {
        LevelWorld.Coast => new()
        {
            Sky = new SkySettings { Top = Color.FromHex("#2F7FE0"), Horizon = Color.FromHex("#BFE3F7"), Bottom = Color.FromHex("#5FA8D8"), Clouds = 0.4f },
            Ambient = Color.FromHex("#8FA6C8"),
            FogStart = 140f,
            FogEnd = 800f,
        },
        LevelWorld.Canyon => new()
        {
            Sky = new SkySettings { Top = Color.FromHex("#3A3F8F"), Horizon = Color.FromHex("#FF9A5A"), Bottom = Color.FromHex("#C8684A"), SunSize = 3.2f, Clouds = 0.25f, CloudColor = Color.FromHex("#FFC9A0") },
            Ambient = Color.FromHex("#9A7FA8"),
            SunColor = Color.FromHex("#FFB070"),
            SunDirection = System.Numerics.Vector3.Normalize(new(-0.6f, -0.3f, 0.75f)),
            FogStart = 150f,
            FogEnd = 1000f,
        },
        LevelWorld.Alpine => new()
        {
            Sky = new SkySettings { Top = Color.FromHex("#4C8FE8"), Horizon = Color.FromHex("#E4F1FB"), Bottom = Color.FromHex("#C9DDEE"), Clouds = 0.5f },
            Ambient = Color.FromHex("#A8B8D8"),
            // The mountains stand far back: the fog only pales them, as the air does.
            FogStart = 160f,
            FogEnd = 1400f,
        },
        LevelWorld.City => new()
        {
            Sky = new SkySettings { Top = Color.FromHex("#0A0F2E"), Horizon = Color.FromHex("#3A2A6A"), Bottom = Color.FromHex("#1A1438"), SunDisc = false, Stars = 0.6f, Clouds = 0.1f },
            Ambient = Color.FromHex("#5A5A9A"),
            SunColor = Color.FromHex("#B8C0FF"),
            FogStart = 100f,
            FogEnd = 600f,
        },
        _ => new()
        {
            Sky = new SkySettings { Top = Color.FromHex("#05060F"), Horizon = Color.FromHex("#141830"), Bottom = Color.FromHex("#05060F"), SunDisc = false, Stars = 1f, Clouds = 0f },
            Ambient = Color.FromHex("#6A6AA0"),
            FogStart = 200f,
            FogEnd = 1000f,
        },
    };

    /// <summary>The ground under the road; orbit has none.</summary>
    public static Color? Ground(LevelWorld world) => world switch
    {
        LevelWorld.Coast => Color.FromHex("#1E88C8"),
        LevelWorld.Canyon => Color.FromHex("#C8643A"),
        LevelWorld.Alpine => Color.FromHex("#EEF4FA"),
        LevelWorld.City => Color.FromHex("#15182E"),
        _ => null,
    };

    /// <summary>The road's supports and kerbs. Never red, nor black and yellow: those colours mean deadly.</summary>
    public static (Color Support, Color Kerb) Trim(LevelWorld world) => world switch
    {
        LevelWorld.Coast => (Color.FromHex("#F2EAD8"), Color.FromHex("#28B8FF")),
        LevelWorld.Canyon => (Color.FromHex("#8A4A2A"), Color.FromHex("#3DDC5A")),
        LevelWorld.Alpine => (Color.FromHex("#6A7A8A"), Color.FromHex("#28B8FF")),
        LevelWorld.City => (Color.FromHex("#2A2F55"), Color.FromHex("#FF3AD0")),
        _ => (Color.FromHex("#4A4F70"), Color.FromHex("#28B8FF")),
    };
}
