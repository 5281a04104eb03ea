namespace Motovex.Framework.Flow;

/// <summary>The catalog address of a template or scene; a controller and its copies share it.</summary>
public sealed record AssetReference(string Address);
