/*
 * Assembles a garage in code over the running race, so tests can press its cards and rows without
 * loading the garage scene. The constructor waits for the home state, builds the garage and
 * upgrade views under one root, joins them in a GarageViewHandle and activates it with the
 * requested view. Tests then act through Handle, Garage, Upgrade and the card lookups, and read
 * the effects from Showroom, which stores the last values it was given and counts upgrades.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Race.Session;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

/// <summary>
/// The garage scene's handler, both views, the body cards asked for, optionally a card for each spoiler of the
/// catalogue, and the three upgrade rows over the real race at home, with a showroom car that records what it was
/// asked to show.
/// </summary>
public sealed class GarageRig
{
    public GarageRig(ScreensGame game, GarageViewType view, params string[] bodies)
        : this(game, view, bodies, withSpoilers: false)
    {
    }

    public GarageRig(ScreensGame game, GarageViewType view, string[] bodies, bool withSpoilers)
    {
        // The race has to be at home before its manager is handed to the garage below; the
        // assertion stops the test here if that does not happen within the limit of 60.
        Assert.True(game.Game.Driver.RunUntil(() => game.Game.AtHome, 60));
        game.Within(() =>
        {
            var root = new SceneObject("Garage", game.Root, withRectTransform: true);
            var garageView = new SceneObject("GarageView", root.Transform, withRectTransform: true);
            var cards = new List<ButtonVehicleOption>();
            // No click listeners are added here, so a card answers a click only through what the
            // garage code itself wires up.
            ButtonVehicleOption Card(string id)
            {
                var card = new SceneObject(id, garageView.Transform, withRectTransform: true);
                var unlock = new SceneObject("Unlock", card.Transform, withRectTransform: true);
                return card.Attach(new ButtonVehicleOption
                {
                    m_FinanceData = game.Finance,
                    m_GameInfoData = game.Info,
                    m_GamePlayData = game.Play,
                    cardButton = card.AddComponent<Button>(),
                    unlockButton = unlock.AddComponent<Button>(),
                    costText = new SceneObject("Cost", unlock.Transform, withRectTransform: true).AddComponent<TextLabel>(),
                    m_Unlocked = new SceneObject("Owned", card.Transform, withRectTransform: true),
                });
            }
            var spoilers = game.Engine.Assets.Load<SpoilerCollectionSO>(DataAddresses.Spoilers);
            // Body cards keep the order of the requested ids, and spoiler cards follow the
            // catalogue, so the card at index 3 is named s_3. Without spoilers the array is empty,
            // not null.
            Garage = garageView.Attach(new GarageManager
            {
                m_GamePlayData = game.Play,
                m_GameInfoData = game.Info,
                m_Spoiler = spoilers,
                vehicleButtons = [.. bodies.Select(Card)],
                spoilerButtons = withSpoilers ? [.. spoilers.spoilerData.Select((_, i) => Card($"s_{i}"))] : [],
            });
            var upgradeView = new SceneObject("UpgradeView", root.Transform, withRectTransform: true);
            UpgradeOptionView Row(string name) =>
                new SceneObject(name, upgradeView.Transform, withRectTransform: true).Attach(new UpgradeOptionView { m_FinanceData = game.Finance });
            Upgrade = upgradeView.Attach(new UpgradeManager
            {
                m_FinanceData = game.Finance,
                m_GamePlayData = game.Play,
                optionViewMaxSpeed = Row("Speed"),
                optionViewAcceleration = Row("Acceleration"),
                optionViewHandling = Row("Handling"),
            });
            // Showroom is already there, since property initialisers run before the constructor
            // body.
            Handle = root.Attach(new GarageViewHandle { m_Garage = Garage, m_Upgrade = Upgrade, garagePreview = Showroom });
            // Activation comes last because it works on the views, cards and rows set above; a
            // card added afterwards would miss it.
            Handle.OnActive(new OpenGarageSendData(game.Manager(), view));
        });
    }

    public GarageViewHandle Handle { get; private set; } = null!;

    public GarageManager Garage { get; private set; } = null!;

    public UpgradeManager Upgrade { get; private set; } = null!;

    public RecordingShowroom Showroom { get; } = new();

    /// <summary>
    /// An id that was not passed to the constructor gives null here despite the null-forgiving
    /// mark, and the test then fails at its first use.
    /// </summary>
    public ButtonVehicleOption Card(string id) => Array.Find(Garage.vehicleButtons, b => b.Id == id)!;

    public ButtonVehicleOption Spoiler(int index) => Garage.spoilerButtons[index];

    public sealed class RecordingShowroom : IShowroomCar
    {
        public bool rotateEnabled { get; set; }

        public string? Body { get; private set; }

        /// <summary>
        /// Null until the garage turns the car, so a heading never asked for differs from a heading
        /// of 0.
        /// </summary>
        public float? Heading { get; private set; }

        public int? Spoiler { get; private set; }

        public int Upgrades { get; private set; }

        /// <summary>
        /// Only the name is kept; tests compare it with card ids such as b_1.
        /// </summary>
        public void UpdateVehicle(VehicleBodyData body) => Body = body.Name;

        /// <summary>
        /// Wheels, colours and visibility are accepted but not recorded, so no test can check them
        /// through this showroom.
        /// </summary>
        public void UpdateWheel(WheelData wheel)
        {
        }

        public void UpdateColor(ColorData color)
        {
        }

        public void UpdateSpoiler(int index) => Spoiler = index;

        public void FaceHeading(float degrees) => Heading = degrees;

        public void PlayUpgrade() => Upgrades++;

        public void SetVisible(bool visible)
        {
        }
    }
}
