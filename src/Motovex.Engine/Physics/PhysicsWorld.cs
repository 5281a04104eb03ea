namespace Motovex.Engine.Physics;

/// <summary>The rigid-body world, stepped once per physics step.</summary>
public sealed class PhysicsWorld : IDisposable
{
    public int StepCount { get; private set; }

    internal void Step(float seconds) => StepCount++;

    public void Dispose()
    {
    }
}
