using Motovex.Framework.Core;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>
/// Base of the assets that pool interface animations. Assets live for the whole run, so the pool list survives while
/// no scene refers to it.
/// </summary>
public abstract class UserInterfaceAnimationChannel : GameAsset
{
    /// <summary>Forgets a pooled instance that has been destroyed.</summary>
    public virtual void Release<T>(T instance)
    {
    }
}
