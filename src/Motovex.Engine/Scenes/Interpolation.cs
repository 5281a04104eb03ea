namespace Motovex.Engine.Scenes;

/// <summary>The objects drawn between their last two physics steps.</summary>
public sealed class Interpolation
{
    private readonly List<InterpolatedMotion> members = [];

    internal void Add(InterpolatedMotion member)
    {
        if (!members.Contains(member))
            members.Add(member);
    }

    internal void Remove(InterpolatedMotion member) => members.Remove(member);

    internal void RecordStep()
    {
        foreach (var member in members)
            member.Record();
    }

    /// <summary>Moves every member to its drawn pose until <see cref="RestoreAfterDrawing"/>.</summary>
    internal void ApplyForDrawing(float factor)
    {
        foreach (var member in members)
            member.Apply(factor);
    }

    internal void RestoreAfterDrawing()
    {
        for (var i = members.Count - 1; i >= 0; i--)
            members[i].Restore();
    }
}
