/*
 * Checks what the suggestion popup offers for nitro and shields and how much stock its buttons
 * grant. Popup assembles a PopupSuggestManager by hand under the game's root and activates it for
 * an item; the tests then call its click handlers directly and compare Stock before and after.
 * Popups built in one test share that game's finance and play data, so an offer used up in the
 * first is seen by the second.
 */
using Motovex.Data.Model.Finance;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Screens.Suggestion;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Tests.Suggestion;

public sealed class SuggestionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with its own game
    /// and disposes it afterwards.
    /// </summary>
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    private int Stock(FinanceType type) => game.Within(() => game.Finance.GetFinanceElement(type)!.Value.Value);

    private PopupSuggestManager Popup(ItemType item) => game.Within(() =>
    {
        var root = new SceneObject("Suggestion", game.Root, withRectTransform: true);
        SceneObject Child(string name) => new(name, root.Transform, withRectTransform: true);
        // The fractional width shows how the preview texture is sized: 400.6 must become 400,
        // where rounding to nearest would give 401.
        var preview = Child("Preview");
        ((RectTransform)preview.Transform).SizeDelta = new System.Numerics.Vector2(400.6f, 300f);
        var popup = root.Attach(new PopupSuggestManager
        {
            m_GamePlayData = game.Play,
            m_FinanceData = game.Finance,
            m_ImageTargetRender = preview.AddComponent<RawImage>(),
            m_NitroView = Child("Nitro"),
            m_ShieldView = Child("Shield"),
            m_FreeNitroView = Child("Free"),
            m_OfferNitroView = Child("Offer"),
            m_NitroCamera = Child("NitroCamera").AddComponent<Engine.Graphics.Camera>(),
        });
        // Activation comes after the initializer has filled the fields, because it chooses between
        // those views and prepares the preview texture for the item.
        popup.OnActive(item);
        return popup;
    });

    [Fact]
    public void The_first_nitro_offer_is_free_once_and_the_next_one_is_for_an_advertisement()
    {
        var nitro = Stock(FinanceType.Nitro);
        var first = Popup(ItemType.Nitro);
        Assert.Equal((true, false), game.Within(() => (first.m_FreeNitroView!.ActiveSelf, first.m_OfferNitroView!.ActiveSelf)));
        Assert.Equal((400, 300), game.Within(() => (first.m_NitroPreviewTexture!.Width, first.m_NitroPreviewTexture.Height)));
        Assert.Same(first.m_NitroPreviewTexture, first.m_NitroCamera!.TargetTexture);
        // Both clicks land on the same popup, yet the stock may rise by one only.
        game.Within(() =>
        {
            first.OnClick_GetFreeNitro();
            first.OnClick_GetFreeNitro();
        });
        Assert.Equal(nitro + 1, Stock(FinanceType.Nitro));

        var second = Popup(ItemType.Nitro);
        Assert.Equal((false, true), game.Within(() => (second.m_FreeNitroView!.ActiveSelf, second.m_OfferNitroView!.ActiveSelf)));
        // The free handler is called although this popup offers an advertisement; it must grant
        // nothing, so the stock stays at the first popup's total.
        game.Within(second.OnClick_GetFreeNitro);
        Assert.Equal(nitro + 1, Stock(FinanceType.Nitro));
    }

    [Fact]
    public void A_shield_offer_grants_three_shields_once_however_many_advertisements_were_asked_for()
    {
        var shields = Stock(FinanceType.Shield);
        var popup = Popup(ItemType.Shield);
        Assert.Equal((false, true), game.Within(() => (popup.m_NitroView!.ActiveSelf, popup.m_ShieldView!.ActiveSelf)));
        // Two requests followed by two calls of Earn must add three shields in total, not six.
        game.Within(() =>
        {
            popup.OnClick_AdsShield();
            popup.OnClick_AdsShield();
        });
        Assert.Equal("rw_shieldpopup", game.Ads.PendingRewarded[0].Placement);
        game.Within(game.Ads.Earn);
        game.Within(game.Ads.Earn);
        Assert.Equal(shields + 3, Stock(FinanceType.Shield));
    }
}
