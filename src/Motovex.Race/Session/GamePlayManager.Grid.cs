using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Cameras;
using Motovex.Race.Drivers;
using Motovex.Race.Road;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Player top speed per catalogue speed point, metres per second.</summary>
    public const float SpeedToMetresPerSecond = 0.4333333f;

    /// <summary>Opponents' base top speed over the player's.</summary>
    public const float OpponentSpeedShare = 1.15f;

    /// <summary>Player boost over the catalogue's acceleration curve.</summary>
    public const float PlayerBoostShare = 1.1f;

    private const float SnapRayLift = 4f;
    private const float SnapRayLength = 20f;

    private static readonly float[] slotA = [0f, 0f, 0.1f, 0.84f, 0.1f, 0.84f];
    private static readonly float[] slotB = [0f, 1f, 1f, 2f, 2f, 2f];
    private static readonly float[] slotC = [0f, -0.5f, 0.5f, -1f, 0f, 1f];

    /// <summary>The player takes slot 4, in the middle of the grid, and the car of index 4 the front slot.</summary>
    public static int HandlePositionIndex(int index) => index switch
    {
        0 => 4,
        4 => 0,
        _ => index,
    };

    /// <summary>A slot's offset from the start point: metres to the right, and metres along the road (negative behind).</summary>
    public static (float Dx, float Dy) HandleDirection(int slot)
    {
        if (slot is >= 0 and < 6)
            return (-6f * slotC[slot], -(6f * (slotA[slot] + slotB[slot]) + 10f));
        return (-6f * (slot - 6.5f), -(6f * (0.1f * (slot - 2) + 3f) + 10f));
    }

    /// <summary>
    /// A copy of the road point nearest <paramref name="position"/>, among the first <paramref name="searchPoint"/> + 1
    /// points (lower index on a tie) or the last ones (higher index on a tie).
    /// </summary>
    public RoadPoint GetClosestRoadPoint(Vector3 position, int searchPoint, bool searchForward)
    {
        var points = splineManager!.roadPoints;
        var last = points.Length - 1;
        var best = searchForward ? 0 : last;
        var bestDistance = float.MaxValue;
        if (searchForward)
        {
            for (var i = 0; i <= Math.Min(searchPoint, last); i++)
                Consider(i);
        }
        else
        {
            for (var i = last; i >= Math.Max(last - searchPoint, 0); i--)
                Consider(i);
        }
        return points[best];

        void Consider(int i)
        {
            var distance = Vector3.DistanceSquared(points[i].position, position);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
    }

    private IEnumerator<object?> IELocateVehiclesDelay(bool fadeOff)
    {
        yield return WaitFixed;
        yield return WaitFixed;
        PlaceGrid();
        yield return null;
        GameManager.EnableGC();
        vehicleReady = true;
        m_IsLoadingLevel = false;
        if (fadeOff)
            FadeOff(LoadUI);
    }

    private void PlaceGrid()
    {
        var bodies = new List<VehicleBodyData>(vehicleDataBase.vehicleBodyDatas);
        var wheels = new List<WheelData>(vehicleDataBase.wheelDatas);
        var colors = new List<ColorData>(vehicleDataBase.colorDatas);
        bodies.Remove(currentBodyData!);
        colors.Remove(currentColorData!);
        var (p0, r0) = (startRoadPoint.position, startRoadPoint.rotation);
        var random = Motovex.Engine.Engine.Current.Random;
        var cars = m_CarActorManager.carActors;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            car.isAlive = true;
            car.canControl = false;
            car.vehicleMovement.isCameraControl = false;
            car.vehicleMovement.SetStartRotation(r0);
            var (dx, dy) = HandleDirection(HandlePositionIndex(i));
            var position = p0 + r0.Right() * dx + r0.Forward() * dy;
            if (car.isPlayer)
            {
                (playerStartPosition, playerStartRotation) = (position, r0);
                ConstructVehicle(car, currentBodyData!, currentWheelData!, currentColorData!, true, true);
                // The player comes first in the list: every car has its figures before any is reset, so that each
                // opponent's reset starts it below its base pace.
                UpdatePlayerProperty();
            }
            else
            {
                ConstructVehicle(car, Draw(bodies, random, remove: true), Draw(wheels, random, remove: false), Draw(colors, random, remove: true), false, true);
            }
            car.ResetState();
            // Nothing of the last race survives the grid: no nitro, no catch-up share, no pending respawn or engine stop.
            if (car is PlayerCarController player)
                player.ResetForRace();
            car.vehicleMovement.maxSpeedFactor = 1f;
            car.StopAllRoutines();
            car.vehicleMovement.progress = startRoadPoint.progress + dy;
            if (car.vehicleMovement.targetRigidbody is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            SnapVehicleToGround(car, position, r0, r0.Up());
        }
        PlaceCamera(p0, r0);
        m_CurrentRoadMap?.SceneObject.GetComponentInChildren<FinishPointTrigger>()?.CancelFinishMove();
        (playerCar as PlayerCarController)?.cameraFollowTarget?.ResetState();
    }

    private static T Draw<T>(List<T> from, Motovex.Engine.GameRandom random, bool remove)
    {
        var index = random.Range(0, from.Count);
        var picked = from[index];
        if (remove)
            from.RemoveAt(index);
        return picked;
    }

    private void PlaceCamera(Vector3 p0, Quaternion r0)
    {
        if (m_MainCamera is null)
            return;
        var view = m_MainCamera.Transform;
        view.LocalPosition = p0 + Vector3.Transform(cameraToStartPosition, r0);
        view.LocalRotation = r0 * Rotations.Euler(cameraToStartRotation);
        m_MainCamera.SceneObject.GetComponent<InterpolatedMotion>()?.Snap();
    }

    public void ConstructVehicle(CarActor car, VehicleBodyData body, WheelData wheel, ColorData color, bool isPlayer, bool forceUpdate)
    {
        var assembly = SessionServices.CarAssembly;
        vehicleConstructor.vehicleObject = car.SceneObject;
        if (!isPlayer)
        {
            assembly?.ConstructBody(vehicleConstructor, body, updateWheel: true);
            assembly?.ConstructWheel(vehicleConstructor, wheel);
            assembly?.ConstructColor(vehicleConstructor, color);
            return;
        }
        if (forceUpdate || body != currentBodyData || wheel != currentWheelData)
        {
            currentBodyData = body;
            assembly?.ConstructBody(vehicleConstructor, body, updateWheel: true);
            currentWheelData = wheel;
            assembly?.ConstructWheel(vehicleConstructor, wheel);
        }
        else if (color == currentColorData)
        {
            return;
        }
        currentColorData = color;
        assembly?.ConstructColor(vehicleConstructor, color);
    }

    /// <summary>Stands the car on the road under <paramref name="position"/>, or lifted by its wheels where no road is.</summary>
    public static void SnapVehicleToGround(CarActor car, Vector3 position, Quaternion rotation, Vector3 up)
    {
        var radius = CarRigBuilder.WheelRadius;
        var lift = car.wheelVehicle.body?.GetContactWheelPointOffset(radius) ?? radius;
        var roadMask = 1 << Layers.Road;
        if (Motovex.Engine.Engine.Current.Physics.Raycast(position + up * SnapRayLift, -up, SnapRayLength, roadMask, out var hit))
        {
            car.SetPosition(hit.Point + hit.Normal * lift);
            car.SetRotation(Rotations.LookRotation(rotation.Forward(), hit.Normal));
        }
        else
        {
            car.SetPosition(position + up * lift);
            car.SetRotation(rotation);
        }
        car.SceneObject.GetComponent<InterpolatedMotion>()?.Snap();
    }

    /// <summary>The player's top speed and drive from its upgraded stats; the opponents' from the player's base body.</summary>
    public void UpdatePlayerProperty()
    {
        m_GamePlayData.Vehicle.GetCurrentUserVehicleProperty(out var speed, out var acceleration, out _);
        var baseAcceleration = currentBodyData?.acceleration ?? acceleration;
        foreach (var car in m_CarActorManager.carActors)
        {
            if (car.isPlayer)
            {
                car.vehicleMovement.maxSpeed = speed * SpeedToMetresPerSecond;
                car.wheelVehicle.boostForce = VehicleUpgradeUtility.Acc_To_Boost(acceleration) * PlayerBoostShare;
                car.wheelVehicle.diffGearing = VehicleUpgradeUtility.Acc_To_DiffGearing(acceleration);
            }
            else
            {
                if (car is AICarController opponent)
                    opponent.SetMaxSpeed(speed * SpeedToMetresPerSecond * OpponentSpeedShare);
                else
                    car.vehicleMovement.maxSpeed = speed * SpeedToMetresPerSecond * OpponentSpeedShare;
                car.wheelVehicle.boostForce = VehicleUpgradeUtility.Acc_To_Boost(baseAcceleration);
                car.wheelVehicle.diffGearing = VehicleUpgradeUtility.Acc_To_DiffGearing(baseAcceleration);
            }
        }
    }

    /// <summary>Eight cars need the player's body and colour and seven others of each: a smaller catalogue is refused.</summary>
    private void CheckCatalogue()
    {
        var cars = m_CarActorManager.carActors.Count;
        if (vehicleDataBase.vehicleBodyDatas.Count < cars || vehicleDataBase.colorDatas.Count < cars || vehicleDataBase.wheelDatas.Count == 0)
        {
            var message = $"The vehicle catalogue has {vehicleDataBase.vehicleBodyDatas.Count} bodies, {vehicleDataBase.colorDatas.Count} colours and {vehicleDataBase.wheelDatas.Count} wheels: {cars} cars need {cars} of each and a wheel";
            Log.Error(message);
            throw new InvalidOperationException(message);
        }
    }
}
