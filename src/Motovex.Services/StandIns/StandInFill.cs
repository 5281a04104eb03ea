namespace Motovex.Services.StandIns;

/// <summary>How a stand-in serves one format: how long a load takes, whether it fills, whether a show fails, what it pays.</summary>
public sealed class StandInFill
{
    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadSeconds { get; set; } = 1.5f;

    /// <summary>Every load fails with "no fill".</summary>
    public bool NoFill { get; set; }

    /// <summary>Every show fails after a load that succeeded.</summary>
    public bool FailToShow { get; set; }

    /// <summary>What one impression pays, in US dollars.</summary>
    public double Revenue { get; set; } = 0.004;
}
