namespace Motovex.Framework.Core;

public interface IFactory<out T>
{
    T Create();
}

/// <summary>An asset that makes new members for a pool.</summary>
public abstract class FactorySO<T> : GameAsset, IFactory<T>
{
    public abstract T Create();
}
