namespace Motovex.Framework.Flow;

/// <summary>Screen data that hands the opened screen a callback of its opener.</summary>
public sealed class ActionTransferredData
{
    public Action? action;

    public ActionTransferredData()
    {
    }

    public ActionTransferredData(Action action) => this.action = action;
}
