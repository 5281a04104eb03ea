using Motovex.Framework.Flow;

namespace Motovex.Toolkit.UI.Tutorial;

/// <summary>Key of the tutorial screen; opened with one <see cref="TutorialStep"/> as its data and released when it closes.</summary>
public sealed class GameTutorialController : CanvasControllerSO
{
    public GameTutorialController() => m_ReleaseOnClose = true;
}
