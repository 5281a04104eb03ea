using Motovex.Engine.Diagnostics;

namespace Motovex.Framework.Core;

/// <summary>
/// An asset that keeps idle members for reuse and makes new ones through its factory. Members lent out are the
/// borrower's until returned; the pool does not track them. Main thread only.
/// </summary>
public abstract class PoolSO<T> : GameAsset, IPool<T> where T : class
{
    protected readonly Stack<T> Available = new();

    protected bool HasBeenPrewarm { get; set; }

    public int AvailableCount => Available.Count;

    public abstract IFactory<T> Factory { get; set; }

    protected virtual T Create() => Factory.Create();

    public virtual void Prewarm(int quantity)
    {
        if (HasBeenPrewarm)
        {
            Log.Warning("Pool " + Name + " has already been prewarm.");
            return;
        }
        for (var i = 0; i < quantity; i++)
            Available.Push(Create());
        HasBeenPrewarm = true;
    }

    public virtual T Request() => Available.Count > 0 ? Available.Pop() : Create();

    public virtual List<T>? Request(int quantity)
    {
        if (quantity < 1)
        {
            Log.Warning("Quantity cannot be less than 1");
            return null;
        }
        var members = new List<T>(quantity);
        for (var i = 0; i < quantity; i++)
            members.Add(Request());
        return members;
    }

    /// <summary>Takes a member back. A member returned twice is kept once, so it is never lent to two borrowers.</summary>
    public virtual void Return(T member)
    {
        if (!Available.Contains(member))
            Available.Push(member);
    }

    public virtual void Return(IEnumerable<T> members)
    {
        foreach (var member in members)
            Return(member);
    }

    protected override void OnDisable()
    {
        Available.Clear();
        HasBeenPrewarm = false;
    }
}
