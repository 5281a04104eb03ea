using Motovex.Engine.Scenes;
using Motovex.Framework.Flow;

namespace Motovex.Data.Boot.Harness;

/// <summary>Runs the development harness's data loaders behind the fade and releases the held-back roots when they are done.</summary>
public sealed class LoadingDataManagerEditor : Component
{
    /// <summary>How fast the shown progress closes on the loaders' own, per second since their progress last changed.</summary>
    public const float Catchup = 0.7f;

    public GameDataAbstract[] m_ImportantData = [];

    /// <summary>The progress shown, from 0 to 1.</summary>
    public float Shown { get; private set; }

    public async Task Active(List<SceneObject> roots, ControllerSO? controller, object? data)
    {
        var engine = SceneObject.Engine;
        FLOW.LOADING?.FADE.On(null, 0f);
        await engine.NextFrame();
        foreach (var loader in m_ImportantData)
            loader.Initialization();
        // With no loaders there is nothing to wait for: loading is complete at once.
        if (m_ImportantData.Length > 0)
        {
            var share = 1f / m_ImportantData.Length;
            var target = 0f;
            var lastChange = engine.Time.Time;
            Shown = 0f;
            while (Shown < 1f)
            {
                await engine.NextFrame();
                var now = 0f;
                foreach (var loader in m_ImportantData)
                    now += loader.GetProgress() * share;
                // Shares of a third or a seventh do not add up to exactly 1 in floats.
                if (now > 0.9999f)
                    now = 1f;
                if (now != target)
                    lastChange = engine.Time.Time;
                target = now;
                Shown += (target - Shown) * Math.Clamp((engine.Time.Time - lastChange) * Catchup, 0f, 1f);
            }
        }
        Shown = 1f;
        GameManager.LoadDataCompleted = true;
        foreach (var root in roots)
            root.SetActive(true);
    }
}
