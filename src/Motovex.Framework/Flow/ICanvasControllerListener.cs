namespace Motovex.Framework.Flow;

/// <summary>The calls a screen with its own canvas receives besides those of every listener.</summary>
public interface ICanvasControllerListener
{
    void OnShow();

    void OnHide(Action callback);

    void OnReFocus();

    void OnRootChange(CanvasControllerStatus status);

    void SetupCanvas(int sortingOrder);

    void UpdateCanvas(int sortingOrder);
}
