namespace Motovex.Data.Tests.Fuzz;

/// <summary>
/// Tests that start the game or a process thousands of times: they run on their own, after the rest, so that the
/// load they make does not starve the frame-counted waits of other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeavyCollection
{
    public const string Name = "heavy";
}
