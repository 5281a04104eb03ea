using Motovex.DevTools.Toolbox;
using Motovex.Engine.DevGui;
using Motovex.Engine.Scenes;

namespace Motovex.DevTools.Entry;

/// <summary>
/// The access-code window: a text field and "Enter", centred, three quarters of the screen wide. "Enter" closes it
/// whatever was typed; the right code unlocks developer mode. A wrong code says nothing.
/// </summary>
public sealed class BecomeDeveloperGUI : GuiBehaviour
{
    public string PASSWORD => DeveloperMode.developerAccessCode;
    public GuiRect m_WindowRect;
    public string? m_InputText;
    public GuiStyle? m_StyleInput;
    public GuiStyle? m_StyleButton;
    public float m_Space;
    public float m_WindowWidth;
    public float m_WindowHeight;
    private Action<int>? drawWindow;

    /// <summary>Opens a new window on <paramref name="target"/>; it closes with its object.</summary>
    public static BecomeDeveloperGUI Show(SceneObject target) => target.AddComponent<BecomeDeveloperGUI>();

    /// <summary>Start-up of the run, before the first scene loads.</summary>
    public static void Initialization() => DeveloperMode.Initialization();

    protected override void Awake()
    {
        var (width, height) = SceneObject.Engine.Host.SurfaceSize;
        m_WindowWidth = 0.75f * width;
        m_WindowHeight = 0.15f * height;
        m_WindowRect = new GuiRect((width - m_WindowWidth) / 2f, (height - m_WindowHeight) / 2f, m_WindowWidth, m_WindowHeight);
        m_Space = 0.1f * m_WindowHeight;
        GUIBlockRaycast.StartBlockRaycast();
    }

    public override void OnGui(Gui gui)
    {
        if (m_StyleInput is null || m_StyleButton is null)
        {
            var font = (int)(0.1f * m_WindowHeight);
            m_StyleInput = gui.Skin.TextField.Clone();
            m_StyleInput.FontSize = font;
            m_StyleInput.FixedWidth = 0.7f * m_WindowWidth;
            m_StyleInput.FixedHeight = 0.45f * m_WindowHeight;
            m_StyleButton = gui.Skin.Button.Clone();
            m_StyleButton.FontSize = font;
            m_StyleButton.FixedWidth = 0.5f * m_WindowWidth;
            m_StyleButton.FixedHeight = 0.25f * m_WindowHeight;
        }
        drawWindow ??= DrawWindow;
        m_WindowRect = gui.Window(0, m_WindowRect, drawWindow, GuiContent.None);
    }

    private void DrawWindow(int id)
    {
        var gui = SceneObject.Engine.Gui;
        var layout = gui.Layout;
        layout.Space(m_Space);
        layout.BeginHorizontal();
        layout.FlexibleSpace();
        m_InputText = layout.TextField(m_InputText, m_StyleInput);
        layout.FlexibleSpace();
        layout.EndHorizontal();
        layout.Space(m_Space);
        layout.BeginHorizontal();
        layout.FlexibleSpace();
        if (layout.Button("Enter", m_StyleButton))
            CheckInput(m_InputText ?? "");
        layout.FlexibleSpace();
        layout.EndHorizontal();
        gui.DragWindow();
    }

    /// <summary>Unlocks when the text is the access code, then closes the window in every case.</summary>
    public void CheckInput(string input)
    {
        if (DeveloperMode.Matches(input))
            BecomeDeveloper();
        SceneObject.Destroy(this);
    }

    public static void BecomeDeveloper() => DeveloperMode.BecomeDeveloper();
}
