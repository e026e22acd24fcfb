namespace Pasture.Engine.Rendering.Art;

/// <summary>Shelf packing: tallest first, left to right, a new shelf when the row is full.</summary>
public static class AtlasPacker
{
    public const int Padding = 2;

    /// <summary>Places each size (in input order of the result) inside a strip of the given width; returns the used height.</summary>
    public static (Rect[] Places, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes, int atlasWidth)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var places = new Rect[sizes.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Padding > atlasWidth) throw new ArgumentException($"a {w} px wide sprite does not fit a {atlasWidth} px atlas", nameof(sizes));
            if (x + w + Padding > atlasWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[i] = new Rect(x, y, w, h);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return (places, y + shelf + Padding);
    }
}
