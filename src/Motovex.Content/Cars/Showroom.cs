using System.Numerics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Race.Vehicles;
using Motovex.Screens.Garage;

namespace Motovex.Content.Cars;

/// <summary>
/// The garage's showroom: the showroom car on a stand far below the race, a camera that draws it into a texture, and
/// the picture of that texture on the garage's platform, so the car turns in front of the screen's backdrop.
/// </summary>
public sealed class Showroom : Component, IShowroomCar
{
    // Below any level and clear of the icons' studio.
    private static readonly Vector3 StagePlace = new(0f, -3000f, 0f);

    // The camera's view: from the front left, a little above.
    private const float CameraHeading = 0f;
    private const float CameraElevation = 12f;
    private const float HopSeconds = 0.45f;
    private const float HopScale = 0.08f;

    public VehiclePreview? preview;

    public RawImage? picture;

    public bool rotateEnabled
    {
        get => preview?.rotateEnabled ?? false;
        set
        {
            if (preview is not null)
                preview.rotateEnabled = value;
        }
    }

    public SpoilerCollectionSO? spoilers;

    /// <summary>
    /// Puts the car's picture on a screen, <paramref name="size"/> canvas units at <paramref name="anchor"/>; the stand
    /// and its camera join the screen's scene when it wakes.
    /// </summary>
    public static Showroom Build(RectTransform screen, Vector2 anchor, Vector2 size, SpoilerCollectionSO spoilers)
    {
        var rect = (RectTransform)new SceneObject("Showroom", screen, withRectTransform: true).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        var image = rect.SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        var showroom = rect.SceneObject.AddComponent<Showroom>();
        showroom.picture = image;
        showroom.spoilers = spoilers;
        showroom.preview = CarStudio.Stand(new SceneObject("Showroom stage").Transform, "Showroom car", Vector3.Zero, spoilers);
        showroom.preview.rotateEnabled = true;
        return showroom;
    }

    protected override void Awake()
    {
        if (preview?.Transform.Parent is not { } stage || picture is null)
            return;
        stage.Position = StagePlace;
        var size = ((RectTransform)picture.Transform).SizeDelta;
        var texture = new RenderTexture((int)size.X, (int)size.Y) { Name = "Showroom" };
        var camera = CarStudio.Camera(preview.Transform, CameraHeading, CameraElevation, new Vector2(5.2f, 2.4f), size.X / size.Y);
        camera.TargetTexture = texture;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.White with { A = 0f };
        picture.Texture = texture;
        SceneObject.Scene?.Add(stage.SceneObject);
    }

    public void UpdateVehicle(VehicleBodyData body) => preview?.UpdateVehicle(body.vehicleBody);

    public void UpdateWheel(WheelData wheel) => preview?.UpdateWheel(wheel.wheel);

    public void UpdateColor(ColorData color) => preview?.UpdateColor(color);

    public void UpdateSpoiler(int index) => preview?.Update_spoile(index);

    public void FaceHeading(float degrees)
    {
        if (preview?.vehicle is { } vehicle)
            vehicle.Transform.LocalRotation = Rotations.AngleAxis(degrees, Vectors.Up);
    }

    /// <summary>The car hops on its stand when an upgrade is bought.</summary>
    public void PlayUpgrade()
    {
        if (preview?.vehicle is not { } vehicle)
            return;
        Tween.Float(0f, 1f, HopSeconds, t => vehicle.Transform.LocalScale = Vector3.One * (1f + HopScale * MathF.Sin(MathF.PI * t))).BoundTo(this);
    }

    public void SetVisible(bool visible)
    {
        preview?.SceneObject.SetActive(visible);
        picture?.SceneObject.SetActive(visible);
    }
}
