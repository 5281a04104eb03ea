using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Cameras;

/// <summary>
/// The race camera's rig. The player's car moves it in its own physics step: behind and above the car in a frame that
/// turns smoothly with the road, looking at a point ahead whose distance grows with speed. It eases towards that pose
/// at speeds that rise from zero at the start of a race. The rig sits directly in the world.
/// </summary>
public sealed partial class CameraFollowTarget : Component, IVehicleCameraStep
{
    /// <summary>Seconds each physics step eases the rig by, whatever the step's length.</summary>
    public const float StepSeconds = 0.018f;

    /// <summary>Share of the camera ramps regained per step.</summary>
    private const float RampStep = 0.01f;

    /// <summary>Metres ahead of the car's projection the camera looks, at the lowest and the highest speed.</summary>
    public const float MinLookAhead = 8f;

    public const float MaxLookAhead = 65f;

    /// <summary>Share of the car's sideways displacement, seen from the camera, that the target follows.</summary>
    private const float SideFollow = 0.85f;

    public Transform m_Transform = null!;

    /// <summary>The camera relative to the car, metres, in the road-aligned frame: low and close behind.</summary>
    public Vector3 offset = new(0f, 3.2f, -9.5f);

    public float cameraTranslateSpeed = 10f;

    public float cameraRotateSpeed = 10f;

    public float currentTranslateSpeed;

    public float currentRotateSpeed;

    public Tween? translateSpeedTween;

    public Tween? rotateSpeedTween;

    /// <summary>Degrees of field of view during the nitro.</summary>
    public float nitroFieldOfView = 74f;

    public float timeTransistionStart = 0.4f;

    public float timeTransistionEnd = 0.8f;

    public Ease easeEffectNitro = Ease.OutQuad;

    public AnimationCurve? m_AnimationStartGame;

    public float m_StartDuration = 1.5f;

    public AnimationCurve? m_AnimationRotationStartGame;

    public float m_StartRotationDuration = 1f;

    public Camera? mainCamera;

    public float cacheFieldOfView;

    private Tween? fieldOfViewTween;

    public float HalfFieldOfViewTangent => MathF.Tan((mainCamera?.FieldOfView ?? 60f) * 0.5f * MathEx.Deg2Rad);

    protected override void Awake()
    {
        m_Transform = Transform;
        mainCamera ??= GetComponentInChildren<Camera>();
        cacheFieldOfView = mainCamera?.FieldOfView ?? 60f;
    }

    public void UpdateTargetTransform(Vector3 position, Quaternion rotation, float deltaTime)
    {
        m_Transform.LocalPosition += (position - m_Transform.LocalPosition) * MathEx.Clamp01(currentTranslateSpeed * deltaTime);
        m_Transform.LocalRotation = Rotations.Slerp(m_Transform.LocalRotation, rotation, currentRotateSpeed * deltaTime);
    }

    public void UpdateTargetTransform(Vector3 position, Quaternion rotation)
    {
        m_Transform.LocalPosition = position;
        m_Transform.LocalRotation = rotation;
    }

    public void StartGame()
    {
        rotateSpeedTween?.Kill();
        rotateSpeedTween = SpeedTween(() => currentRotateSpeed, v => currentRotateSpeed = v, cameraRotateSpeed, m_StartRotationDuration, m_AnimationRotationStartGame);
        translateSpeedTween?.Kill();
        translateSpeedTween = SpeedTween(() => currentTranslateSpeed, v => currentTranslateSpeed = v, cameraTranslateSpeed, m_StartDuration, m_AnimationStartGame);
    }

    /// <summary>The rig holds still until the next <see cref="StartGame"/>; the speed tweens are stopped too, so none of the last race runs on.</summary>
    public void ResetState()
    {
        translateSpeedTween?.Kill();
        rotateSpeedTween?.Kill();
        translateSpeedTween = rotateSpeedTween = null;
        currentTranslateSpeed = currentRotateSpeed = 0f;
        fieldOfViewTween?.Kill();
        fieldOfViewTween = null;
        if (mainCamera is not null)
            mainCamera.FieldOfView = cacheFieldOfView;
    }

    public void SetCameraTranslateSpeed(float normalizedTarget, float duration, float delay)
    {
        if (translateSpeedTween is { IsActive: true })
            translateSpeedTween.Kill();
        translateSpeedTween = Tween.To(() => currentTranslateSpeed, v => currentTranslateSpeed = v, cameraTranslateSpeed * normalizedTarget, duration)
            .WithDelay(delay).BoundTo(this);
    }

    public void SetCameraRotateSpeed(float normalizedTarget, float duration, float delay)
    {
        if (rotateSpeedTween is { IsActive: true })
            rotateSpeedTween.Kill();
        rotateSpeedTween = Tween.To(() => currentRotateSpeed, v => currentRotateSpeed = v, cameraRotateSpeed * normalizedTarget, duration)
            .WithDelay(delay).BoundTo(this);
    }

    public void StartNitroCameraEffect(float timeNitro) => TweenFieldOfView(nitroFieldOfView, timeTransistionStart);

    public void EndNitroCameraEffect() => TweenFieldOfView(cacheFieldOfView, timeTransistionEnd);

    private void TweenFieldOfView(float degrees, float seconds)
    {
        if (mainCamera is not { } camera)
            return;
        fieldOfViewTween?.Kill();
        fieldOfViewTween = Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, degrees, seconds).WithEase(easeEffectNitro).BoundTo(this);
    }

    private Tween SpeedTween(Func<float> getter, Action<float> setter, float end, float duration, AnimationCurve? curve)
    {
        var tween = Tween.To(getter, setter, end, duration).BoundTo(this);
        return curve is null ? tween : tween.WithEase(curve);
    }
}
