/*
 * Builds a single garage card with a real button, image and price label, so that unlocking can be
 * tested by tapping without the whole garage. The constructor creates the objects, wires the click
 * to the option, and then sets the price and selects the card. Tests tap UnlockRect and read the
 * outcome from Unlocks and CostText.
 */
using System.Numerics;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

/// <summary>One garage card on the test canvas with a real unlock button wired as the garage wires it.</summary>
public sealed class GarageCard
{
    public GarageCard(ScreensGame game, string id, UnlockCost price)
    {
        game.Within(() =>
        {
            var card = new SceneObject(id, game.Root, withRectTransform: true);
            ((RectTransform)card.Transform).Pin(new Vector2(0.5f, 0.5f), new Vector2(300f, 360f));
            var button = new SceneObject("Unlock", card.Transform, withRectTransform: true);
            // Kept for the tests, which tap at this rectangle; the button sits 50 units up from
            // the card's bottom edge.
            UnlockRect = ((RectTransform)button.Transform).Pin(new Vector2(0.5f, 0f), new Vector2(260f, 80f), new Vector2(0f, 50f));
            var image = button.AddComponent<Image>();
            var unlock = button.AddComponent<Button>();
            var cost = new SceneObject("Cost", button.Transform, withRectTransform: true).AddComponent<TextLabel>();
            var owned = new SceneObject("Owned", card.Transform, withRectTransform: true);
            Option = card.Attach(new ButtonVehicleOption
            {
                m_FinanceData = game.Finance,
                m_GameInfoData = game.Info,
                m_GamePlayData = game.Play,
                unlockButton = unlock,
                unlockButtonImage = image,
                costText = cost,
                m_Unlocked = owned,
            });
            // Each unlock is appended, not just flagged, so a second unlock of the same item shows
            // up as an extra entry.
            Option.OnUnlock = (unlockedId, byCash) => Unlocks.Add((unlockedId, byCash));
            unlock.OnClick.AddListener(Option.UnlockButtonClick);
            Option.SetUnlockCost(price);
            Option.SetSelected(true);
        });
        // One frame runs before the constructor returns, so a test's first tap meets a card the
        // engine has already updated.
        game.Game.Driver.Frames(1);
    }

    /// <summary>
    /// Assigned inside the lambda above, which the compiler cannot follow, hence the null-forgiving
    /// initial value.
    /// </summary>
    public ButtonVehicleOption Option { get; private set; } = null!;

    public RectTransform UnlockRect { get; private set; } = null!;

    public List<(string Id, bool ByCash)> Unlocks { get; } = [];

    public string CostText => Option.costText!.Text;
}
