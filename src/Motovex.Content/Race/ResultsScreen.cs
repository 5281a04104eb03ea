/*
 * Registers and assembles the screen shown after the finish. Register puts a controller and a
 * template into the catalog under linked addresses, and Build then makes the whole object tree in
 * code. Build leaves the texts blank and sets only start and end heights. Filling and moving them
 * falls to the animation and view components it attaches, which the frame listener's events drive.
 * The dimming and the table's entrance share one delay, so the finish stays in sight first.
 */
using System.Numerics;
using Motovex.Content.Screens;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Actors;
using Motovex.Race.Display;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Race;

/// <summary>
/// The results screen's template: the cup and the coloured place title over a table of eight rows, each with its
/// medal or place, flag, name and cash, the player's row bright and climbing; a tap hint at the bottom.
/// </summary>
public static class ResultsScreen
{
    public const string Address = "screens/LevelCompleted";

    public const string TapLine = "TAP TO CONTINUE";

    /// <summary>
    /// Seconds the finish plays on its own before the table comes in: the camera's flight round the line, the confetti
    /// and the cars still crossing.
    /// </summary>
    public const float FinishBeat = 1.5f;

    /// <summary>Seconds the world takes to dim as the table comes in.</summary>
    private const float DimSeconds = 0.5f;

    /// <summary>
    /// Row heights and positions are in canvas units, measured from the table's centre with up
    /// positive. The step adds a gap of 14 to the height, so rows lie 132 apart.
    /// </summary>
    private const float RowHeight = 118f;
    private const float RowStep = RowHeight + 14f;
    private const float TopRow = 260f;
    private static readonly Vector2 RowSize = new(900f, RowHeight);

    /// <summary>
    /// Order matters: the index is the place less one. The cup takes all four colours, while a
    /// row's medal takes only the first three.
    /// </summary>
    private static readonly Color[] Metals = [Color.FromHex("#FFC928"), Color.FromHex("#D5DEEA"), Color.FromHex("#E0894A"), Color.FromHex("#8FA3C8")];

    public static void Register(AssetCatalog catalog)
    {
        // The controller's reference must carry the same address the template is registered under
        // below, as that is what ties the two together.
        catalog.RegisterAsset<LevelCompletedController>(ScreenAddresses.Controller<LevelCompletedController>(), controller =>
        {
            controller.includeInBuild = true;
            controller.m_Reference = new AssetReference(Address);
        });
        // Build sits in a lambda, so its catalog loads wait until the template is asked for, not
        // until registration.
        catalog.RegisterTemplate(Address, () => Build(catalog));
    }

    /// <summary>The anchored height of the row at a place index, 0 at the top.</summary>
    public static float RowY(int index) => TopRow - index * RowStep;

    /// <summary>
    /// RowY gives 260 for index 0, 128 for index 1 and -664 for index 7.
    /// </summary>
    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("LevelCompleted", catalog.Load<LevelCompletedController>(ScreenAddresses.Controller<LevelCompletedController>()), dim: false);
        frame.Listener.overriderOnKeyBack = true;
        var dim = Dimmer((RectTransform)frame.Root.Transform);
        // Siblings draw in order, so being first keeps the dimmer behind the column.
        dim.Transform.SetAsFirstSibling();
        frame.Listener.onActive += _ =>
        {
            // Cleared on every activation, because the tween waits out the finish beat and a
            // reused screen would otherwise keep its last darkness until then. The fade runs from
            // 1.5 to 2 seconds.
            dim.Color = Dim with { A = 0f };
            Tween.Float(0f, Dim.A, DimSeconds, a => dim.Color = Dim with { A = a }).WithDelay(FinishBeat).BoundTo(frame.Listener);
        };
        var column = frame.Column;
        var stage = Rect("Stage", column, Vector2.Zero, new Vector2(1080f, 1800f));
        frame.PopIn(stage, FinishBeat);

        var cup = Rect("Cup", stage, new Vector2(0f, 690f), new Vector2(300f, 300f));
        var glow = Rect("Effect", cup, Vector2.Zero, new Vector2(460f, 460f));
        Face(glow, ButtonArt.Disc(ButtonArt.Cash), ButtonArt.Cash with { A = 0.3f });
        var cupImage = Face(Rect("Image", cup, Vector2.Zero, new Vector2(260f, 260f)), RaceIcons.Cup(Metals[0]));
        // Made before the title so that it draws beneath it, 8 units right and 8 down.
        var shadow = Label(stage, "", 150f, new Vector2(8f, 452f), new Vector2(700f, 200f));
        var title = Label(stage, "", 150f, new Vector2(0f, 460f), new Vector2(700f, 200f));

        var table = Rect("Table", stage, new Vector2(0f, 0f), new Vector2(960f, 1100f));
        var rows = new RankViewItem[CarActorManager.MaxCars - 1];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(table, $"Row {i}", RowY(i), ButtonArt.Panel, Color.White);
            // An opponent's end position is one place lower, the room it gives up when the player
            // climbs past: row 0 goes from 260 to 128.
            rows[i].m_EndPos = RowY(i + 1);
        }
        var player = Row(table, "Player", RowY(CarActorManager.MaxCars - 1), ButtonArt.Selected, Color.White);
        // The player starts in the bottom place, and its end position is that same height. The
        // heights it can climb to come from m_PlayerRankPos below.
        player.m_EndPos = RowY(CarActorManager.MaxCars - 1);

        // Parented to the column and not the stage, so the hint takes no part in the stage's
        // pop-in.
        var hint = Rect("TapToContinue", column, Vector2.Zero, new Vector2(1080f, 1920f));
        var area = Stretch(Rect("Area", hint, Vector2.Zero, Vector2.Zero));
        // Fully transparent, yet it takes raycasts, so a tap anywhere in the area reaches the
        // button.
        Face(area, WhitePixel, Color.White with { A = 0f }, raycast: true);
        var button = area.SceneObject.AddComponent<Button>();
        var line = Label(hint, TapLine, 64f, new Vector2(0f, -820f), new Vector2(900f, 100f));
        var tap = hint.SceneObject.Attach(new TapToContinueAnimation { m_Button = button, m_TextRect = line.Transform });

        var animation = frame.Root.Attach(new AnimationLevelComplete
        {
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            m_RankItem = rows,
            m_Player = player,
            m_PlayerRankPos = [.. Enumerable.Range(0, CarActorManager.MaxCars).Select(RowY)],
            m_TapToContinue = tap,
            m_TextWin = title,
            m_TextWinShadow = shadow,
            m_CupView = cup,
            m_EffectCup = glow.SceneObject,
            m_CupSprite = [.. Metals.Select(RaceIcons.Cup)],
            m_CupImage = cupImage,
        });
        button.OnClick.AddListener(animation.OnClick_TapToContinue);
        // Made after the animation because it holds that component's LoadData as its callback.
        var view = frame.Root.Attach(new LevelCompletedView
        {
            m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData),
            m_FinanceData = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData),
            m_AnimationCompleted = animation.LoadData,
        });
        frame.Listener.onActive += view.OnActive;
        frame.Listener.onShowAnimationComplete += animation.OnShow;
        frame.Listener.onClosed += view.OnClosed;
        return frame.Root;
    }

    /// <summary>One row: medal or place, flag, name, and the cash with its coin.</summary>
    private static RankViewItem Row(RectTransform table, string name, float y, Color colour, Color text)
    {
        var rect = Rect(name, table, new Vector2(0f, y), RowSize);
        Face(rect, ButtonArt.Flat(colour));
        var item = rect.SceneObject.AddComponent<RankViewItem>();
        var medal = Rect("Medal", rect, new Vector2(-380f, 0f), new Vector2(96f, 96f));
        // Medal and place text share one spot, with the text made later and so drawn on top.
        item.m_RankImage = Face(medal, ButtonArt.Disc(Metals[0], 96));
        item.m_RankSprite = [.. Metals.Take(3).Select(metal => ButtonArt.Disc(metal, 96))];
        item.m_TextRank = Label(rect, "", 60f, new Vector2(-380f, 0f), new Vector2(96f, 96f), text);
        item.m_Flag = Face(Rect("Flag", rect, new Vector2(-260f, 0f), new Vector2(84f, 56f)), WhitePixel);
        item.m_NamePlayer = Label(rect, "", 56f, new Vector2(-20f, 0f), new Vector2(340f, 90f), text);
        item.m_NamePlayer.Alignment = TextAlignment.Left;
        Face(Rect("Coin", rect, new Vector2(250f, 0f), new Vector2(64f, 64f)), ButtonArt.Disc(ButtonArt.Cash, 96));
        item.m_CashAmount = Label(rect, "", 56f, new Vector2(360f, 0f), new Vector2(150f, 90f), ButtonArt.Cash);
        return item;
    }
}
