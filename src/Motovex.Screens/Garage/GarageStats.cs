using Motovex.Engine.UI;

namespace Motovex.Screens.Garage;

/// <summary>The car's name and its three stat labels and bars, shared by the garage view and the upgrade view.</summary>
public sealed class GarageStats
{
    /// <summary>The stat values that fill a bar.</summary>
    public const float FullHandling = 40f, FullMaxSpeed = 240f, FullAcceleration = 120f;

    public TextLabel? textHandlingProp;
    public TextLabel? textMaxSpeedProp;
    public TextLabel? textAccProp;
    public TextLabel? nameProp;
    public Image? imageFillHandlingProp;
    public Image? imageFillMaxSpeedProp;
    public Image? imageFillAccProp;

    public void ShowName(string name)
    {
        if (nameProp is not null)
            nameProp.Text = name;
    }

    public void ShowMaxSpeed(int value) => Show(textMaxSpeedProp, imageFillMaxSpeedProp, value, FullMaxSpeed);

    public void ShowAcceleration(int value) => Show(textAccProp, imageFillAccProp, value, FullAcceleration);

    public void ShowHandling(int value) => Show(textHandlingProp, imageFillHandlingProp, value, FullHandling);

    private static void Show(TextLabel? label, Image? bar, int value, float full)
    {
        if (label is not null)
            label.Text = value.ToString();
        if (bar is not null)
            bar.FillAmount = value / full;
    }
}
