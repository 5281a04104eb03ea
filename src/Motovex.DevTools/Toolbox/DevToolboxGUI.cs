/*
 * Owns the toolbox's lifetime and its work per frame. Initialization creates the object and fills
 * config, layout and manager, which Start, Update and the drawing half all rely on. Start then
 * sizes the tab strip and restores the stored visibility. Update measures memory and frame rate,
 * moves log messages into the console, and handles the show and hide gesture. Two flags govern
 * what is seen: m_IsEnableGUI turns the whole overlay on or off and is stored, while m_IsHideGUI
 * only collapses it and is not.
 */
using System.Numerics;
using System.Text;
using Motovex.DevTools.Console;
using Motovex.Engine;
using Motovex.Engine.DevGui;
using Motovex.Engine.Input;
using Motovex.Engine.Scenes;

using GameEngine = Motovex.Engine.Engine;

namespace Motovex.DevTools.Toolbox;

/// <summary>
/// The developer toolbox: an overlay on the tool interface with a title row (hide button, tabs, frame rate) and the
/// open tab's content. It exists only once developer mode is unlocked; one per run, kept across scene loads. F1 or a
/// three-finger touch shows and hides it, and the choice is remembered.
/// </summary>
public sealed partial class DevToolboxGUI : GuiBehaviour
{
    public const string ShowPreference = "DebugTableShow";
    public const int requiredFrames = 10;
    public const float updateInterval = 0.25f;

    private static readonly RunLocal<DevToolboxGUI?> instance = new(static () => null);

    public DevToolboxConfig config = null!;
    public DevToolboxGUIGridLayout layout = null!;
    public DevToolboxGUIDataManager manager = null!;
    public bool m_IsEnableGUI;
    public bool m_IsHideGUI;
    public float m_TimeDelayChangeIsEnableGUI;
    private readonly StringBuilder m_Content = new();
    public string? m_CurrentGroupShow;
    public Vector2 m_ScrollTitlePosition;
    public Vector2 DownPos;
    public Vector2 DragPos;
    private float m_ToolbarOldDrag;
    private GuiRect m_ScrollTitlePositionRect;
    private GuiRect m_ScrollTitleSizeRect;
    public float fps;
    public float gcTotalMemory;
    private int frames;
    private bool firstTime = true;
    private float lastUpdate;
    private string fpsText = "0 fps";
    private float fpsShown = float.NaN;

    /// <summary>
    /// A destroyed toolbox counts as none, so Initialization can make a new one although the old
    /// reference is still held.
    /// </summary>
    public static DevToolboxGUI? m_Instance => instance.Value is { SceneObject.IsDestroyed: false } live ? live : null;

    public static DevToolboxGUI? GetInstance() => m_Instance;

    public static bool IsExist() => m_Instance is not null;

    /// <summary>Makes the toolbox when the run has none and gives it.</summary>
    public static DevToolboxGUI Initialization()
    {
        if (m_Instance is { } existing)
            return existing;
        var engine = GameEngine.Current;
        var sceneObject = new SceneObject(nameof(DevToolboxGUI));
        var toolbox = sceneObject.AddComponent<DevToolboxGUI>();
        instance.Value = toolbox;
        // The configuration must come before the layout, whose constructor takes it.
        toolbox.config = LoadConfig(engine);
        toolbox.m_IsEnableGUI = false;
        var (width, height) = engine.Host.SurfaceSize;
        toolbox.layout = new DevToolboxGUIGridLayout(toolbox.config, engine.Gui, width, height);
        toolbox.manager = new DevToolboxGUIDataManager();
        toolbox.manager.Add(new DevToolboxGUIGroup(DevToolboxGUIDataManager.DefaultGroup, false));
        // LogGroup looks this group up and Update uses it every frame, so it has to be registered
        // here, before the first update.
        toolbox.manager.Add(new DevToolboxGUILogGroup());
        sceneObject.KeepAcrossLoads();
        return toolbox;
    }

    private static DevToolboxConfig LoadConfig(GameEngine engine)
    {
        try
        {
            return engine.Assets.Load<DevToolboxConfig>(DevToolboxConfig.Address);
        }
        catch (KeyNotFoundException)
        {
            return DevToolboxConfig.CreateDefault();
        }
    }

    public DevToolboxGUILogGroup LogGroup => (DevToolboxGUILogGroup)manager.Find(DevToolboxGUIDataManager.LogGroup)!;

    protected override void Start()
    {
        var u = layout.normalizedSize;
        // The strip starts after the 5-unit hide button and a 1-unit gap, and ends at 6 +
        // (layout.x - 16) = layout.x - 10 units, leaving 10 for the frame-rate label.
        m_ScrollTitlePositionRect = new GuiRect(6 * u, 0f, (layout.x - 16) * u, 4 * u);
        // The width stays zero until DrawTabs sets it from the current number of groups.
        m_ScrollTitleSizeRect = new GuiRect(0f, 0f, 0f, 3 * u);
        // With nothing stored the value is 1, so a newly unlocked toolbox starts out visible.
        m_IsEnableGUI = SceneObject.Engine.Preferences.GetInt(ShowPreference, 1) == 1;
        GUIBlockRaycast.StartBlockRaycast();
    }

    protected override void Update()
    {
        var engine = SceneObject.Engine;
        // Bytes to megabytes; false reads the heap size without waiting for a collection, which
        // would stall the frame.
        gcTotalMemory = GC.GetTotalMemory(false) / 1024f / 1024f;
        CountFrames(engine);
        // Messages move into the console every frame, shown or not, so a hidden console's pending list stays short.
        LogGroup.DrainLogs();
        var input = engine.Input;
        GUIBlockRaycast.OnClick(engine.Gui.CapturesPointer || engine.Gui.HotControl != 0);
        if (input.KeyPressed(Key.F1) || TouchesDown(input) == 3)
        {
            var now = engine.Time.Time;
            // Three resting fingers satisfy the test above in every frame, so without this
            // one-second gap the overlay would flicker; held on, they toggle it about once a
            // second.
            if (now >= m_TimeDelayChangeIsEnableGUI + 1f)
            {
                m_TimeDelayChangeIsEnableGUI = now;
                m_IsEnableGUI = !m_IsEnableGUI;
                engine.Preferences.SetInt(ShowPreference, m_IsEnableGUI ? 1 : 0);
            }
        }
    }

    /// <summary>
    /// Averages over a window that closes only after more than 0.25 s and more than 10 frames. At a
    /// steady 20 fps it takes 11 frames, 0.55 s, and gives 11 / 0.55 = 20. The first call only
    /// opens the window.
    /// </summary>
    private void CountFrames(GameEngine engine)
    {
        var now = (float)engine.Time.RealtimeSinceStartup;
        if (firstTime)
        {
            firstTime = false;
            lastUpdate = now;
            frames = 0;
            return;
        }
        frames++;
        if (now - lastUpdate > updateInterval && frames > requiredFrames)
        {
            fps = frames / (now - lastUpdate);
            lastUpdate = now;
            frames = 0;
        }
    }

    private static int TouchesDown(InputState input)
    {
        var count = 0;
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            // A lifted or cancelled pointer can still be listed, so it is left out of the count.
            if (pointers[i].Phase is not (PointerPhase.Ended or PointerPhase.Canceled))
                count++;
        }
        return count;
    }

    /// <summary>The frame-rate label: rounded half to even, so 59.5 shows 60 and 58.5 shows 58.</summary>
    public static string FormatFps(float value) => $"{Math.Round(value, MidpointRounding.ToEven):0} fps";

    protected override void OnDestroy()
    {
        // The component exists before Initialization assigns its manager, so it may be destroyed
        // without one.
        if (manager is null)
            return;
        for (var i = 0; i < manager.groups.Count; i++)
            manager.groups[i].OnToolboxDestroy();
    }
}
