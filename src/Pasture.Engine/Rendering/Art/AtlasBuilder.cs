using Pasture.Engine.UI;

namespace Pasture.Engine.Rendering.Art;

/// <summary>Paints every recipe on its own canvas (in parallel: each one is independent) and packs them into one texture.</summary>
public static class AtlasBuilder
{
    public const int AtlasWidth = 2048;

    /// <summary>
    /// Packs the recipes and paints them, unless <paramref name="painted"/> holds the pixels of an earlier build of the
    /// same recipes (a cache) at the size this packing gives: then those are used and nothing is painted.
    /// </summary>
    public static SpriteAtlas Build(string name, IReadOnlyList<SpriteRecipe> recipes, byte[]? painted = null)
    {
        var duplicate = recipes.GroupBy(r => r.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"two sprite recipes are named '{duplicate.Key}'", nameof(recipes));
        var (places, used) = AtlasPacker.Pack([.. recipes.Select(r => (r.Width, r.Height))], AtlasWidth);
        var height = 64;
        while (height < used) height *= 2;
        var reuse = painted is not null && painted.Length == AtlasWidth * height * 4;
        var texture = new Texture2D(AtlasWidth, height, reuse ? painted! : new byte[AtlasWidth * height * 4]) { name = name };
        if (!reuse) Paint(recipes, places, texture.pixels);
        texture.Apply();
        var sprites = recipes.Select((r, i) => new Sprite(r.Name, texture, places[i], r.Border));
        return new SpriteAtlas(texture, sprites);
    }

    // Each sprite goes into the atlas as soon as it is painted (the places do not overlap), and each thread paints
    // on one reused canvas: holding every canvas until the end took over 100 MB of fresh memory, whose page faults
    // the painting threads queued on.
    private static void Paint(IReadOnlyList<SpriteRecipe> recipes, Rect[] places, byte[] rgba) =>
        Parallel.For(0, recipes.Count, static () => (float[]?)null, (i, _, buffer) =>
        {
            var canvas = PixelCanvas.Reusing(ref buffer, recipes[i].Width, recipes[i].Height);
            recipes[i].Paint(canvas);
            canvas.CopyTo(rgba, AtlasWidth, (int)places[i].x, (int)places[i].y);
            return buffer;
        }, static _ => { });
}
