using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Race.Actors;

namespace Motovex.Race.Cameras;

/// <summary>
/// The finish line. A car that crosses it ends its race; for the player the camera then flies to the authored finish
/// pose. Only the first crossing of each car counts.
/// </summary>
public sealed class FinishPointTrigger : Component, ITriggerHandler
{
    /// <summary>Seconds of the finish camera's flight.</summary>
    public const float FlightSeconds = 2.5f;

    public const string CarTag = "Car";

    /// <summary>The finish camera pose.</summary>
    public Transform? camTransformation;

    public Camera? cam;

    private Tween? flight;

    protected override void Awake() => cam ??= Camera.Main;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != CarTag && other.SceneObject.Layer != Layers.Car)
            return;
        var car = other.AttachedRigidbody?.GetComponent<CarActor>() ?? other.GetComponentInParent<CarActor>();
        if (car is null || car.isRaceCompleted)
            return;
        car.RaceComplete();
        if (car.IsPlayer())
            FlyCamera();
    }

    /// <summary>Stops a running finish flight; the next race's grid calls it so the camera is the rig's again.</summary>
    public void CancelFinishMove()
    {
        flight?.Kill();
        flight = null;
    }

    private void FlyCamera()
    {
        cam ??= Camera.Main;
        if (cam is null || camTransformation is null)
            return;
        if (cam.GetComponent<MobileMotionBlur>() is { } blur)
            blur.SetEnabled(false);
        var view = cam.Transform;
        var startPosition = view.Position;
        var startRotation = view.Rotation;
        var endPosition = camTransformation.Position;
        var endRotation = camTransformation.Rotation;
        CancelFinishMove();
        flight = Tween.Float(0f, 1f, FlightSeconds, t =>
        {
            view.Position = Vector3.Lerp(startPosition, endPosition, MathEx.Clamp01(t));
            view.Rotation = Rotations.Slerp(startRotation, endRotation, t);
        }).BoundTo(this);
    }
}
