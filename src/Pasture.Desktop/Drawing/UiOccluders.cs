using System.Runtime.CompilerServices;
using Pasture.Engine.Core;
using Pasture.Engine.UI;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// The opaque rectangles the UI paints over the world this frame (screen pixels, origin at the bottom left): a
/// model wholly behind one would be drawn only to be painted over, so it is not drawn at all. Opaque means a
/// plain quad or a sprite whose pixels there are all solid, at full alpha, unturned.
/// </summary>
internal sealed class UiOccluders
{
    /// <summary>Smaller rectangles hide too little to be worth testing against.</summary>
    private const float MinimumSide = 48f;

    private const int MaximumRects = 12;

    private readonly List<Rect> _rects = [];
    private readonly ConditionalWeakTable<Sprite, SpriteOpacity> _opacity = [];

    private sealed record SpriteOpacity(int TextureVersion, bool Whole, bool Centre);

    public int Count => _rects.Count;

    public void Collect(ReadOnlySpan<UIDrawItem> items)
    {
        _rects.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.graphic is not Image image || item.color.a < 0.999f || item.rotation != 0f) continue;
            if (OpaquePart(image, item) is not { } rect) continue;
            if (item.clipped) rect = Intersect(rect, item.clipRect);
            if (rect.width < MinimumSide || rect.height < MinimumSide) continue;
            _rects.Add(rect);
        }
        if (_rects.Count > MaximumRects)
        {
            _rects.Sort((a, b) => (b.width * b.height).CompareTo(a.width * a.height));
            _rects.RemoveRange(MaximumRects, _rects.Count - MaximumRects);
        }
    }

    /// <summary>Whether <paramref name="screen"/> lies wholly inside one opaque rectangle.</summary>
    public bool Hides(Rect screen)
    {
        foreach (var r in _rects)
            if (screen.xMin >= r.xMin && screen.xMax <= r.xMax && screen.yMin >= r.yMin && screen.yMax <= r.yMax) return true;
        return false;
    }

    private Rect? OpaquePart(Image image, in UIDrawItem item)
    {
        var r = item.screenRect;
        if (image.sprite is not { } sprite) return r;
        var opacity = OpacityOf(sprite);
        var bordered = sprite.border.left + sprite.border.right + sprite.border.top + sprite.border.bottom > 0;
        switch (image.type)
        {
            case ImageType.Simple when !image.preserveAspect && opacity.Whole:
                return Shrink(r, 1, 1, 1, 1);
            case ImageType.Sliced when bordered && image.fillCenter && opacity.Centre:
                // Only the centre cell counts; rounded corners and soft shadows sit in the borders.
                var k = 100f / sprite.pixelsPerUnit;
                var b = sprite.border;
                return Shrink(r, b.left * k * item.scale.X + 1, b.right * k * item.scale.X + 1, b.bottom * k * item.scale.Y + 1, b.top * k * item.scale.Y + 1);
            default:
                return null;
        }
    }

    private SpriteOpacity OpacityOf(Sprite sprite)
    {
        if (_opacity.TryGetValue(sprite, out var known) && known.TextureVersion == sprite.texture.version) return known;
        var s = sprite.rect;
        var b = sprite.border;
        var whole = Solid(sprite.texture, (int)s.x, (int)s.y, (int)s.xMax, (int)s.yMax);
        // Sprite rows run from the top of the texture; the border's bottom is the sprite's last rows.
        var centre = Solid(sprite.texture, (int)(s.x + b.left), (int)(s.y + b.top), (int)(s.xMax - b.right), (int)(s.yMax - b.bottom));
        var opacity = new SpriteOpacity(sprite.texture.version, whole, centre);
        _opacity.AddOrUpdate(sprite, opacity);
        return opacity;
    }

    private static bool Solid(Engine.Rendering.Texture2D texture, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(texture.width, x1);
        y1 = Math.Min(texture.height, y1);
        if (x1 <= x0 || y1 <= y0) return false;
        var pixels = texture.pixels;
        for (var y = y0; y < y1; y++)
            for (int i = (y * texture.width + x0) * 4 + 3, end = (y * texture.width + x1) * 4; i < end; i += 4)
                if (pixels[i] != 255) return false;
        return true;
    }

    private static Rect Shrink(Rect r, float left, float right, float bottom, float top) =>
        Rect.MinMax(r.xMin + left, r.yMin + bottom, r.xMax - right, r.yMax - top);

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMax(MathF.Max(a.xMin, b.xMin), MathF.Max(a.yMin, b.yMin), MathF.Min(a.xMax, b.xMax), MathF.Min(a.yMax, b.yMax));
}
