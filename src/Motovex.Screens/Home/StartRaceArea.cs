using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Screens.Home;

/// <summary>
/// The home screen's start button: the whole middle band of the screen. It answers on the press, not the release,
/// so the finger that starts the race is already holding the throttle when the race display opens.
/// </summary>
public sealed class StartRaceArea : Component, IPointerDownHandler
{
    public Action? onPress;

    public void OnPointerDown(PointerEventData pointer) => onPress?.Invoke();
}
