namespace Motovex.Engine;

/// <summary>
/// A value that belongs to the running engine rather than to the process. Game code keeps its "static" singletons in
/// these, so a second engine booted in the same process starts from the initial value and inherits nothing.
/// </summary>
public sealed class RunLocal<T>(Func<T> initial)
{
    public RunLocal()
        : this(static () => default!)
    {
    }

    public T Value
    {
        get
        {
            var state = Engine.Current.RunState;
            if (state.TryGetValue(this, out var value))
                return (T)value!;
            var created = initial();
            state[this] = created;
            return created;
        }
        set => Engine.Current.RunState[this] = value;
    }

    /// <summary>The value when an engine runs on this thread, else the initial value, without storing anything.</summary>
    public T ValueOrInitial => Engine.CurrentOrNull is null ? initial() : Value;
}
