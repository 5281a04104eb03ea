/*
 * Opens the real garage scene, taps the fourth spoiler card and checks by drawn colour that it
 * alone stays highlighted after the tap is over.
 */
using Motovex.Framework.Flow;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

public sealed class CardLookTests
{
    [Fact]
    public void A_tapped_card_stays_marked_as_chosen_after_the_finger_lifts()
    {
        using var game = new ScreenGame();
        game.Within(() => FLOW.EVENT!.Scene<GarageController>().Add());
        game.Seconds(1.5).Tap("SPOILERS").Seconds(0.5).Tap("s_3").Seconds(0.5);

        // How much bluer than red each card is drawn, its own colour and the press reaction's tint together.
        var blue = game.Within(() => game.Engine.Scenes.FindAll<GarageManager>().Single().spoilerButtons
            .Select(card => card.background!.Color * card.background.Tint).Select(look => look.B - look.R).ToArray());

        // Blue minus red is taken after multiplying colour by tint, so a leftover press tint
        // counts too. The chosen card must exceed 0.3 and the others stay below 0.1, a gap that
        // keeps a faint shade from passing as chosen.
        Assert.True(blue[3] > 0.3f, $"the chosen card is drawn {blue[3]:0.00} bluer than red");
        Assert.All(blue.Where((_, i) => i != 3), other => Assert.True(other < 0.1f, $"another card is drawn {other:0.00} bluer than red"));
    }
}
