using Motovex.Data.Boot;

namespace Motovex.Content.Boot;

/// <summary>
/// Takes the place of the service start-up until the services exist: it starts nothing and reports done once its
/// time-out has passed, as the real start-up does when no service answers.
/// </summary>
public sealed class ServiceStartupStandIn : GameDataAbstract
{
    /// <summary>Seconds from the start until it reports done.</summary>
    public float m_TimeOut = 0.5f;

    private float startedAt = float.NaN;

    public override void Initialization() => startedAt = Engine.Time.UnscaledTime;

    public override float GetProgress() =>
        float.IsNaN(startedAt) ? 0f : Math.Clamp((Engine.Time.UnscaledTime - startedAt) / m_TimeOut, 0f, 1f);
}
