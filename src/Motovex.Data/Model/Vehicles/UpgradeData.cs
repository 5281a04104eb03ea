namespace Motovex.Data.Model.Vehicles;

/// <summary>The upgrade levels of one body, each from 0.</summary>
public sealed class UpgradeData
{
    /// <summary>The body's asset name.</summary>
    public string id = "";

    public int maxSpeedLevel;

    public int accelerationLevel;

    public int handlingLevel;
}
