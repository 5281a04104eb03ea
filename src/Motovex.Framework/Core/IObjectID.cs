namespace Motovex.Framework.Core;

/// <summary>Something that a collection keys by a number of its own.</summary>
public interface IObjectID
{
    int GetID();
}
