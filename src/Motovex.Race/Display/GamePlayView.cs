using System.Text;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.DevTools.Widgets;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Race.Actors;
using Motovex.Race.Session;

namespace Motovex.Race.Display;

/// <summary>
/// The in-race display: level, progress, place, speed, and the nitro and shield buttons with their stock, or their
/// rewarded-advertisement variants when the stock is empty. Opening it starts the race.
/// </summary>
public sealed class GamePlayView : Component
{
    /// <summary>A full speed gauge, in the display's speed units.</summary>
    public const int FullGauge = 240;

    /// <summary>The display's speed units per metre per second, over the top-speed scale.</summary>
    public const float SpeedUnitsShare = 1.25f;

    public const int NitroFromLevel = 3;
    public const int ShieldFromLevel = 4;
    public const int NitroReward = 2;
    public const int ShieldReward = 3;

    public GamePlayDataSO m_GamePlayData = null!;
    public FinanceDataSO m_FinanceData = null!;
    public GamePlayManager? m_Manager;
    public CarActor? m_PlayerCar;

    /// <summary>The player's nitro and shield; none on a car without them.</summary>
    public IRacePlayerControl? m_PlayerControl;

    public StringBuilder? m_BuilderRank;
    public TextLabel? m_LevelText;
    public Image? m_ImageProgress;
    public TextLabel? m_TextRank;
    public string m_SizeText = "";
    public TextLabel? m_TextSpeed;
    public Image? m_SpeedProgress;
    public SceneObject? m_NitroButton;
    public SceneObject? m_NitroAdsButton;
    public TextLabel? m_NitroText;
    public SceneObject? m_ShieldButton;
    public SceneObject? m_ShieldAdsButton;
    public TextLabel? m_ShieldText;

    /// <summary>What is left of the running nitro and of the armed shield, under their buttons.</summary>
    public Image? m_NitroBar;
    public Image? m_ShieldBar;

    private int shownRank = -1;
    private int shownSpeed = -1;

    public void OnActive(object? data)
    {
        m_BuilderRank = new StringBuilder(24);
        m_Manager = data as GamePlayManager;
        m_PlayerCar = m_Manager?.playerCar;
        m_PlayerControl ??= m_PlayerCar as IRacePlayerControl;
        m_PlayerControl?.Load_Shield();
        SetUp();
        // In developer mode, "win" in the "Game" tab finishes every car's race; it goes with the display.
        GameWidgets.BuildWin(SceneObject, DrawWinGame);
        m_Manager?.StartRace();
    }

    /// <summary>The "win" action: every car in the loaded scenes that has not finished completes its race, each once.</summary>
    public static void DrawWinGame() =>
        GameWidgets.CompleteAll(Motovex.Engine.Engine.Current.Scenes.FindAll<CarActor>(), static car => car.isRaceCompleted,
            static car => car.RaceComplete());

    protected override void OnEnable() => m_FinanceData.OnFinanceDataChange += OnUpdateDisplayFinance;

    protected override void OnDisable() => m_FinanceData.OnFinanceDataChange -= OnUpdateDisplayFinance;

    public void SetUp()
    {
        SetLevel(m_GamePlayData.CurrentLevel);
        SetProgress(0f);
        SetRank(CarActorManager.MaxCars);
        SetUpNitro();
        SetUpShield();
    }

    public void SetLevel(int level) => SetText(m_LevelText, $"关卡 {level}");

    public void SetProgress(float percent)
    {
        if (m_ImageProgress is not null)
            m_ImageProgress.FillAmount = percent;
    }

    /// <summary>The place, its ordinal suffix at 70 % size; rebuilt only when the place changes.</summary>
    public void SetRank(int rank)
    {
        if (rank == shownRank && m_TextRank is not null && m_TextRank.Text.Length > 0)
            return;
        shownRank = rank;
        var builder = m_BuilderRank ??= new StringBuilder(24);
        builder.Clear().Append(rank).Append("<size=70%>").Append(GameConfig.RankStringExtra[Math.Clamp(rank, 1, GameConfig.RankStringExtra.Length) - 1]);
        SetText(m_TextRank, builder.ToString());
    }

    public void SetSpeed(int speed)
    {
        if (speed != shownSpeed)
        {
            shownSpeed = speed;
            SetText(m_TextSpeed, speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (m_SpeedProgress is not null)
            m_SpeedProgress.FillAmount = speed / (float)FullGauge;
    }

    protected override void LateUpdate()
    {
        if (m_Manager is null || m_PlayerCar is null)
            return;
        SetSpeed((int)(m_PlayerCar.vehicleMovement.surfaceSpeed / GamePlayManager.SpeedToMetresPerSecond * SpeedUnitsShare));
        if (m_PlayerControl is not null)
        {
            if (m_NitroBar is not null)
                m_NitroBar.FillAmount = m_PlayerControl.NitroFill;
            if (m_ShieldBar is not null)
                m_ShieldBar.FillAmount = m_PlayerControl.ShieldFill;
        }
        if (m_Manager.RankUpdate())
        {
            SetProgress(1f);
            return;
        }
        var progress = m_Manager.GetProgressPercent();
        if (m_PlayerControl is not null)
            m_PlayerControl.progressPercent = progress;
        SetProgress(progress);
        SetRank(m_PlayerCar.rank);
    }

    private int Stock(FinanceType type) => m_FinanceData.GetFinanceElement(type)?.Value.Value ?? 0;

    public void SetUpNitro()
    {
        var shown = m_GamePlayData.CurrentLevel >= NitroFromLevel;
        m_NitroButton?.SetActive(shown);
        if (shown)
            ShowNitroStock(Stock(FinanceType.Nitro));
    }

    public void SetUpShield()
    {
        var shown = m_GamePlayData.CurrentLevel >= ShieldFromLevel;
        m_ShieldButton?.SetActive(shown);
        if (shown)
            ShowShieldStock(Stock(FinanceType.Shield));
    }

    private void ShowNitroStock(int amount)
    {
        m_NitroAdsButton?.SetActive(amount <= 0);
        SetText(m_NitroText, amount <= 0 ? "" : amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowShieldStock(int amount)
    {
        m_ShieldAdsButton?.SetActive(amount <= 0);
        if (m_ShieldText is null)
            return;
        m_ShieldText.Enabled = amount > 0;
        if (amount > 0)
            m_ShieldText.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnUpdateDisplayFinance(FinanceType type, int amount)
    {
        if (type == FinanceType.Nitro)
            ShowNitroStock(amount);
        else if (type == FinanceType.Shield)
            ShowShieldStock(amount);
    }

    public void OnClick_Nitro()
    {
        if (Stock(FinanceType.Nitro) < 1)
        {
            SessionServices.Current.ShowRewardVideo(OnAdsNitroCompleted, "gameplay_nitro");
            return;
        }
        m_PlayerControl?.Nitro();
        SetUpNitro();
    }

    /// <summary>Earned: two nitros join the stock; none is fired, the player taps again.</summary>
    public void OnAdsNitroCompleted() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        m_FinanceData.IncreaseFinance(FinanceType.Nitro, NitroReward);
        SetUpNitro();
    });

    public void OnClick_Shield()
    {
        if (Stock(FinanceType.Shield) < 1)
        {
            SessionServices.Current.ShowRewardVideo(OnAdsShieldCompleted, "gameplay_shield");
            return;
        }
        m_PlayerControl?.Load_Shield();
        SetUpShield();
    }

    /// <summary>Earned: three shields join the stock and one is armed at once.</summary>
    public void OnAdsShieldCompleted() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        m_FinanceData.IncreaseFinance(FinanceType.Shield, ShieldReward);
        m_PlayerControl?.Load_Shield();
        SetUpShield();
    });

    /// <summary>The player gives up its place and comes back at the checkpoint behind it.</summary>
    public void OnClick_Replay()
    {
        if (m_PlayerCar is null)
            return;
        m_PlayerCar.TrackingEventOnDie(DeathReason.NONE);
        m_PlayerCar.Die(false);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
