/*
 * Checks the painted sprite atlas: common sprites are registered and not blank, regions stay
 * apart, pressed buttons look pressed, and painting gives the same result each time. The Atlas
 * property looks the atlas up again on each use, so it follows whichever host's resources are
 * current. Pixels walks one sprite's region of the shared texture, and the coverage and brightness
 * checks are built on it.
 */
using Pasture.Content;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.UI;

namespace Pasture.Game.Tests.Content;

public class SpriteContentTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    private SpriteAtlas Atlas
    {
        get
        {
            Assert.NotNull(content.Host);
            return Resources.Load<SpriteAtlas>(ContentLibrary.AtlasPath)!;
        }
    }

    [Theory]
    [InlineData("dialog_panel")]
    [InlineData("title_ribbon")]
    [InlineData("button_green")]
    [InlineData("button_blue")]
    [InlineData("button_orange")]
    [InlineData("button_grey")]
    [InlineData("close_button")]
    [InlineData("header_bar")]
    [InlineData("counter_coin")]
    [InlineData("counter_energy")]
    [InlineData("counter_diamond")]
    [InlineData("gauge_frame")]
    [InlineData("gauge_fill")]
    [InlineData("badge")]
    [InlineData("notification_button")]
    [InlineData("menu_button")]
    [InlineData("toggle_on")]
    [InlineData("toggle_off")]
    [InlineData("scrollbar_handle")]
    [InlineData("tab_on")]
    [InlineData("card_row")]
    [InlineData("main_tap_l")]
    [InlineData("main_tap_s")]
    [InlineData("icon_coin")]
    [InlineData("icon_sheep_face")]
    public void Each_common_sprite_is_registered_and_painted(string name)
    {
        var sprite = Resources.Load<Sprite>("SpriteAtlas/" + name);
        Assert.NotNull(sprite);
        // The path lookup and the atlas lookup must lead to the same sprite object.
        Assert.Same(Atlas.GetSprite(name), sprite);
        var opaque = Pixels(sprite).Count(c => c.a > 0.5f);
        // More than a fifth of the rectangle must be covered: a 100 x 50 sprite needs over 1000
        // pixels with alpha above one half.
        Assert.True(opaque > sprite.rect.width * sprite.rect.height / 5, $"{name} is mostly empty ({opaque} covered pixels)");
    }

    [Fact]
    public void Sprites_do_not_overlap_and_their_slices_fit_inside_them()
    {
        var sprites = Atlas.names.Select(n => Atlas.GetSprite(n)!).ToArray();
        var bounds = new Rect(0, 0, Atlas.texture.width, Atlas.texture.height);
        for (var i = 0; i < sprites.Length; i++)
        {
            var a = sprites[i];
            // Clipping to the texture leaves a rectangle unchanged only if it lies wholly inside.
            Assert.Equal(a.rect, a.rect.Intersect(bounds));
            // Opposite borders must add up to less than the side, or a sliced sprite would have no
            // middle left to stretch.
            Assert.True(a.border.left + a.border.right < a.rect.width && a.border.top + a.border.bottom < a.rect.height, $"{a.name}: borders {a.border} leave no centre");
            // Starting at i + 1 tests each pair once and never compares a sprite with itself.
            for (var j = i + 1; j < sprites.Length; j++) Assert.False(a.rect.Overlaps(sprites[j].rect), $"{a.name} overlaps {sprites[j].name}");
        }
    }

    [Theory]
    [InlineData("button_green")]
    [InlineData("button_blue")]
    [InlineData("button_orange")]
    [InlineData("close_button")]
    [InlineData("main_tap_l")]
    public void A_pressed_button_is_darker_and_its_face_is_lighter_on_top(string name)
    {
        var normal = Atlas.GetSprite(name)!;
        // The margin of 0.02 keeps rounding noise from passing as a darker face.
        Assert.True(Brightness(Atlas.GetSprite(name + "_pressed")!) < Brightness(normal) - 0.02, $"{name}_pressed is not darker");
        // The close button is held to the darkness rule alone, not to the top-to-bottom shading
        // checked below.
        if (name.StartsWith("close", StringComparison.Ordinal)) return;
        var x = (int)(normal.rect.x + normal.rect.width * 0.5f);
        // Texture y grows downwards here, so 20% of the height is near the top edge and 80% near
        // the bottom. Both samples are taken on the vertical centre line.
        var top = Atlas.texture.GetPixel(x, (int)(normal.rect.y + normal.rect.height * 0.2f));
        var bottom = Atlas.texture.GetPixel(x, (int)(normal.rect.y + normal.rect.height * 0.8f));
        Assert.True(top.r + top.g + top.b > bottom.r + bottom.g + bottom.b, $"{name}: top {top} not lighter than bottom {bottom}");
    }

    [Fact]
    public void Loading_again_keeps_the_registered_atlas_and_a_fresh_host_gets_an_identical_copy()
    {
        var first = Atlas;
        ContentLibrary.LoadAll();
        Assert.Same(first, Atlas);
        // Cloned so that the later comparison uses a snapshot and not the live texture array.
        var pixels = (byte[])first.texture.pixels.Clone();
        using var host = new Pasture.Engine.Hosting.HeadlessHost();
        // A new host starts without the atlas, so the next load has to paint it afresh instead of
        // returning the registered one.
        Assert.False(Resources.Exists(ContentLibrary.AtlasPath));
        ContentLibrary.LoadAll();
        var second = Resources.Load<SpriteAtlas>(ContentLibrary.AtlasPath)!;
        Assert.NotSame(first.texture, second.texture);
        Assert.Equal(pixels, second.texture.pixels);
        ContentLibrary.LoadAll();
    }

    private IEnumerable<Color> Pixels(Sprite s)
    {
        // The upper edges are exclusive, so pixels of a neighbouring sprite are not read.
        for (var y = (int)s.rect.y; y < s.rect.yMax; y++)
            for (var x = (int)s.rect.x; x < s.rect.xMax; x++) yield return Atlas.texture.GetPixel(x, y);
    }

    /// <summary>
    /// Edge pixels with partial alpha are left out, as they would skew the mean. Average throws if
    /// no pixel passes the filter, so a sprite without solid pixels fails the test.
    /// </summary>
    private double Brightness(Sprite s) => Pixels(s).Where(c => c.a > 0.9f).Average(c => (c.r + c.g + c.b) / 3.0);
}
