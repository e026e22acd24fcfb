/*
 * Checks that AtlasPacker gives sprites separate places in a strip of fixed width, and that
 * AtlasBuilder paints recipes into one shared texture from which GetSprite hands them out by name.
 * Both refuse input they cannot serve with an ArgumentException.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;

namespace Pasture.Engine.Tests.Art;

public class AtlasTests
{
    [Fact]
    public void Packed_places_keep_their_size_padding_and_the_strip_width()
    {
        var rng = GameRandom.Seeded(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (rng.Next(4, 400), rng.Next(4, 200))).ToArray();
        var (places, height) = AtlasPacker.Pack(sizes, 1024);
        for (var i = 0; i < places.Length; i++)
        {
            var p = places[i];
            // Places come back in the order of the sizes, so index i is the same sprite in both.
            Assert.Equal(sizes[i], ((int)p.width, (int)p.height));
            Assert.True(p.xMin >= AtlasPacker.Padding && p.xMax <= 1024 - AtlasPacker.Padding && p.yMax <= height, $"place {i} {p} is outside");
            // Grown by one pixel on each side, so an overlap means a neighbour closer than that.
            // Starting j at i + 1 compares each pair once.
            var padded = new Rect(p.x - 1, p.y - 1, p.width + 2, p.height + 2);
            for (var j = i + 1; j < places.Length; j++) Assert.False(padded.Overlaps(places[j]), $"{i} {p} touches {j} {places[j]}");
        }
    }

    /// <summary>
    /// A width of 2047 would fit into 2048 by itself, but not with padding on both sides.
    /// </summary>
    [Fact]
    public void A_sprite_wider_than_the_atlas_is_refused() =>
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(10, 10), (2047, 10)], 2048));

    [Fact]
    public void Each_sprite_reads_its_own_painting_from_the_shared_texture()
    {
        Color[] colors = [Color.FromRgb(255, 0, 0), Color.FromRgb(0, 255, 0), Color.FromRgb(0, 0, 255)];
        var recipes = colors.Select((c, i) => new SpriteRecipe($"s{i}", 30 + i * 20, 40, canvas => canvas.Fill(Shapes.RoundRect(0, 0, canvas.width, canvas.height, 0), c))).ToList();
        var atlas = AtlasBuilder.Build("test", recipes);
        for (var i = 0; i < colors.Length; i++)
        {
            var sprite = atlas.GetSprite($"s{i}")!;
            Assert.Equal((30f + i * 20, 40f), (sprite.rect.width, sprite.rect.height));
            Assert.Same(atlas.texture, sprite.texture);
            Assert.Equal(colors[i], atlas.texture.GetPixel((int)sprite.rect.center.X, (int)sprite.rect.center.Y));
            // xMax is the first column past the sprite, which must stay clear so that no
            // neighbour's colour bleeds in.
            Assert.Equal(0, atlas.texture.GetPixel((int)sprite.rect.xMax, (int)sprite.rect.y).A8);
        }
        Assert.Null(atlas.GetSprite("missing"));
    }

    [Fact]
    public void Two_recipes_with_one_name_are_refused()
    {
        var r = new SpriteRecipe("twice", 4, 4, _ => { });
        Assert.Throws<ArgumentException>(() => AtlasBuilder.Build("test", [r, r]));
    }
}
