using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Data.Boot;

/// <summary>
/// The boot loading screen's handler. It raises the fade, asks the flow for the gameplay scene with its activation
/// held back, starts the data loaders and waits until the scene and every loader are done and the minimum time has
/// passed; then loading is complete, the gameplay scene activates and the flow clears what was open before. Its own
/// scene load is one of the progress sources it averages. The eased progress only decides when loading ends.
/// </summary>
public sealed class LoadingHandleManager : GameDataAbstract
{
    /// <summary>How fast the eased progress closes on its target: the whole gap about 1.43 s after the target last moved.</summary>
    private const float EaseRatePerSecond = 0.7f;

    /// <summary>The progress at which a scene load waits, built, for its activation.</summary>
    private const float HeldProgress = 0.9f;

    /// <summary>Where the eased progress waits while the minimum time has not passed.</summary>
    private const float AlmostDone = 0.99f;

    /// <summary>The loaders to start once and wait for: the local data manager and the service start-up.</summary>
    public GameDataAbstract[] m_ImportantData = [];

    /// <summary>The screen's canvas, switched off once the gameplay scene is live.</summary>
    public Canvas? m_Canvas;

    /// <summary>Seconds the screen stays at the least.</summary>
    public float m_MinLoadingTime = 2f;

    public required GamePlayController m_Controller;

    public AssetReference? m_SceneReference;

    /// <summary>The gameplay scene once loaded, waiting for its activation.</summary>
    public Scene? m_NextSceneInstance;

    public Action? m_OnClear;
    public Action? m_OnComplete;

    private Routine? loading;
    private float currentProgress;

    /// <summary>The eased progress, 0 to 1.</summary>
    public float CurrentProgress => currentProgress;

    /// <summary>The screen's activation: the fade rises at once, then the loading routine runs.</summary>
    public void Loading(object? data)
    {
        if (loading is not null)
            return;
        FLOW.LOADING?.FADE.On(null, 0f);
        loading = StartRoutine(LoadingRoutine());
    }

    public override void Initialization()
    {
        m_SceneReference = m_Controller.Reference;
        FLOW.EVENT?.Scene<GamePlayController>().WithActiveSceneKey(ActiveSceneOnLoadResult).Load();
    }

    /// <summary>Called by the flow: first with the clearing step, then with the loaded scene and its completion.</summary>
    public void ActiveSceneOnLoadResult(Scene? sceneInstance, Action? onClear, Action? onComplete)
    {
        if (sceneInstance is not null)
            m_NextSceneInstance = sceneInstance;
        if (onClear is not null)
            m_OnClear += onClear;
        if (onComplete is not null)
            m_OnComplete += onComplete;
    }

    // A held load stops short of complete until it may activate: once the flow has handed the scene over, it has
    // loaded as far as it can and counts as done.
    public override float GetProgress()
    {
        if (m_NextSceneInstance is not { } scene)
            return 0f;
        var load = HeldSceneLoads.Find(scene);
        return load is null || load.Progress >= HeldProgress ? 1f : load.Progress / HeldProgress;
    }

    private IEnumerator<object?> LoadingRoutine()
    {
        yield return null;
        var count = m_ImportantData.Length + 1;
        Initialization();
        foreach (var loader in m_ImportantData)
            loader.Initialization();
        var subProgress = 1f / count;
        currentProgress = 0f;
        var targetProgress = 0f;
        var lastTime = Engine.Time.Time;
        var minTime = lastTime + m_MinLoadingTime;
        yield return null;
        while (true)
        {
            var now = Engine.Time.Time;
            var previous = targetProgress;
            targetProgress = SumOfProgress() * subProgress;
            if (targetProgress != previous)
                lastTime = now;
            currentProgress += (targetProgress - currentProgress) * Math.Clamp((now - lastTime) * EaseRatePerSecond, 0f, 1f);
            if (currentProgress >= 1f && now < minTime)
                currentProgress = AlmostDone;
            else if (currentProgress >= 1f)
                break;
            yield return null;
        }
        GameManager.LoadDataCompleted = true;
        var scene = m_NextSceneInstance!;
        var load = HeldSceneLoads.Find(scene);
        HeldSceneLoads.Activate(scene);
        while (load is { IsDone: false })
            yield return null;
        Engine.Scenes.SetActiveScene(scene);
        m_OnClear?.Invoke();
        m_OnComplete?.Invoke();
        if (m_Canvas is not null)
            m_Canvas.Enabled = false;
    }

    private float SumOfProgress()
    {
        var sum = GetProgress();
        foreach (var loader in m_ImportantData)
            sum += loader.GetProgress();
        return sum;
    }
}
