using System.Numerics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Vehicles;

/// <summary>
/// The garage's showroom car: a model without physics that swaps its body, wheels, colour and spoiler as the
/// selection changes, turns slowly and sits on its wheels. Bodies and wheels are the race's templates by address; the
/// showroom takes only their first child, the model.
/// </summary>
public sealed class VehiclePreview : Component
{
    /// <summary>The marker inside a body's model where its spoiler is fixed.</summary>
    public const string SpoilerMountName = "SpoilerMount";

    /// <summary>The tag of the parts of a model that take the car's paint; glass, trim and lights keep their own.</summary>
    public const string PaintedTag = "CarPaint";

    public Component? m_Manager;

    public SpoilerCollectionSO? m_Spoiler;

    public bool rotateEnabled = true;

    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 45f;

    /// <summary>The model's root, turned and lifted.</summary>
    public SceneObject? vehicle;

    public SceneObject? vehicleBodyObject;

    public SceneObject? shadowBodyObject;

    public SceneObject?[] vehicleWheelObjects = new SceneObject?[4];

    public float currentWheelRadius;

    public Quaternion vehicleStartRotation = Quaternion.Identity;

    public float cachedShadowDistance;

    public string? currentBody;

    public string? currentWheel;

    public ColorData? currentColor;

    public ParticleSystem? particleUpgrade;

    /// <summary>Spoiler models made so far, by template address.</summary>
    public Dictionary<string, SceneObject> m_CacheSpoiler = [];

    /// <summary>The spoiler shown now.</summary>
    public SceneObject? spoiler_Cur;

    protected override void Awake() => vehicleStartRotation = vehicle?.Transform.LocalRotation ?? Quaternion.Identity;

    protected override void OnEnable()
    {
        if (vehicle is not null)
            vehicle.Transform.LocalRotation = vehicleStartRotation;
    }

    protected override void Update()
    {
        if (rotateEnabled && vehicle is not null)
            vehicle.Transform.LocalRotation = Rotations.AngleAxis(rotateSpeed * Engine.Time.FrameDeltaTime, Vectors.Up) * vehicle.Transform.LocalRotation;
    }

    public void UpdateVehicle(string body)
    {
        if (body == currentBody || vehicleBodyObject?.Transform.Parent is not { } parent)
            return;
        currentBody = body;
        var template = Engine.Assets.Instantiate(body);
        var vehicleBody = template.GetComponent<VehicleBody>()!;
        var model = template.Transform.Children[0];
        model.SetParent(parent, keepWorldPose: false);
        SetLayerRecursively(model.SceneObject, SceneObject.Layer);
        for (var i = 0; i < 4 && vehicleBody.wheelPoints.Length >= 2; i++)
        {
            var point = vehicleBody.wheelPoints[i % 2].LocalPosition;
            if (vehicleWheelObjects[i] is { } wheel)
                wheel.Transform.LocalPosition = i >= 2 ? point with { X = -point.X } : point;
        }
        SceneObject.Destroy(vehicleBodyObject);
        vehicleBodyObject = model.SceneObject;
        foreach (var spoiler in m_CacheSpoiler.Values)
            PlaceSpoiler(spoiler);
        UpdateColor(currentColor);
        SnapVehicleToGround();
        if (vehicleBody.Shadow is { } shadow)
        {
            shadow.Transform.SetParent(parent, keepWorldPose: false);
            SetLayerRecursively(shadow, SceneObject.Layer);
            SceneObject.Destroy(shadowBodyObject);
            shadowBodyObject = shadow;
        }
        SceneObject.Destroy(template);
    }

    public void UpdateWheel(string wheel)
    {
        if (wheel == currentWheel)
            return;
        currentWheel = wheel;
        for (var i = 0; i < vehicleWheelObjects.Length; i++)
        {
            if (vehicleWheelObjects[i] is not { } old || old.Transform.Parent is not { } parent)
                continue;
            var template = Engine.Assets.Instantiate(wheel);
            currentWheelRadius = template.GetComponentInChildren<WheelCollider>()?.Radius ?? currentWheelRadius;
            var model = template.Transform.Children[0];
            model.SetParent(parent, keepWorldPose: false);
            SetLayerRecursively(model.SceneObject, SceneObject.Layer);
            model.LocalPosition = old.Transform.LocalPosition;
            model.LocalRotation = old.Transform.LocalRotation;
            SceneObject.Destroy(old);
            SceneObject.Destroy(template);
            vehicleWheelObjects[i] = model.SceneObject;
        }
        SnapVehicleToGround();
    }

    public void UpdateColor(ColorData? color)
    {
        currentColor = color;
        if (color is null || vehicleBodyObject is null)
            return;
        color.SetColor(Painted(vehicleBodyObject));
        if (spoiler_Cur is not null)
            color.SetColor(Painted(spoiler_Cur));
    }

    private static List<MeshRenderer> Painted(SceneObject model) =>
        [.. model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.SceneObject.Tag == PaintedTag)];

    /// <summary>
    /// Shows the spoiler of that index on the body's mount, painted like the body, and hides the one shown before: the
    /// car wears one spoiler at a time. A spoiler without a template is the choice of none.
    /// </summary>
    public void Update_spoile(int id)
    {
        if (m_Spoiler is null || id < 0 || id >= m_Spoiler.spoilerData.Length || vehicleBodyObject?.Transform.Parent is not { } parent)
            return;
        spoiler_Cur?.SetActive(false);
        spoiler_Cur = null;
        var address = m_Spoiler.spoilerData[id].prefabs;
        if (address.Length == 0)
            return;
        if (!m_CacheSpoiler.TryGetValue(address, out var spoiler))
        {
            spoiler = Engine.Assets.Instantiate(address, parent);
            PlaceSpoiler(spoiler);
            m_CacheSpoiler[address] = spoiler;
        }
        spoiler_Cur = spoiler;
        spoiler.SetActive(true);
        SetLayerRecursively(spoiler, SceneObject.Layer);
        UpdateColor(currentColor);
    }

    /// <summary>
    /// Puts a spoiler where the current body fixes one, in the space of the body's parent, and sized as the body's
    /// mount is: a roof takes a lower spoiler than a boot lid.
    /// </summary>
    private void PlaceSpoiler(SceneObject spoiler)
    {
        var mount = vehicleBodyObject?.Transform.Find(SpoilerMountName);
        spoiler.Transform.LocalPosition = mount is null ? Vector3.Zero : vehicleBodyObject!.Transform.LocalPosition + mount.LocalPosition;
        spoiler.Transform.LocalScale = mount?.LocalScale ?? Vector3.One;
    }

    public static void SetLayerRecursively(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Transform.Children)
            SetLayerRecursively(child.SceneObject, layer);
    }

    /// <summary>Moves the model down so the bottom of its wheels rests at this object's height 0.</summary>
    public void SnapVehicleToGround()
    {
        if (vehicle is null || vehicleWheelObjects[0] is not { } wheel)
            return;
        var a = Transform.InverseTransformPoint(wheel.Transform.Position).Y - currentWheelRadius;
        vehicle.Transform.LocalPosition -= new Vector3(0f, a, 0f);
    }
}
