using Pasture.Engine.UI;

namespace Pasture.Engine.Rendering.Art;

/// <summary>Paints every recipe on its own canvas (in parallel: each one is independent) and packs them into one texture.</summary>
public static class AtlasBuilder
{
    public const int AtlasWidth = 2048;

    public static SpriteAtlas Build(string name, IReadOnlyList<SpriteRecipe> recipes)
    {
        var duplicate = recipes.GroupBy(r => r.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"two sprite recipes are named '{duplicate.Key}'", nameof(recipes));
        var canvases = new PixelCanvas[recipes.Count];
        Parallel.For(0, recipes.Count, i =>
        {
            var canvas = new PixelCanvas(recipes[i].Width, recipes[i].Height);
            recipes[i].Paint(canvas);
            canvases[i] = canvas;
        });
        var (places, used) = AtlasPacker.Pack([.. recipes.Select(r => (r.Width, r.Height))], AtlasWidth);
        var height = 64;
        while (height < used) height *= 2;
        var texture = new Texture2D(AtlasWidth, height) { name = name };
        var rgba = texture.pixels;
        for (var i = 0; i < recipes.Count; i++) canvases[i].CopyTo(rgba, AtlasWidth, (int)places[i].x, (int)places[i].y);
        texture.Apply();
        var sprites = recipes.Select((r, i) => new Sprite(r.Name, texture, places[i], r.Border));
        return new SpriteAtlas(texture, sprites);
    }
}
