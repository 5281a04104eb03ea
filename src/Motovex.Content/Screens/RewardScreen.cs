/*
 * Builds the screen that presents won items and lets the player claim them. The listener's events
 * start the RewardManager when the screen becomes active and again when its opening animation
 * ends. The manager fills the slot row, plays the flying items from the RewardItems channel, and
 * closes the screen through the listener. The claim button and the back key both lead to
 * ClaimReward.
 */
using System.Numerics;
using Motovex.Content.Boot;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Rewards;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>The reward screen: a glowing burst behind a row of item slots, the title, and the tap-to-claim hint.</summary>
public static class RewardScreen
{
    public const string Address = "screens/Reward";
    /// <summary>
    /// Three slots with their gaps take 760 of the row's 1000 units.
    /// </summary>
    private static readonly Vector2 SlotSize = new(240f, 300f);
    private const int Sparkles = 10;

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("Reward", catalog.Load<RewardController>(ScreenAddresses.Controller<RewardController>()),
            openCue: GameAudio.RewardCue);
        // Back is taken over here, so that the key claims the reward through the onKeyBack handler
        // below.
        frame.Listener.overriderOnKeyBack = true;
        var stage = Rect("Stage", frame.Column, new Vector2(0f, 80f), new Vector2(1080f, 1000f));
        // Only the stage pops in; the flying layer and the claim hint hang from the column and
        // keep their scale.
        frame.PopIn(stage);
        var glow = Rect("Glow", stage, new Vector2(0f, 0f), new Vector2(820f, 820f));
        Face(glow, ButtonArt.Disc(ButtonArt.Selected), ButtonArt.Selected with { A = 0.28f });
        for (var i = 0; i < Sparkles; i++)
        {
            // Ten sparks stand 36 degrees apart, turned by 0.3 radians, on radii alternating
            // between 380 and 300. Height is scaled by 0.8 to flatten the ring: spark 0 lands near
            // (363, 90).
            var angle = i * MathF.Tau / Sparkles + 0.3f;
            var radius = i % 2 == 0 ? 380f : 300f;
            var spark = Rect($"Spark{i}", stage, new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.8f), new Vector2(34f, 34f));
            Face(spark, ButtonArt.Disc(Color.White), Color.White with { A = 0.85f });
        }
        Label(stage, "YOU GOT", 96f, new Vector2(0f, 420f), new Vector2(900f, 140f), ButtonArt.Cash);
        var container = Rect("Slots", stage, new Vector2(0f, 0f), new Vector2(1000f, SlotSize.Y));
        // With the control and expand flags off below, the row only positions its slots, and each
        // keeps SlotSize.
        var row = container.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment) = (Gap, TextAlignment.Center);
        (row.ControlChildWidth, row.ControlChildHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (false, false, false, false);
        // The container's first child is not a slot: the slots follow it.
        var spacer = Rect("Start", container, Vector2.Zero, Vector2.Zero);
        // Left out of the layout, the spacer takes neither width nor a gap, yet it stays the first
        // child.
        spacer.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var flying = Stretch(Rect("Flying", frame.Column, Vector2.Zero, Vector2.Zero));
        var hint = Rect("TapToClaim", frame.Column, new Vector2(0f, -640f), new Vector2(1080f, 240f));
        var group = hint.SceneObject.AddComponent<CanvasGroup>();
        // The action is empty because the manager does not exist yet: it needs the hint animation,
        // which needs this button's transform. ClaimReward is added once the manager is made.
        var claim = Button(hint, "CLAIM", ButtonArt.Go, Vector2.Zero, new Vector2(600f, 190f), () => { }, 88f);
        var tap = hint.SceneObject.Attach(new TapToContinueAnimation { m_TextRect = claim.Transform });
        // m_ItemPrefab is a function, not a template: each call makes a new empty slot under the
        // parent it is given.
        var manager = frame.Root.Attach(new RewardManager
        {
            m_RewardAnimationChannel = catalog.Load<RewardItemAnimationChannel>(RewardItems.Channel),
            m_ParentAnimation = flying,
            m_ItemContainer = container,
            m_ItemPrefab = parent => Rect("Slot", parent, Vector2.Zero, SlotSize),
            m_TapToClaimGroup = group,
            m_TapToClaimAnimation = tap,
            CloseSelf = frame.Listener.Close,
        });
        claim.onClick.AddListener(manager.ClaimReward);
        frame.Listener.onKeyBack += manager.ClaimReward;
        // ScreenFrame has already added its own onActive handler, so the opening sound is started
        // before the manager's OnActive runs.
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onShowAnimationComplete += manager.OnShowComplete;
        return frame.Root;
    }
}
