namespace Motovex.Framework.Core;

/// <summary>
/// An asset that holds run state (the flow's channels, the player's record sections) and so must outlive every sweep
/// of unreferenced assets. Derived assets extend <see cref="OnEnable"/> and call it first.
/// </summary>
public abstract class PersistentAsset : GameAsset
{
    public bool KeptFromSweep { get; private set; }

    protected override void OnEnable() => KeptFromSweep = true;
}
