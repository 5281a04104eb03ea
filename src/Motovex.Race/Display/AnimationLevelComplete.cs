/*
 * Builds the final standings from the cars and rank tags, then plays them as a single tween
 * sequence in which the player's row climbs to its real place. LoadData must run before OnShow,
 * because it sets the player's index, row numbers and starting pose that Execute turns into timed
 * steps. Taps and normal playback share that one sequence, whose completion callback hides the tap
 * prompt and asks the flow to close the canvas.
 */
using System.Numerics;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Race.Actors;
using Motovex.Race.Session;
using Motovex.Toolkit.Animation;

namespace Motovex.Race.Display;

/// <summary>
/// The results screen's climb: the opponents listed in place order with places 1 to 7, the player's row starting at
/// 8 and rising one place a step while the row it passes moves down, then the cup and its effect, a pause and the
/// close. A second tap jumps to the end.
/// </summary>
public sealed class AnimationLevelComplete : TweenAnimation
{
    public const string TitleFormat = "{0}<size=75%>{1}";

    /// <summary>Seconds the finished table stays before the screen closes.</summary>
    public const float EndPause = 3f;

    public const float CupSeconds = 0.333f;

    /// <summary>Title and shadow colours for places 1, 2, 3 and every place below.</summary>
    public static readonly (string Title, string Shadow)[] TitleColours =
        [("#D2640B", "#FBD309"), ("#5983AD", "#A7D1FB"), ("#C94A1F", "#FFA97A"), ("#D0611F", "#FEC263")];

    public GameInfoDataSO? m_GameInfoData;
    public int m_PlayerIndex;
    public RankViewItem[] m_RankItem = [];
    public RankViewItem? m_Player;

    /// <summary>The player's row's anchored height for each place index.</summary>
    public float[] m_PlayerRankPos = [];

    public float m_StartTime = 0.4f;
    public float m_DurationOnStep = 0.35f;
    public AnimationCurve m_EaseOnStep = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve m_EaseOnStepPlayer = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float m_TimeScale = 0.25f;
    public Vector3 m_ScaleSize = new(1.08f, 1.08f, 1f);
    public TapToContinueAnimation? m_TapToContinue;
    public TextLabel? m_TextWin;
    public TextLabel? m_TextWinShadow;
    public Transform? m_CupView;
    public SceneObject? m_EffectCup;

    /// <summary>Cups for places 1, 2, 3 and 4-and-below.</summary>
    public Sprite?[] m_CupSprite = [];

    public Image? m_CupImage;
    public Sequence? m_Sequence;
    public int m_ClickCount;

    /// <summary>
    /// Set by the first completion and cleared only by LoadData, so each load allows one close
    /// request.
    /// </summary>
    private bool closed;

    public void LoadData(GamePlayManager manager)
    {
        closed = false;
        var cars = manager.m_CarActorManager.carActors;
        var tags = manager.carPlaceInfoManager;
        tags?.GetData();
        var atlas = manager.dataAIManager?.flag;
        var info = m_GameInfoData?.Data;
        // The last argument tells the table which country codes have a sprite in the atlas;
        // without an atlas it answers false for every code.
        var table = RaceResults.Table(cars, car => NameOf(tags, cars, car), info?.UserName, info?.CountryCodePlayer,
            code => atlas?.Find(code) is not null);
        var row = 0;
        foreach (var entry in table)
        {
            var data = new Data_AI { Name = entry.Name, flag = atlas?.Find(entry.Flag) };
            if (entry.IsPlayer)
            {
                // Zero-based, so it serves directly as an index into the row positions, colours
                // and cups.
                m_PlayerIndex = entry.Place - 1;
                m_Player?.SetUp(data, CarActorManager.MaxCars);
            }
            else if (row < m_RankItem.Length)
            {
                // Opponents are numbered without a gap for the player. If the player came 3rd, the
                // car in 5th fills row index 3 and first reads 4; the climb then moves it down
                // one.
                m_RankItem[row].SetUp(data, row + 1);
                row++;
            }
        }
        var place = m_PlayerIndex + 1;
        var title = string.Format(System.Globalization.CultureInfo.InvariantCulture, TitleFormat, place,
            GameConfig.RankStringExtra[Math.Clamp(m_PlayerIndex, 0, GameConfig.RankStringExtra.Length - 1)]);
        // Places past the table share its last pair: 6th has index 5, and Min(5, 3) picks the
        // fourth entry.
        var (titleColour, shadowColour) = TitleColours[Math.Min(m_PlayerIndex, TitleColours.Length - 1)];
        SetTitle(m_TextWin, title, Color.FromHex(titleColour));
        SetTitle(m_TextWinShadow, title, Color.FromHex(shadowColour));
        // An empty cup array has to be skipped, since the Min would give index -1.
        if (m_CupImage is not null && m_CupSprite.Length > 0)
            m_CupImage.Sprite = m_CupSprite[Math.Min(m_PlayerIndex, m_CupSprite.Length - 1)];
        if (m_CupView is not null)
            m_CupView.LocalScale = Vector3.Zero;
        m_EffectCup?.SetActive(false);
        // The row can only be put in the last slot when there is a position for every car; with
        // fewer, its height and scale are left alone.
        if (m_Player is not null && m_PlayerRankPos.Length >= CarActorManager.MaxCars)
        {
            m_Player.Rect.AnchoredPosition = m_Player.Rect.AnchoredPosition with { Y = m_PlayerRankPos[CarActorManager.MaxCars - 1] };
            m_Player.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>An opponent's name and country as its rank tag shows them.</summary>
    private static (string Name, string Country) NameOf(CarPlaceInfoManager? tags, IReadOnlyList<CarActor> cars, CarActor car)
    {
        if (tags is null)
            return ("", "");
        // The tags' car and label arrays run in parallel, so the car's index finds its label. A
        // car not listed there gets empty strings.
        var index = Array.IndexOf(tags.carActors, car);
        if (index < 0 || index >= tags.carPlacesOffline.Length)
            return ("", "");
        var tag = tags.carPlacesOffline[index];
        return (tag.textName?.text ?? "", tag.rendererFlag?.Name ?? "");
    }

    private static void SetTitle(TextLabel? label, string text, Color colour)
    {
        if (label is null)
            return;
        label.Text = text;
        label.Color = colour;
    }

    public void OnShow()
    {
        Execute();
        m_TapToContinue?.ShowEnableClick();
        m_ClickCount = 0;
    }

    public override Tween? Execute()
    {
        // A sequence still running would drive the same rows as the new one.
        m_Sequence?.Kill();
        if (m_Player is null)
            return null;
        var sequence = Tween.Sequence().BoundTo(this);
        var t = m_StartTime;
        // Runs from the bottom row up to the one at the player's index, each step starting as the
        // previous ends. With 7 rows and the player 3rd (index 2), i goes 6 to 2: five steps of
        // 0.35 s from 0.4 s, leaving t at 2.15. In 8th the loop doesn't run and t stays 0.4.
        for (var i = m_RankItem.Length - 1; i >= m_PlayerIndex && i >= 0; i--)
        {
            sequence.Insert(t, m_RankItem[i].OnDownRank(m_DurationOnStep, m_EaseOnStep));
            if (i < m_PlayerRankPos.Length)
                sequence.Insert(t, m_Player.Rect.MoveAnchoredYTo(m_PlayerRankPos[i], m_DurationOnStep).WithEase(m_EaseOnStepPlayer));
            sequence.InsertCallback(t + m_DurationOnStep, m_Player.OnUpRankComplete);
            t += m_DurationOnStep;
        }
        sequence.Insert(m_StartTime, m_Player.Transform.ScaleTo(m_ScaleSize, m_TimeScale).WithEase(Ease.InQuad));
        // The shrink ends with the last step, but the Max keeps it from starting before the growth
        // is over. With no steps, t - 0.25 is 0.15, so 0.65 is used instead.
        sequence.Insert(MathF.Max(t - m_TimeScale, m_StartTime + m_TimeScale), m_Player.Transform.ScaleTo(Vector3.One, m_TimeScale).WithEase(Ease.OutQuad));
        if (m_CupView is not null)
            sequence.Insert(t, m_CupView.ScaleTo(1f, CupSeconds).WithEase(Ease.OutBack));
        // Timed to the end of the cup's growth, and added even when there is no cup view.
        sequence.InsertCallback(t + CupSeconds, ActiveEffect);
        sequence.AppendInterval(EndPause);
        sequence.OnComplete(OnAnimationCompleted);
        m_Sequence = sequence;
        return sequence;
    }

    public void OnClick_TapToContinue()
    {
        m_ClickCount++;
        // Testing for exactly 2 means later taps only raise the count.
        if (m_ClickCount == 2)
            m_Sequence?.Complete();
    }

    public void ActiveEffect() => m_EffectCup?.SetActive(true);

    public void OnAnimationCompleted()
    {
        if (closed)
            return;
        closed = true;
        m_TapToContinue?.Hide();
        FLOW.EVENT?.CloseCanvas(-1);
    }
}
