/*
 * Builds the popup that offers nitro or a shield before a race, together with the small 3D set
 * filmed for its preview. Build returns two separate roots: the screen, and a rig holding two
 * turntables, one per item, each with its own camera. PopupSuggestManager receives both pages,
 * both targets, both cameras and the RawImage that shows the picture. Register publishes the pair
 * as one scene and points the controller's key asset at it. Since the rig is not a child of the
 * screen, the closing handler destroys it separately.
 */
using System.Numerics;
using Motovex.Content.Race;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Effects;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Props;
using Motovex.Screens.Suggestion;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>
/// The offer before a race: the nitro canister or the shield turning live in a window of the popup, then the free
/// nitro, or the item for an advertisement with a no-thanks under it.
/// </summary>
public static class SuggestionScreen
{
    public const string Address = "screens/PopupSuggest";

    /// <summary>Where the preview stands, far under the level so that its camera sees nothing else.</summary>
    private static readonly Vector3 Stage = new(0f, -600f, 0f);
    private static readonly Color NitroColour = InGameScreen.NitroColour;
    private static readonly Vector2 PreviewSize = new(760f, 620f);

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterAsset<PopupSuggestController>(ScreenAddresses.Controller<PopupSuggestController>(), controller =>
        {
            controller.includeInBuild = true;
            controller.m_Reference = new AssetReference(Address);
        });
        // Registered as a scene rather than a template because Build yields two roots, and both
        // have to be added.
        catalog.RegisterScene(Address, scene =>
        {
            var (screen, rig) = Build(catalog);
            scene.Add(screen);
            scene.Add(rig);
        });
    }

    public static (SceneObject Screen, SceneObject Rig) Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupSuggest", catalog.Load<PopupSuggestController>(ScreenAddresses.Controller<PopupSuggestController>()));
        // Goes with the NoThanks handler on onKeyBack below, so the back key has to pass the same
        // check as a tap.
        frame.Listener.overriderOnKeyBack = true;
        var panel = Panel(frame.Column, "BEFORE YOU RACE", new Vector2(0f, 20f), new Vector2(960f, 1220f));
        frame.PopIn(panel);
        // The window is larger than the picture by Gap on both axes, which leaves a border of half
        // a Gap on each side.
        var window = Row(panel, "PreviewWindow", new Vector2(0f, 230f), PreviewSize + new Vector2(Gap, Gap));
        var preview = Rect("Preview", window, Vector2.Zero, PreviewSize).SceneObject.AddComponent<RawImage>();

        // Both pages cover the whole panel and overlap, so their children use the panel's own
        // coordinates and one page at a time should be visible.
        var nitroPage = Rect("NitroView", panel, Vector2.Zero, panel.SizeDelta);
        Pitch(nitroPage, "NITRO", "A burst of speed to blast past the pack", NitroColour);
        // The free button and the advertisement button share one spot. The manager gets both
        // objects, to show the one that applies; the shield page has just the advertisement.
        var freeNitro = Rect("FreeNitro", nitroPage, new Vector2(0f, -365f), new Vector2(640f, 180f));
        var offerNitro = Rect("OfferNitro", nitroPage, new Vector2(0f, -365f), new Vector2(640f, 180f));
        var shieldPage = Rect("ShieldView", panel, Vector2.Zero, panel.SizeDelta);
        Pitch(shieldPage, "SHIELD", "Shrugs off one crash, whatever you hit", ButtonArt.Selected);
        var offerShield = Rect("OfferShield", shieldPage, new Vector2(0f, -365f), new Vector2(640f, 180f));

        var rig = new SceneObject("SuggestionPreview");
        rig.Transform.LocalPosition = Stage;
        var (nitroTarget, nitroCamera) = Turntable(rig, "NitroPreview", NitroCanister);
        var (shieldTarget, shieldCamera) = Turntable(rig, "ShieldPreview", ShieldCharm);

        // With a height of 130 this spans -463 to -593. The offers above end at -455 and the panel
        // at -610, so there is little room to move or enlarge it.
        var hint = Rect("NoThanks", panel, new Vector2(0f, -528f), new Vector2(440f, 130f));
        // This button gets no click handler here. The animation holds it, and NoThanks reads its
        // Interactable flag; the visible button is a child added below.
        var hintButton = hint.SceneObject.AddComponent<Button>();
        var tap = hint.SceneObject.Attach(new TapToContinueAnimation { m_Button = hintButton });
        var manager = frame.Root.Attach(new PopupSuggestManager
        {
            m_GamePlayData = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData),
            m_FinanceData = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData),
            m_TapToNoThank = tap,
            m_ImageTargetRender = preview,
            m_NitroView = nitroPage.SceneObject,
            m_ShieldView = shieldPage.SceneObject,
            m_TargetNitroView = nitroTarget,
            m_TargetShieldView = shieldTarget,
            m_NitroCamera = nitroCamera,
            m_ShieldCamera = shieldCamera,
            m_FreeNitroView = freeNitro.SceneObject,
            m_OfferNitroView = offerNitro.SceneObject,
            CloseSelf = frame.Listener.Close,
        });
        Button(freeNitro, "GET FREE NITRO", ButtonArt.Go, Vector2.Zero, freeNitro.SizeDelta, manager.OnClick_GetFreeNitro, 72f);
        AdButton(offerNitro, "GET 2 NITRO", Vector2.Zero, offerNitro.SizeDelta, manager.OnClick_AdsNitro, 68f);
        AdButton(offerShield, "GET 3 SHIELDS", Vector2.Zero, offerShield.SizeDelta, manager.OnClick_AdsShield, 64f);
        void NoThanks()
        {
            // The free nitro has no way past it but taking it: the back key waits for the no-thanks like a tap does.
            if (hintButton.Interactable && hint.SceneObject.ActiveInHierarchy)
                manager.Close();
        }
        // Set this late because of a chain: the manager needs the animation, NoThanks needs the
        // manager, and this button needs NoThanks.
        tap.m_TextRect = Button(hint, "NO, THANKS", ButtonArt.Panel, Vector2.Zero, hint.SizeDelta, NoThanks, 46f).Transform;
        frame.Listener.onKeyBack += NoThanks;
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onReFocus += manager.OnRefocus;
        frame.Listener.onClosed += _ => SceneObject.Destroy(rig);
        return (frame.Root, rig);
    }

    /// <summary>
    /// Writes an item's name and its selling line under the preview, at offsets from the page's
    /// centre.
    /// </summary>
    private static void Pitch(RectTransform page, string name, string line, Color colour)
    {
        Label(page, name, 110f, new Vector2(0f, -150f), new Vector2(800f, 140f), colour);
        Label(page, line, 44f, new Vector2(0f, -235f), new Vector2(840f, 70f), Color.FromHex("#C8D2F5"));
    }

    /// <summary>
    /// A hidden item on a slow turntable with its own camera; the camera wakes with the item, once the popup has
    /// given it the texture to draw into.
    /// </summary>
    private static (SceneObject Target, Camera Camera) Turntable(SceneObject rig, string name, Action<Transform> model)
    {
        // Parent of both the item and its camera, so one SetActive switches the pair. The camera
        // hangs here and not on the spinner, so it stays still while the item turns.
        var target = new SceneObject(name, rig.Transform);
        var spinner = new SceneObject("Turntable", target.Transform);
        spinner.Transform.LocalRotation = Rotations.AngleAxis(-25f, Vector3.UnitY);
        var turn = spinner.AddComponent<Obstacle_rota>();
        (turn.y, turn.speed) = (true, 50);
        model(spinner.Transform);
        var eye = new SceneObject("Camera", target.Transform);
        // From 4.6 back and 0.5 up, a tilt of 6 degrees down drops the line of sight by about 0.48
        // at the item, so the camera looks almost exactly at the target's origin.
        eye.Transform.LocalPosition = new Vector3(0f, 0.5f, -4.6f);
        eye.Transform.LocalRotation = Rotations.AngleAxis(6f, Vector3.UnitX);
        // A far clip of 20 comfortably covers an item 4.6 away, yet falls well short of the level
        // 600 above.
        var camera = eye.AddComponent<Camera>();
        (camera.Clear, camera.BackgroundColor, camera.FieldOfView, camera.FarClip, camera.Depth) =
            (CameraClear.SolidColor, ButtonArt.Inset, 40f, 20f, -10f);
        target.SetActive(false);
        return (target, camera);
    }

    /// <summary>A bottle of nitro: a striped canister with its valve, and twin flames roaring out under it.</summary>
    private static void NitroCanister(Transform parent)
    {
        // The parts stack along Y. The body runs from -0.65 to 0.85, the valve continues from its
        // top and the nozzle from its bottom down to -0.85. The white bands have a radius of 0.52
        // against the body's 0.5, so they stand out from its surface instead of vanishing inside
        // it.
        var mesh = new ChunkyMesh()
            .Prism(new Vector3(0f, 0.1f, 0f), Vector3.UnitY, 1.5f, 18, 0.5f, NitroColour, NitroColour)
            .Prism(new Vector3(0f, 0.35f, 0f), Vector3.UnitY, 0.18f, 18, 0.52f, Color.White, Color.White)
            .Prism(new Vector3(0f, -0.15f, 0f), Vector3.UnitY, 0.18f, 18, 0.52f, Color.White, Color.White)
            .Prism(new Vector3(0f, 0.95f, 0f), Vector3.UnitY, 0.25f, 12, 0.2f, ObstaclePalette.Steel, ObstaclePalette.Steel)
            .Box(new Vector3(0f, 1.12f, 0f), new Vector3(0.5f, 0.1f, 0.12f), ButtonArt.Selected)
            .Prism(new Vector3(0f, -0.75f, 0f), Vector3.UnitY, 0.2f, 12, 0.3f, ObstaclePalette.Steel, ObstaclePalette.Steel);
        Model(parent, mesh.Build("Nitro canister"), "Nitro canister");
        var flames = new SceneObject("Flames", parent);
        // The height of the nozzle's lower end: its centre at -0.75 less half its height of 0.2.
        // Move both together.
        flames.Transform.LocalPosition = new Vector3(0f, -0.85f, 0f);
        // The turn carries local -Z to straight down, and leaves X alone, so the offsets of 0.12
        // below still set the flames side by side.
        flames.Transform.LocalRotation = Rotations.AngleAxis(-90f, Vector3.UnitX);
        CarParticles.NitroFlame(flames.Transform, new Vector3(-0.12f, 0f, 0f));
        CarParticles.NitroFlame(flames.Transform, new Vector3(0.12f, 0f, 0f));
    }

    /// <summary>A shield badge inside its shimmering bubble.</summary>
    private static void ShieldCharm(Transform parent)
    {
        // The camera looks from -Z, so smaller Z is nearer to it. The outer plate's front lies at
        // -0.125, the inner one's at -0.175, and the cross spans -0.175 to -0.225, resting on the
        // inner plate.
        var mesh = new ChunkyMesh()
            .Prism(new Vector3(0f, 0.2f, 0f), Vector3.UnitZ, 0.25f, 6, 0.75f, ButtonArt.Selected, Color.White)
            .Prism(new Vector3(0f, 0.2f, -0.05f), Vector3.UnitZ, 0.25f, 6, 0.45f, Color.White, ButtonArt.Selected)
            .Box(new Vector3(0f, 0.2f, -0.2f), new Vector3(0.16f, 0.6f, 0.05f), ButtonArt.Selected)
            .Box(new Vector3(0f, 0.3f, -0.2f), new Vector3(0.5f, 0.16f, 0.05f), ButtonArt.Selected);
        Model(parent, mesh.Build("Shield badge"), "Shield badge");
        // The bubble breathes its own scale; its holder sizes it to the badge.
        var holder = new SceneObject("Bubble", parent);
        // The scale also applies to the bubble's offset: 0.2 times 0.95 gives 0.19, still close to
        // the badge's centre at 0.2.
        holder.Transform.LocalScale = new Vector3(0.7f, 0.95f, 0.5f);
        ShieldBubble.Build(holder.Transform, new Vector3(0f, 0.2f, 0f)).SetActive(true);
    }

    /// <summary>
    /// Hangs the mesh on a child of its own, so it turns with the spinner passed as parent.
    /// </summary>
    private static void Model(Transform parent, Mesh mesh, string name)
    {
        var holder = new SceneObject(name, parent);
        var renderer = holder.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, ObstaclePalette.Material(name));
    }
}
