/*
 * Keeps sprites in a dictionary keyed by their own names, compared ordinally so case matters; Find
 * gives null for an unknown name where Get throws.
 */
namespace Motovex.Engine.UI;

/// <summary>Sprites cut from shared textures, found by name.</summary>
public sealed class SpriteAtlas(string name)
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public int Count => sprites.Count;

    /// <summary>
    /// A sprite added under a name already present replaces the earlier one.
    /// </summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    public Sprite? Find(string spriteName) => sprites.GetValueOrDefault(spriteName);

    public Sprite Get(string spriteName) =>
        Find(spriteName) ?? throw new KeyNotFoundException($"The atlas '{Name}' has no sprite '{spriteName}'.");

    public IEnumerable<Sprite> Sprites => sprites.Values;
}
