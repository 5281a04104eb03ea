using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Framework.Flow;

public sealed partial class FlowController
{
    /// <summary>Least time between two answered back keys, in seconds of game time.</summary>
    private const float KeyBackInterval = 0.5f;

    private readonly Vector3[] corners = new Vector3[4];
    private float m_TimeOnClickKeyBack;

    private void HandleKeyBack()
    {
        // Paused, the game is covered (by a full-screen advertisement, say), and the back key is not the game's.
        if (!m_EnableKeyBack || m_IsLoading || Engine.IsPaused || !Engine.Input.BackPressed)
            return;
        if (m_LoadingManager is not null && m_LoadingManager.IsShowLoading())
            return;
        var now = Engine.Time.FrameTime;
        if (now - m_TimeOnClickKeyBack <= KeyBackInterval)
            return;
        m_TimeOnClickKeyBack = now;
        if (m_CurrentCanvas.Count > 0 && m_CurrentCanvas[^1] is var top && top.IsActive())
            top.OnKeyBack();
        for (var i = m_CurrentControllerWithoutCanvas.Count - 1; i >= 0; i--)
        {
            var unit = m_CurrentControllerWithoutCanvas[i];
            if (unit.IsActive())
                unit.OnKeyBack();
        }
    }

    /// <summary>
    /// Whether any corner of <paramref name="rectangle"/> lies in the UI camera's view and inside the overlay canvas,
    /// whose world units are screen pixels.
    /// </summary>
    public bool IsRectTransformVisible(RectTransform rectangle)
    {
        rectangle.GetWorldCorners(corners);
        for (var i = corners.Length - 1; i >= 0; i--)
        {
            if (InView(corners[i]) && InOverlay(corners[i]))
                return true;
        }
        return false;
    }

    // Interface objects live in surface pixels, so a corner's place in the UI camera's view is its pixel within the
    // camera's part of the surface.
    private bool InView(Vector3 world)
    {
        var (width, height) = Engine.Host.SurfaceSize;
        var view = m_CameraUI?.PixelRect ?? new PixelRect(0, 0, width, height);
        var x = (world.X - view.X) / view.Width;
        var y = (world.Y - view.Y) / view.Height;
        return x is >= 0f and <= 1f && y is >= 0f and <= 1f;
    }

    private bool InOverlay(Vector3 world)
    {
        if (m_LoadingCanvasRect is null)
            return true;
        Span<Vector3> overlay = stackalloc Vector3[4];
        m_LoadingCanvasRect.GetWorldCorners(overlay);
        return world.X >= overlay[0].X && world.X <= overlay[2].X && world.Y >= overlay[0].Y && world.Y <= overlay[2].Y;
    }
}
