/*
 * Builds the settings popup in code and wires it to its manager. Build lays out the widgets first,
 * hands them to a PopupSettingManager, and then connects the buttons and the frame's listener to
 * that manager's methods, so the manager has to exist before the buttons that call it. The
 * switches come from SwitchPart, and NameField makes the text box for the player's name.
 */
using System.Numerics;
using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.DevTools.Entry;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Screens.Settings;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;
using static Motovex.Content.Screens.SwitchPart;

namespace Motovex.Content.Screens;

/// <summary>The settings popup: name, music, sound and blur switches, rate and the version line.</summary>
public static class SettingsScreen
{
    public const string Address = "screens/PopupSetting";
    private const float Width = 920f;
    private const float Inner = Width - 2 * Margin;

    public static SceneObject Build(AssetCatalog catalog)
    {
        var frame = ScreenFrame.Create("PopupSetting", catalog.Load<PopupSettingController>(ScreenAddresses.Controller<PopupSettingController>()));
        var panel = Panel(frame.Column, "SETTINGS", new Vector2(0f, 20f), new Vector2(Width, 1160f));
        frame.PopIn(panel);
        // The name row and the three switch rows are 150 high and 170 apart (390, 220, 50, -120),
        // which leaves 20 between neighbours.
        var nameRow = Row(panel, "Name", new Vector2(0f, 390f), new Vector2(Inner, 150f));
        var field = NameField(nameRow);
        Switch(panel, "MUSIC", new Vector2(0f, 220f), Inner, out var music);
        Switch(panel, "SOUND", new Vector2(0f, 50f), Inner, out var sound);
        Switch(panel, "MOTION BLUR", new Vector2(0f, -120f), Inner, out var blur);
        var version = Label(panel, "", 34f, new Vector2(0f, -500f), new Vector2(Inner, 60f), Color.FromHex("#9FB0E8"));
        // The label doubles as a button, so it has to catch pointer hits itself.
        version.RaycastTarget = true;
        var manager = frame.Root.Attach(new PopupSettingManager
        {
            m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData),
            m_InputField = field,
            m_Version = version,
            m_Music = music,
            m_Sound = sound,
            m_Blur = blur,
        });
        version.SceneObject.AddComponent<UIButton>().onClick.AddListener(manager.OnClick_Version);
        // Ten quick taps on the version line open the developer code window over the popup.
        var developer = new DeveloperTapCounter();
        manager.VersionTapped += _ => developer.DeveloperDebug(manager.Engine.Time.Time, frame.Root);
        Button(nameRow, "EDIT", ButtonArt.Selected, new Vector2(Inner / 2f - 120f, 0f), new Vector2(200f, 120f), manager.OnClick_EditName, 44f);
        Button(panel, "RATE US", ButtonArt.Go, new Vector2(0f, -340f), new Vector2(560f, 170f), manager.OnClick_Rate, 72f);
        CloseButton(panel, frame.Listener.Close);
        frame.Listener.onActive += manager.OnActive;
        frame.Listener.onClosed += manager.OnClose;
        return frame.Root;
    }

    /// <summary>
    /// The box spans from 40 inside the row's left edge to 260 short of its right edge. The EDIT
    /// button starts 220 short of that edge, so 40 stays free between them.
    /// </summary>
    private static InputField NameField(RectTransform row)
    {
        var box = Rect("NameField", row, new Vector2(-110f, 0f), new Vector2(Inner - 300f, 110f));
        Face(box, ButtonArt.Flat(ButtonArt.Panel), raycast: true);
        var text = Label(box, "", 50f, Vector2.Zero, box.SizeDelta - new Vector2(Margin, 0f));
        // Typed markup tags show as plain characters instead of styling the name.
        text.RichText = false;
        text.Alignment = TextAlignment.Left;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.CharacterLimit = 16;
        return field;
    }
}
