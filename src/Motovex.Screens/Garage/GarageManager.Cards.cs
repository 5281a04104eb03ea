/*
 * Prepares the garage's cards and ties each to the showroom car. OnShow runs the set-up methods on
 * every visit: each looks up the card's item, shows it as owned or priced, and passes Select the
 * action that puts the item on the car. Click listeners pile up, so they are added only while
 * listenersAdded is false, whereas OnUnlock is simply assigned anew. A click therefore keeps the
 * item captured on the first visit. Selecting changes only the current fields and the preview;
 * StoreSelection saves the choice on exit.
 */
using Analytics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Tracking;

namespace Motovex.Screens.Garage;

public sealed partial class GarageManager
{
    private void SetUpBody(ButtonVehicleOption button)
    {
        var item = Vehicle.GetVehicleBodyData(button.Id);
        if (Vehicle.IsBodyUnlock(item.Name))
            button.SetUnlocked();
        else
        {
            button.SetUnlockCost(item.unlockCost);
            // By the time this runs the card has taken its price and marked itself unlocked; what
            // remains is to report it, record the ownership and show the body.
            button.OnUnlock = (id, byCash) =>
            {
                Unlocked(Feature_GARAGE.ITEM_TYPE._car, id, byCash);
                if (!Vehicle.IsBodyUnlock(id))
                    Vehicle.UnlockBody(id);
                ShowBody(item);
            };
        }
        button.SetUp(IconLookup?.Invoke(item.iconSprite), item.bodyName);
        if (!listenersAdded)
            button.unlockButton?.OnClick.AddListener(button.UnlockButtonClick);
        Select(button, () => ref selectedBodyButton, Feature_GARAGE.ITEM_TYPE._car, () => ShowBody(item));
    }

    private void SetUpWheel(ButtonVehicleOption button)
    {
        var item = Vehicle.GetWheelData(button.Id);
        if (Vehicle.IsWheelUnlock(item.Name))
            button.SetUnlocked();
        else
        {
            button.SetUnlockCost(item.unlockCost);
            button.OnUnlock = (id, byCash) =>
            {
                Unlocked(Feature_GARAGE.ITEM_TYPE._rim, id, byCash);
                if (!Vehicle.IsWheelUnlock(id))
                    Vehicle.UnlockWheel(id);
                // StoreSelection reads this field, so the wheel just unlocked is the one offered
                // for saving on exit.
                currentWheelData = item;
            };
        }
        button.SetUp(IconLookup?.Invoke(item.iconSprite), item.wheelName);
        if (!listenersAdded)
            button.unlockButton?.OnClick.AddListener(button.UnlockButtonClick);
        Select(button, () => ref selectedWheelButton, Feature_GARAGE.ITEM_TYPE._rim, () =>
        {
            currentWheelData = item;
            SetWheel();
        });
    }

    private void SetUpColor(ButtonVehicleOption button)
    {
        var item = Vehicle.GetColorData(button.Id);
        if (Vehicle.IsColorUnlock(item.Name))
            button.SetUnlocked();
        else
        {
            button.SetUnlockCost(item.unlockCost);
            button.OnUnlock = (id, byCash) =>
            {
                Unlocked(Feature_GARAGE.ITEM_TYPE._color, id, byCash);
                if (!Vehicle.IsColorUnlock(id))
                    Vehicle.UnlockColor(id);
                currentColorData = item;
            };
        }
        // Colour cards get a name only and keep whatever icon image they have.
        button.SetUp(item.nameColor);
        if (!listenersAdded)
            button.unlockButton?.OnClick.AddListener(button.UnlockButtonClick);
        Select(button, () => ref selectedColorButton, Feature_GARAGE.ITEM_TYPE._color, () =>
        {
            currentColorData = item;
            SetColor();
        });
    }

    /// <summary>A spoiler card unlocks through its own spoiler unlock; an owned one shows as owned and sells no more.</summary>
    private void SetUpSpoiler(ButtonVehicleOption button, int index)
    {
        // With no catalogue, or fewer spoilers than cards, a blank item stands in so that the card
        // can still be set up.
        var item = m_Spoiler is { } spoilers && index < spoilers.spoilerData.Length ? spoilers.spoilerData[index] : new SpoilerData();
        if (IsSpoilerOwned(index))
            button.SetUnlocked();
        else
        {
            button.SetUnlockCost(item.unlockCost);
            // Both arguments are ignored because UnlockSpoiler has already recorded the ownership
            // and reported the unlock; only the preview is left to update.
            button.OnUnlock = (_, _) =>
            {
                currentSpoiler = index;
                SetSpoiler();
            };
        }
        button.SetUp(IconLookup?.Invoke(item.iconSprite), item.spoilerName);
        // The index is a parameter, so each listener holds its own card's number, not a shared
        // loop counter.
        if (!listenersAdded)
            button.unlockButton?.OnClick.AddListener(() => button.UnlockButtonClickSpoiler(index));
        Select(button, () => ref selectedSpoilerButton, Feature_GARAGE.ITEM_TYPE.NONE, () =>
        {
            currentSpoiler = index;
            SetSpoiler();
        });
    }

    /// <summary>
    /// Gives access to one of the selected-button fields itself, so that a single Select can read
    /// and replace the selection of any tab.
    /// </summary>
    private delegate ref ButtonVehicleOption? SelectedSlot();

    /// <summary>The card's own click selects it; added once per opening, since the cards outlive a visit.</summary>
    private void Select(ButtonVehicleOption button, SelectedSlot slot, Feature_GARAGE.ITEM_TYPE kind, Action show)
    {
        if (listenersAdded || button.cardButton is null)
            return;
        button.cardButton.OnClick.AddListener(() =>
        {
            // The field is fetched at click time because ShowCurrent reassigns it on each visit.
            ref var selected = ref slot();
            // The old card is cleared before the new one is marked: on a tap on the card already
            // selected both are the same, and the reverse order would leave it unmarked.
            selected?.SetSelected(false);
            button.SetSelected(true);
            selected = button;
            GARAGE._SELECT_ITEM(kind, button.Id);
            show();
        });
    }

    private static void Unlocked(Feature_GARAGE.ITEM_TYPE kind, string id, bool byCash) =>
        GARAGE._UNLOCK_ITEM(kind, id, byCash ? Feature_GARAGE.UNLOCK_TYPE._cash : Feature_GARAGE.UNLOCK_TYPE._ads);

    private void ShowBody(VehicleBodyData body)
    {
        // Remembered even without a handle, since StoreSelection needs it; the stats and the
        // preview are skipped when absent.
        currentBodyData = body;
        var stats = m_Handle?.stats;
        stats?.ShowName(body.bodyName);
        stats?.ShowHandling(body.handling);
        stats?.ShowMaxSpeed(body.maxSpeed);
        stats?.ShowAcceleration(body.acceleration);
        m_Handle?.garagePreview?.UpdateVehicle(body);
    }
}
