using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Services.StandIns;

/// <summary>
/// A full-screen advertisement of the house, drawn over everything while the application is paused and unfocused as a
/// phone would have it, so that the game beneath stands still. An interstitial or app-open card can be closed after a
/// second; a rewarded one counts down three seconds to its reward and can be left early without it. The back key
/// closes a card as its close button does. All in real time.
/// </summary>
public sealed class HouseCard : Component
{
    public const float InterstitialCloseSeconds = 1f;
    public const float RewardSeconds = 3f;

    private static readonly RunLocal<HouseCard?> showing = new();

    public required HouseCardKind Kind;
    public required HouseCardView View;

    /// <summary>Called once when the card has gone and the application has resumed.</summary>
    public Action? Closed;

    /// <summary>Called once when the reward is earned, before the card closes.</summary>
    public Action? RewardEarned;

    private float shownSeconds;
    private float pausedTimeScale = 1f;
    private bool earned;
    private bool finished;

    /// <summary>The card on screen, or null.</summary>
    public static HouseCard? Showing => showing.Value is { IsDestroyed: false } card ? card : null;

    /// <summary>Real seconds the close button waits before it appears.</summary>
    public float CloseDelay => Kind == HouseCardKind.Rewarded ? 0f : InterstitialCloseSeconds;

    public bool CanClose => shownSeconds >= CloseDelay;

    public bool IsRewardEarned => earned;

    /// <summary>Puts a card on screen and pauses the application; null when another card is showing.</summary>
    public static HouseCard? Show(HouseCardKind kind, Action? closed, Action? rewardEarned = null)
    {
        if (Showing is not null)
            return null;
        var engine = Motovex.Engine.Engine.Current;
        var view = HouseCardView.Build(engine.Scenes.KeptScene, kind);
        var card = view.Root.Attach(new HouseCard { Kind = kind, View = view, Closed = closed, RewardEarned = rewardEarned });
        view.CloseButton.OnClick.AddListener(card.Close);
        showing.Value = card;
        card.Suspend(engine);
        card.Refresh();
        return card;
    }

    /// <summary>Closes the card as its close button would, once it may be closed.</summary>
    public void Close()
    {
        if (!CanClose || finished)
            return;
        finished = true;
        if (showing.Value == this)
            showing.Value = null;
        View.Destroy();
        Resume(Engine);
        Closed?.Invoke();
    }

    protected override void Update()
    {
        if (finished)
            return;
        // As on a phone, the back key does what the close button does once it shows.
        if (Engine.Input.BackPressed && CanClose)
        {
            Close();
            return;
        }
        shownSeconds += Engine.Time.UnscaledDeltaTime;
        if (Kind == HouseCardKind.Rewarded && !earned && shownSeconds >= RewardSeconds)
        {
            earned = true;
            RewardEarned?.Invoke();
        }
        Refresh();
    }

    /// <summary>As a phone does when another activity covers the game: focus goes, then the game pauses and stops.</summary>
    private void Suspend(Motovex.Engine.Engine engine)
    {
        engine.SetFocus(false);
        engine.SetPaused(true);
        pausedTimeScale = engine.Time.TimeScale;
        engine.Time.TimeScale = 0f;
    }

    private void Resume(Motovex.Engine.Engine engine)
    {
        engine.Time.TimeScale = pausedTimeScale;
        engine.SetPaused(false);
        engine.SetFocus(true);
    }

    protected override void OnDestroy()
    {
        // Torn down with the run while still on screen: nothing to resume, but the slot must not keep it.
        if (showing.Value == this)
            showing.Value = null;
        if (!finished)
            Log.Info("A house card went with its run while on screen.");
    }

    private void Refresh()
    {
        var left = Kind == HouseCardKind.Rewarded ? RewardSeconds - shownSeconds : CloseDelay - shownSeconds;
        View.ShowState(Kind, CanClose, earned, MathF.Max(0f, left));
    }
}
