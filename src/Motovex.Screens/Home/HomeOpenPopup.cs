namespace Motovex.Screens.Home;

/// <summary>A home popup waiting its turn; whoever opens it calls <see cref="onComplete"/> when it is done.</summary>
public sealed class HomeOpenPopup(bool isShowOnce)
{
    public bool isShowOnce { get; } = isShowOnce;

    public Action? onOpen;

    public Action? onComplete;

    public Action? onRun;
}
