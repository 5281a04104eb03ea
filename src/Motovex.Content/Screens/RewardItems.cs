/*
 * Registers and builds the rewards that fly across the screen. The channel asset holds the
 * addresses of two templates, one for cash and one for any other item, and RewardScreen loads that
 * channel for its manager. Each template is a small tree whose root carries the animation
 * component, with the parts it moves or writes to assigned to its fields.
 */
using System.Numerics;
using Motovex.Content.Boot;
using Motovex.Engine.Assets;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Toolkit.Animation.Rewards;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>The flying reward items: a cash pile that bursts into coins, and a plain item with its icon and amount.</summary>
public static class RewardItems
{
    public const string Channel = "screens/RewardItemChannel";
    public const string CashItem = "screens/RewardItemCash";
    public const string PlainItem = "screens/RewardItem";
    /// <summary>
    /// Sets both the length of m_Coin and the number of coins made, so every entry of the array is
    /// filled.
    /// </summary>
    private const int CoinCount = 8;

    public static void Register(AssetCatalog catalog)
    {
        ItemIcons.Register(catalog);
        catalog.RegisterAsset<RewardItemAnimationChannel>(Channel, channel =>
        {
            // The channel stores addresses, not objects; they must match the two template
            // registrations below.
            channel.m_PrefabCash = CashItem;
            channel.m_PrefabNormal = PlainItem;
        });
        catalog.RegisterTemplate(CashItem, BuildCash);
        // The icon catalogue is loaded when an item is built, from the address that
        // ItemIcons.Register has filled above.
        catalog.RegisterTemplate(PlainItem, () => BuildPlain(catalog.Load<ItemManagerSO>(ItemIcons.Address)));
    }

    private static SceneObject BuildCash()
    {
        var root = new SceneObject("CashReward", withRectTransform: true);
        var rect = (Engine.UI.RectTransform)root.Transform;
        // With no size of its own, the root is just a point on which the pile and the coins are
        // centred.
        rect.SizeDelta = Vector2.Zero;
        var item = Rect("Item", rect, Vector2.Zero, new Vector2(240f, 240f));
        Face(Rect("Pile", item, new Vector2(0f, 30f), new Vector2(190f, 190f)), ButtonArt.Disc(ButtonArt.Cash));
        // The amount starts empty, and the animation gets the label so that it can show the sum.
        var amount = Label(item, "", 76f, new Vector2(0f, -110f), new Vector2(360f, 100f), ButtonArt.Cash);
        var animation = root.AddComponent<RewardCashItemAnimation>();
        (animation.m_ItemTransform, animation.m_Amount, animation.m_EndDuration) = (item, amount, 0.7f);
        animation.m_Coin = new Transform[CoinCount];
        animation.m_CoinLandSound = GameAudio.Cue(GameAudio.CoinCue);
        // One sprite serves all the coins, so the disc is requested once and not on every pass.
        var coin = ButtonArt.Disc(ButtonArt.Cash);
        for (var i = 0; i < CoinCount; i++)
        {
            // Coins hang from the root beside the item, not inside it, so moving or scaling the
            // item does not carry them along. They all start at the centre.
            var coinRect = Rect($"Coin{i}", rect, Vector2.Zero, new Vector2(96f, 96f));
            Face(coinRect, coin);
            animation.m_Coin[i] = coinRect;
        }
        return root;
    }

    /// <summary>An item of any other kind: its icon, looked up by its kind as it appears, over its amount.</summary>
    private static SceneObject BuildPlain(ItemManagerSO icons)
    {
        var root = new SceneObject("Reward", withRectTransform: true);
        var rect = (Engine.UI.RectTransform)root.Transform;
        var item = Rect("Item", rect, Vector2.Zero, new Vector2(220f, 220f));
        // Face picks the image type from the sprite's border, so it needs a sprite now. The nitro
        // badge is the first picture, and the animation gets both the image and the catalogue to
        // look up the item's own.
        var icon = Face(Rect("Icon", item, new Vector2(0f, 30f), new Vector2(170f, 170f)), ItemIcons.For(ItemType.Nitro));
        var amount = Label(item, "", 64f, new Vector2(0f, -100f), new Vector2(320f, 90f));
        var animation = root.AddComponent<RewardItemAnimation>();
        (animation.m_ItemTransform, animation.m_Amount, animation.m_IconGraphic, animation.m_ItemManager) = (item, amount, icon, icons);
        return root;
    }
}
