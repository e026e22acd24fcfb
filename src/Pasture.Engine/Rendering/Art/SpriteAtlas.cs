using Pasture.Engine.UI;

namespace Pasture.Engine.Rendering.Art;

/// <summary>One painted texture and its named sprites; screens take their sprites from it by name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(Texture2D texture, IEnumerable<Sprite> sprites)
    {
        this.texture = texture;
        _sprites = sprites.ToDictionary(s => s.name, StringComparer.Ordinal);
    }

    public Texture2D texture { get; }

    public int spriteCount => _sprites.Count;

    public IEnumerable<string> names => _sprites.Keys.Order(StringComparer.Ordinal);

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
