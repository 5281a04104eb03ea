using Motovex.Engine.UI;

namespace Motovex.Screens.Widgets;

/// <summary>Lifts the home screen's currency bar above a popup that pays into it, so that rewards land on visible labels.</summary>
public static class RaisedCanvas
{
    public const int SortingOrder = 6;

    public static Canvas? Raise(object? data)
    {
        if (data is not Canvas canvas)
            return null;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        return canvas;
    }

    public static void Lower(Canvas? canvas)
    {
        if (canvas is not null)
            canvas.OverrideSorting = false;
    }
}
