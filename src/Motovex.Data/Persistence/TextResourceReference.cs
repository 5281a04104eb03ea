namespace Motovex.Data.Persistence;

/// <summary>A reference to a text asset that ships with the game, by its address in the asset catalog.</summary>
public sealed record TextResourceReference(string guid);

/// <summary>A packaged text, as the asset catalog holds it.</summary>
public sealed record TextAsset(string text);
