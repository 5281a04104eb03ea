using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>
/// Runs a layout group only for a few frames after a change and switches it off afterwards, so that a list that is
/// laid out once costs nothing while it is shown.
/// </summary>
public sealed class PerformanceLayoutHook : Component
{
    public int m_FrameDelay = 1;

    /// <summary>The layout group on the same object.</summary>
    public Component? m_LayoutGroup;

    protected override void Awake() => UpdateView();

    /// <summary>Lays the group out again over the next <see cref="m_FrameDelay"/> frames.</summary>
    public void UpdateView()
    {
        if (m_LayoutGroup is null)
            return;
        m_LayoutGroup.Enabled = true;
        StopAllRoutines();
        StartRoutine(DisableAfterDelay());
    }

    private IEnumerator<object?> DisableAfterDelay()
    {
        for (var i = 0; i < m_FrameDelay; i++)
            yield return null;
        if (m_LayoutGroup is { IsDestroyed: false })
            m_LayoutGroup.Enabled = false;
    }
}
