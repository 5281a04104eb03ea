/*
 * Contract for lending out reusable members, which borrowers hand back through Return.
 */
namespace Motovex.Framework.Core;

public interface IPool<T>
{
    void Prewarm(int num);

    T Request();

    void Return(T member);
}
