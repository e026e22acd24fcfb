/*
 * Paints each vector icon twice on a small canvas and compares the alpha values, to show that the
 * icon is substantial, stays near its square and comes out the same again.
 */
using Pasture.Content;
using Pasture.Engine.Rendering.Art;

namespace Pasture.Game.Tests.Content;

public class VectorIconTests
{
    [Fact]
    public void Every_vector_icon_paints_inside_its_square_and_repeats_exactly()
    {
        foreach (var icon in Enum.GetValues<VectorIcon>())
        {
            var first = Snapshot(icon);
            // The square has 4096 pixels, so about an eighth of it must be nearly opaque.
            Assert.True(first.Count(a => a > 200) > 500, $"{icon} covers too little");
            Assert.Equal(first, Snapshot(icon));
        }
    }

    // The icon square is 10..74 on a 84 px canvas; its shadow may spill a few pixels, nothing more.
    private static byte[] Snapshot(VectorIcon icon)
    {
        var c = new PixelCanvas(84, 84);
        VectorIcons.Paint(c, icon, 10, 10, 64);
        var alphas = new byte[84 * 84];
        for (var y = 0; y < 84; y++)
            for (var x = 0; x < 84; x++)
            {
                alphas[y * 84 + x] = c.GetPixel(x, y).A8;
                // Checks the outer three pixels, which leaves the shadow seven on each side.
                if (x < 3 || y < 3 || x > 80 || y > 80) Assert.True(alphas[y * 84 + x] == 0, $"{icon} spills to ({x},{y})");
            }
        return alphas;
    }
}
