namespace Motovex.Race.Session;

/// <summary>Which view the garage opens on.</summary>
public enum GarageViewType
{
    Garage = 0,
    Upgrade = 1,
    UpgradeGamePlay = 2,
}
