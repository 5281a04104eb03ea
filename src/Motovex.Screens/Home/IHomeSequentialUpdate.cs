namespace Motovex.Screens.Home;

/// <summary>A widget that takes part in the awaited second phase of a home update.</summary>
public interface IHomeSequentialUpdate
{
    Task SequentialUpdate();
}
