/*
 * Checks how advertisements affect the rest of the application: the race loop, input beneath a
 * card, and the banner's height. Full-screen cards are opened through ShowAdUnit and closed with
 * TapClose, while the banner waits for StartGame and reports through BannerController. RaceLike
 * stands in the scene as a listener that counts physics steps and writes down pause and focus
 * messages, so a test can compare its state before, during and after a card.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Services.Tests.Ads;

public sealed class PauseAndBannerTests
{
    [Fact]
    public void A_race_stands_still_while_a_card_shows_and_hears_the_pause_and_the_return()
    {
        using var game = new AdsGame().Loaded();
        var race = game.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("Race").AddComponent<RaceLike>());
        game.Seconds(0.5);
        game.Do(() => game.Ads.ShowAdUnit(() => { }, "player_die"));
        // The baseline is taken once the card is up. Exact equality after three seconds holds only
        // if no physics step runs in between, as a single step would change both values.
        var steps = race.Steps;
        var metres = race.Metres;
        game.Seconds(3);
        Assert.Equal((steps, metres), (race.Steps, race.Metres));
        Assert.False(game.Engine.IsFocused);

        game.TapClose().Seconds(0.5);
        Assert.True(race.Steps > steps && race.Metres > metres);
        // Focus goes before the pause and comes back after it ends, and each message arrives once.
        // The list covers the whole card, from showing to closing.
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], race.Heard);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Taps_meant_for_the_screen_beneath_a_card_reach_only_the_card()
    {
        using var game = new AdsGame().Loaded();
        var pressed = 0;
        game.Do(() =>
        {
            var screen = Canvas.CreateRoot(game.Engine.Scenes.ActiveScene, "Screen");
            // The button fills the canvas, so a tap that leaked through the card would press it
            // wherever it landed. The first tap proves that the button does respond when nothing
            // covers it.
            var button = new SceneObject("Start", screen.Transform, withRectTransform: true);
            ((RectTransform)button.Transform).Stretch();
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => pressed++);
        });
        game.Driver.Tap(game.Driver.At(0.5f, 0.5f));
        Assert.Equal(1, pressed);

        game.Do(() => game.Ads.ShowAdUnit(() => { }, "ads_menu"));
        // This tap and the one on the close button both lie over the button beneath, and neither
        // may raise the count above 1.
        game.Driver.Tap(game.Driver.At(0.5f, 0.5f));
        game.TapClose();
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void The_banner_shows_once_the_game_has_started_and_lifts_the_screens_by_its_height()
    {
        using var game = new AdsGame().Loaded();
        var heard = new List<float>();
        // Subscribing before the start catches each change of height, so the single entry at the
        // end also shows that the banner was announced once.
        game.Do(() => BannerController.OnBannerUpdate += heard.Add);
        game.Seconds(1);
        Assert.Equal(0f, game.Within(() => BannerController.CurrentHeight));

        game.StartGame();
        game.Seconds(0.1);
        // A phone-width window at one pixel per unit: the adaptive banner is 50 units, 50 pixels.
        Assert.Equal(50f, game.Within(() => BannerController.CurrentHeight));
        Assert.Equal(50f, game.Mediation.BannerStrip!.ShownHeight);
        Assert.Equal([50f], heard);
    }

    /// <summary>
    /// With the hide request alone the banner stays at 0; a show request after it brings the full
    /// 50. Both are made before the start, so they must be remembered until then.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 50f)]
    public void Of_a_show_and_a_hide_request_before_the_start_the_later_decides(bool showLast, float height)
    {
        using var game = new AdsGame().Loaded();
        game.Do(game.Ads.HideBanner);
        if (showLast)
            game.Do(game.Ads.ShowBanner);
        game.StartGame();
        game.Seconds(0.1);
        Assert.Equal(height, game.Within(() => BannerController.CurrentHeight));
        Assert.Equal(height, game.Mediation.BannerStrip!.ShownHeight);
    }

    [Fact]
    public void A_tap_on_the_banner_counts_as_leaving_for_an_advertisement_so_the_return_brings_none()
    {
        using var game = new AdsGame().Loaded();
        game.StartGame();
        game.Seconds(0.1);
        game.Driver.Tap(game.Driver.At(0.5f, 0.02f));
        Assert.True(game.Ads.show_ads);

        // Pausing and resuming imitates the player leaving and returning. The return sees show_ads
        // set by the tap, shows no card and clears the flag, so the exemption covers this one
        // return.
        game.Do(() => game.Engine.SetPaused(true));
        game.Do(() => game.Engine.SetPaused(false));
        Assert.Null(game.Card);
        Assert.False(game.Ads.show_ads);
    }

    /// <summary>Moves along in physics steps as a car does, and notes what the application tells it.</summary>
    private sealed class RaceLike : Component
    {
        public int Steps;
        public float Metres;
        public readonly List<string> Heard = [];

        /// <summary>
        /// Distance grows by 30 per second of step time, so a step of 0.02 s would add 0.6. With no
        /// steps, neither field moves.
        /// </summary>
        protected override void FixedUpdate()
        {
            Steps++;
            Metres += 30f * Engine.Time.DeltaTime;
        }

        protected override void OnApplicationPause(bool paused) => Heard.Add("pause " + paused);

        protected override void OnApplicationFocus(bool focused) => Heard.Add("focus " + focused);
    }
}
