using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Vehicles;

namespace Motovex.Content.Cars;

/// <summary>
/// The icons of bodies, wheels, paints and spoilers, drawn by the renderer from the same models the race and the
/// showroom use: each item gets a stand and a camera that draws it once into a texture of its own. A body is shown
/// in the default paint, a paint on the default body, a spoiler on the default body. Icons are found by the art
/// address the catalogues give.
/// </summary>
public sealed class CarIcons : Component
{
    public const int Width = 320;
    public const int Height = 208;

    // Far below any level, and shown for a few frames only.
    private static readonly Vector3 StudioPlace = new(0f, -4000f, 0f);
    private const float Spacing = 60f;
    private const int FramesShown = 2;

    // Degrees the car turns on its stand: its front half towards the camera, or its rear for a spoiler.
    private const float FrontTurn = 215f;
    private const float RearTurn = 35f;

    private static readonly RunLocal<CarIcons?> current = new();

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private int framesLeft = FramesShown;

    /// <summary>The icon of that art address, or null when no catalogue item has it. The first call draws them all.</summary>
    public static Sprite? Lookup(string address)
    {
        var icons = current.Value;
        if (icons is null || icons.SceneObject.IsDestroyed)
            current.Value = icons = Build();
        return icons.sprites.GetValueOrDefault(address);
    }

    private static CarIcons Build()
    {
        var assets = Motovex.Engine.Engine.Current.Assets;
        var database = assets.Load<VehicleDataBase>(DataAddresses.VehicleDataBase);
        var spoilers = assets.Load<SpoilerCollectionSO>(DataAddresses.Spoilers);
        var studio = new SceneObject("Car icons");
        studio.Transform.Position = StudioPlace;
        var icons = studio.AddComponent<CarIcons>();
        var (body, wheel, paint) = (database.DefaultBody(), database.DefaultWheel(), database.DefaultColor());
        foreach (var item in database.Body())
            icons.Car(item.iconSprite, spoilers, FrontTurn, stand => CarStudio.Show(stand, item, wheel, paint));
        foreach (var item in database.Color())
            icons.Car(item.iconSprite, spoilers, FrontTurn, stand => CarStudio.Show(stand, body, wheel, item));
        for (var i = 0; i < spoilers.spoilerData.Length; i++)
        {
            var index = i;
            icons.Car(spoilers.spoilerData[i].iconSprite, spoilers, RearTurn, stand => CarStudio.Show(stand, body, wheel, paint, index));
        }
        foreach (var item in database.Wheel())
            icons.Wheel(item.iconSprite, item.wheel);
        studio.KeepAcrossLoads();
        return icons;
    }

    protected override void LateUpdate()
    {
        // The cameras have drawn: the textures keep the pictures, and the studio rests.
        if (--framesLeft > 0)
            return;
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(false);
        Enabled = false;
    }

    private void Car(string address, SpoilerCollectionSO spoilers, float turn, Action<VehiclePreview> show)
    {
        if (address.Length == 0 || sprites.ContainsKey(address))
            return;
        var stand = CarStudio.Stand(Transform, address, NextPlace(), spoilers);
        stand.vehicle!.Transform.LocalRotation = Rotations.AngleAxis(turn, Vectors.Up);
        show(stand);
        Picture(CarStudio.Camera(stand.Transform, 0f, 18f, new Vector2(4.1f, 2f), (float)Width / Height), address);
    }

    private void Wheel(string address, string template)
    {
        if (address.Length == 0 || sprites.ContainsKey(address))
            return;
        var stand = new SceneObject(address, Transform) { Layer = CarStudio.Layer };
        stand.Transform.LocalPosition = NextPlace();
        CarStudio.WheelModel(stand.Transform, template);
        Picture(CarStudio.Camera(stand.Transform, -62f, 14f, new Vector2(0.8f), (float)Width / Height), address);
    }

    private Vector3 NextPlace()
    {
        var slot = Transform.Children.Count;
        return new Vector3(slot % 8 * Spacing, 0f, slot / 8 * Spacing);
    }

    private void Picture(Camera camera, string address)
    {
        var texture = new RenderTexture(Width, Height) { Name = address, Samples = 4 };
        camera.TargetTexture = texture;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.White with { A = 0f };
        sprites[address] = Sprite.Whole(texture, address);
    }
}
