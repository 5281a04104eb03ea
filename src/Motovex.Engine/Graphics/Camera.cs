using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Graphics;

public enum CameraClear
{
    /// <summary>The environment's sky gradient behind everything.</summary>
    Sky,
    SolidColor,
    /// <summary>Keeps what earlier cameras drew and clears only depth, for overlays.</summary>
    DepthOnly,
}

/// <summary>
/// A view into the scene. Cameras draw in <see cref="Depth"/> order, those with a <see cref="TargetTexture"/> before
/// those of the window, so a picture drawn to a texture is ready for the cameras that show it. Screen points are
/// pixels of the target from the bottom left, with z the distance in metres in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Distances in metres of the near and far clip planes.</summary>
    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the target drawn into, in 0..1 of its size from the bottom left.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The full-screen blur of this camera; null for none.</summary>
    public MotionBlur? MotionBlur { get; set; }

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => Engine.Current.Renderer.MainCamera;

    internal RenderPass Pass { get; } = new();

    internal Material? SkyMaterial { get; set; }

    protected internal override void OnEnable() => Engine.Renderer.Add(this);

    protected internal override void OnDisable() => Engine.Renderer.Remove(this);

    /// <summary>The pixels drawn into, of the target texture or the window.</summary>
    public PixelRect PixelRect
    {
        get
        {
            var (width, height) = TargetTexture is { } target ? (target.Width, target.Height) : SceneObject.Engine.Host.SurfaceSize;
            return Rect.ToPixels(width, height);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height <= 0 ? 1f : (float)rect.Width / rect.Height;
        }
    }

    /// <summary>World to camera space: x right, y up, z forward, in metres, ignoring the object's scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to the clip cube of -1 to 1 on every axis, near plane at -1.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projections.Orthographic(OrthographicSize, Aspect, NearClip, FarClip)
        : Projections.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var rect = PixelRect;
        return new Vector3(rect.X + (clip.X / w * 0.5f + 0.5f) * rect.Width, rect.Y + (clip.Y / w * 0.5f + 0.5f) * rect.Height, depth);
    }

    /// <summary>The world point under a screen pixel, <paramref name="screen"/>.Z metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = ScreenToCamera(new Vector2(screen.X, screen.Y), screen.Z);
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    /// <summary>The ray from the camera through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToCamera(screen, NearClip);
        var direction = Orthographic ? Vectors.Forward : Vector3.Normalize(near);
        return new Ray(Vector3.Transform(near, Transform.Rotation) + Transform.Position, Vector3.Transform(direction, Transform.Rotation));
    }

    private Vector3 ScreenToCamera(Vector2 screen, float depth)
    {
        var rect = PixelRect;
        var x = rect.Width <= 0 ? 0f : (screen.X - rect.X) / rect.Width * 2f - 1f;
        var y = rect.Height <= 0 ? 0f : (screen.Y - rect.Y) / rect.Height * 2f - 1f;
        if (Orthographic)
            return new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, depth);
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathEx.Deg2Rad);
        return new Vector3(x * halfHeight * Aspect * depth, y * halfHeight * depth, depth);
    }
}

/// <summary>A rectangle in fractions of a target, from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    public PixelRect ToPixels(int width, int height)
    {
        var x = (int)MathF.Round(X * width);
        var y = (int)MathF.Round(Y * height);
        return new PixelRect(x, y, (int)MathF.Round((X + Width) * width) - x, (int)MathF.Round((Y + Height) * height) - y);
    }
}
