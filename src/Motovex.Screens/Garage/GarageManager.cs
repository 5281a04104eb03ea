using Analytics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Tracking;

namespace Motovex.Screens.Garage;

/// <summary>
/// The garage view: tabs of bodies, wheels, colours and spoilers, the cards that select and unlock them, and the exit
/// that stores the choice and rebuilds the race car. The showroom car shows whatever is selected, owned or not.
/// </summary>
public sealed partial class GarageManager : Component
{
    public const string ExitPlacement = "exit_garage";

    public GamePlayDataSO m_GamePlayData = null!;
    public GameInfoDataSO m_GameInfoData = null!;
    public SpoilerCollectionSO? m_Spoiler;
    public GamePlayManager? m_Manager;
    public ButtonVehicleOption[] vehicleButtons = [];
    public ButtonVehicleOption[] colorButtons = [];
    public ButtonVehicleOption[] wheelButtons = [];

    /// <summary>One card a spoiler, in catalogue order: card i is spoiler i.</summary>
    public ButtonVehicleOption[] spoilerButtons = [];
    public VehicleBodyData? currentBodyData;
    public WheelData? currentWheelData;
    public ColorData? currentColorData;
    public ButtonVehicleOption? selectedBodyButton;
    public ButtonVehicleOption? selectedColorButton;
    public ButtonVehicleOption? selectedWheelButton;
    public ButtonVehicleOption? selectedSpoilerButton;

    /// <summary>Index of the spoiler on the showroom car.</summary>
    public int currentSpoiler;
    public GarageViewHandle? m_Handle;

    /// <summary>Real seconds since start-up when the garage view opened.</summary>
    public float m_StartTime;

    public Image[] backgroundTabButtons = [];
    public Image[] iconTabButtons = [];
    public SceneObject[] tabObjects = [];
    public Color activeColor = Color.FromHex("#28B8FF");
    public Color inactiveColor = Color.FromHex("#141C40");

    /// <summary>Looks up an item's icon by its art address; the garage renders them from the real models.</summary>
    public Func<string, Sprite?>? IconLookup;

    private bool listenersAdded;

    public float SecondsOpen => (float)Engine.Time.RealtimeSinceStartup - m_StartTime;

    private VehicleArchivedData Vehicle => m_GamePlayData.Vehicle;

    public void OnActive(GarageViewHandle handle)
    {
        m_Handle = handle;
        m_Manager = handle.data?.manager;
    }

    public void OnHide() => SceneObject.SetActive(false);

    public void OnShow()
    {
        SceneObject.SetActive(true);
        m_StartTime = (float)Engine.Time.RealtimeSinceStartup;
        GARAGE._OPEN();
        foreach (var button in vehicleButtons)
            SetUpBody(button);
        foreach (var button in wheelButtons)
            SetUpWheel(button);
        foreach (var button in colorButtons)
            SetUpColor(button);
        for (var i = 0; i < spoilerButtons.Length; i++)
            SetUpSpoiler(spoilerButtons[i], i);
        listenersAdded = true;
        ShowCurrent();
        OnClick_SelectTab(0);
    }

    /// <summary>The saved current body, wheels, colour and spoiler, marked on their cards and worn by the showroom car.</summary>
    public void ShowCurrent()
    {
        Vehicle.GetCurrentUserVehicleData(out var body, out var wheel, out var color);
        selectedBodyButton = MarkCurrent(vehicleButtons, body.Name);
        selectedWheelButton = MarkCurrent(wheelButtons, wheel.Name);
        selectedColorButton = MarkCurrent(colorButtons, color.Name);
        ShowBody(body);
        currentWheelData = wheel;
        currentColorData = color;
        SetWheel();
        SetColor();
        currentSpoiler = m_GameInfoData.Data.IdSpoilerCur;
        selectedSpoilerButton = null;
        for (var i = 0; i < spoilerButtons.Length; i++)
        {
            spoilerButtons[i].SetSelected(i == currentSpoiler);
            if (i == currentSpoiler)
                selectedSpoilerButton = spoilerButtons[i];
        }
        SetSpoiler();
    }

    private static ButtonVehicleOption? MarkCurrent(ButtonVehicleOption[] buttons, string id)
    {
        ButtonVehicleOption? current = null;
        foreach (var button in buttons)
        {
            var isCurrent = button.Id == id;
            button.SetSelected(isCurrent);
            if (isCurrent)
                current = button;
        }
        return current;
    }

    public void OnClick_SelectTab(int index)
    {
        for (var i = 0; i < tabObjects.Length; i++)
        {
            var active = i == index;
            tabObjects[i].SetActive(active);
            if (i < backgroundTabButtons.Length)
                backgroundTabButtons[i].Color = active ? activeColor : inactiveColor;
            if (i < iconTabButtons.Length)
                iconTabButtons[i].Color = active ? Color.White : activeColor;
        }
        GARAGE._CHANGE_TAB(TabName(index));
    }

    public static Feature_GARAGE.TAB_NAME TabName(int index) => index switch
    {
        0 => Feature_GARAGE.TAB_NAME._car,
        1 => Feature_GARAGE.TAB_NAME._rim,
        2 => Feature_GARAGE.TAB_NAME._color,
        _ => Feature_GARAGE.TAB_NAME.NONE,
    };

    /// <summary>Spoiler cards carry their own unlock; a tap on the card itself does nothing.</summary>
    public void OnClick_Spoiler(int id_tap) => _ = id_tap;

    public void SetColor()
    {
        if (currentColorData is not null)
            m_Handle?.garagePreview?.UpdateColor(currentColorData);
    }

    public void SetSpoiler() => m_Handle?.garagePreview?.UpdateSpoiler(currentSpoiler);

    public bool IsSpoilerOwned(int index) =>
        m_GamePlayData.Data.Spoiler?.unlockitem is { } owned && index >= 0 && index < owned.Count && owned[index];

    public void SetWheel()
    {
        if (currentWheelData is not null)
            m_Handle?.garagePreview?.UpdateWheel(currentWheelData);
    }

    /// <summary>The shown body, wheels, colour and spoiler become the saved current ones, each only if owned.</summary>
    public void StoreSelection()
    {
        if (currentBodyData is not null && currentWheelData is not null && currentColorData is not null)
            Vehicle.SetCurrent(currentBodyData.Name, currentWheelData.Name, currentColorData.Name);
        if (IsSpoilerOwned(currentSpoiler))
            m_GameInfoData.Data.IdSpoilerCur = currentSpoiler;
    }

    public void OnKeyBack()
    {
        StoreSelection();
        m_Manager?.OnGarageClose();
        FLOW.LOADING?.TRANSPARENT.On(null);
        SessionServices.Current.ShowAdUnit(() => MainThreadDispatcher.RunOnMainThread(() =>
        {
            FLOW.EVENT?.CloseCanvas(-1);
            FLOW.LOADING?.TRANSPARENT.Off(null);
        }), ExitPlacement, false);
    }

    /// <summary>The close is reported by the scene's handler, once per visit.</summary>
    public void OnClosed()
    {
    }
}
