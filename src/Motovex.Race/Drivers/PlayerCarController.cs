using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Race.Actors;
using Motovex.Race.Cameras;
using Motovex.Race.Display;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Drivers;

/// <summary>
/// The player's car. A finger held on the road drives it at full throttle and boost; dragging sideways moves its lateral
/// target. It carries the nitro and the shield, both spent from the player's stock.
/// </summary>
public sealed partial class PlayerCarController : CarActor, IRacePlayerControl
{
    /// <summary>Metres of lateral target per pixel of drag per second.</summary>
    public const float DragGain = 2.25f;

    /// <summary>From this share of the race on, the player's top speed grows ...</summary>
    public const float CatchUpFrom = 0.4f;

    /// <summary>... to its fullest at this share.</summary>
    public const float CatchUpFull = 0.65f;

    /// <summary>Top speed gained at full catch-up, as a share.</summary>
    public const float CatchUpGain = 0.3f;

    private static readonly RunLocal<PlayerCarController?> instance = new();

    public CameraFollowTarget? cameraFollowTarget;

    /// <summary>Largest lateral change from dragging in one physics step, metres.</summary>
    public float maxTouchDragDelta = 0.6f;

    public float screenWithNormaized;

    public bool isTouchDrag;

    /// <summary>Pose of the camera rig relative to the car, taken at once when the car is brought back.</summary>
    public Vector3 cameraRelativePosition;

    public Quaternion cameraRelativeRotation = Quaternion.Identity;

    /// <summary>The player's share of the race, 0 to 1; the in-race display writes it every frame.</summary>
    public float progressPercent { get; set; }

    public SceneObject? shield;

    public SceneObject? nitro;

    public WheelVehicle? wheelplayer;

    public CarLabel? txt_shield;

    public CarLabel? txt_time_nitro;

    /// <summary>The nitro bar; its material's "_Fill" runs from 1 to 0 over the boost.</summary>
    public MeshRenderer? img_barnitro;

    public SceneObject? Obj_nitro;

    public bool check_shield;

    public bool check_nitro;

    public Routine? shield_Coroutine;

    public float value;

    public Vector2 previousTouchPosition;

    public static PlayerCarController? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    public override void Initialize(CarActorManager manager)
    {
        base.Initialize(manager);
        isPlayer = true;
        if (cameraFollowTarget is not null)
            vehicleMovement.SetControlledCamera(cameraFollowTarget);
        var size = Engine.Host.SurfaceSize;
        screenWithNormaized = size.Height > 0 ? (float)size.Width / size.Height / (3f / 7f) * 1000f : 0f;
    }

    public override void OnRespawn()
    {
        base.OnRespawn();
        // The car stands on the road at its checkpoint: the camera takes its authored place behind it at once.
        cameraFollowTarget?.UpdateTargetTransform(Transform.TransformPoint(cameraRelativePosition), Transform.LocalRotation * cameraRelativeRotation);
        isTouchDrag = false;
    }

    public override void ResetState()
    {
        base.ResetState();
        isTouchDrag = false;
    }

    /// <summary>
    /// Makes the car ready for a new race: a running nitro ends with its camera effect, the catch-up factor returns
    /// to 1 and the race share to 0. The grid placement calls it.
    /// </summary>
    public void ResetForRace()
    {
        EndNitro(restoreCamera: true);
        vehicleMovement.maxSpeedFactor = 1f;
        progressPercent = 0f;
        isTouchDrag = false;
        StopRespawn();
        StopEngineStop();
    }

    protected override void FixedUpdate()
    {
        if (!isAlive)
        {
            vehicleMovement.ApplyGravity();
            return;
        }
        if (canControl)
            Steer();
        wheelVehicle.UpdatePhysics();
        if (progressPercent > CatchUpFrom)
            vehicleMovement.maxSpeedFactor = 1f + CatchUpGain * Math.Clamp((progressPercent - CatchUpFrom) / (CatchUpFull - CatchUpFrom), 0f, 1f);
        if (canControl)
            vehicleMovement.UpdatePhysics();
        else
            vehicleMovement.ApplyGravity();
    }

    private void Steer()
    {
        var input = Engine.Input;
        if (input.PointerReleasedForStep && !input.PointerHeld)
        {
            isTouchDrag = false;
        }
        else if (input.PointerHeld)
        {
            var position = input.PointerPosition;
            if (isTouchDrag)
            {
                wheelVehicle.isThrottle = true;
                wheelVehicle.isBoosting = true;
                if (wheelVehicle.IsGrounded())
                {
                    var delta = Engine.Time.FixedDeltaTime * (position.X - previousTouchPosition.X) * DragGain;
                    vehicleMovement.targetLateralOffset += Math.Clamp(delta, -maxTouchDragDelta, maxTouchDragDelta);
                }
                previousTouchPosition = position;
            }
            else if (!input.IsPointerOverInterface(position))
            {
                previousTouchPosition = position;
                isTouchDrag = true;
            }
        }
        else if (!check_nitro)
        {
            wheelVehicle.isThrottle = false;
            wheelVehicle.isBoosting = false;
        }
    }
}
