using System.Text;
using Pasture.Engine.Core;
using Raylib_cs;
using GameColor = Pasture.Engine.Core.Color;
using RayColor = Raylib_cs.Color;

namespace Pasture.Desktop.Text;

/// <summary>
/// Measures and draws single lines of text from the glyph atlas. Glyphs are rasterized on first use at whole
/// pixel sizes; a character no face has is drawn as a box.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private FontSet _fonts;
    private readonly Dictionary<int, (int Face, int Glyph)> _lookup = [];
    private readonly Dictionary<(int Codepoint, int Pixels), PlacedGlyph> _glyphs = [];
    private readonly HashSet<int> _reportedMissing = [];
    private readonly Dictionary<(int Codepoint, int Pixels, int Bold, int Outline), PlacedGlyph?> _styled = [];
    private readonly List<(Vector2 Pen, PlacedGlyph Glyph, int Codepoint)> _line = [];
    private bool _clearPending;

    public TextRenderer(FontSet fonts, GlyphAtlas atlas)
    {
        Atlas = atlas;
        _fonts = fonts;
        TakeMetrics();
    }

    public GlyphAtlas Atlas { get; }

    /// <summary>Metrics of the first face, in ems.</summary>
    public float Ascent { get; private set; }
    public float Descent { get; private set; }
    public float LineGap { get; private set; }

    /// <summary>
    /// Draws with other faces from the next frame on, as when the player picks another language: the glyphs of
    /// the old faces are dropped with the atlas.
    /// </summary>
    public void UseFonts(FontSet fonts)
    {
        _fonts = fonts;
        TakeMetrics();
        _lookup.Clear();
        _reportedMissing.Clear();
        _clearPending = true;
    }

    private void TakeMetrics()
    {
        var primary = _fonts.Faces.Count > 0 ? _fonts.Faces[0] : null;
        Ascent = primary?.Ascent ?? 0.8f;
        Descent = primary?.Descent ?? 0.2f;
        LineGap = primary?.LineGap ?? 0f;
    }

    public float LineHeight(float pixels) => (Ascent + Descent + LineGap) * pixels;

    /// <summary>Call once a frame before drawing: a full atlas is emptied here, never halfway through a frame.</summary>
    public void BeginFrame()
    {
        if (!_clearPending) return;
        _clearPending = false;
        _glyphs.Clear();
        _styled.Clear();
        Atlas.Clear();
        Log.Info("Fonts: the glyph atlas has been emptied");
    }

    /// <summary>Width in pixels of one line of <paramref name="text"/> at <paramref name="pixels"/> per em.</summary>
    public float Measure(ReadOnlySpan<char> text, float pixels)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += AdvanceOf(rune.Value, pixels);
        return width;
    }

    public float AdvanceOf(int codepoint, float pixels)
    {
        if (codepoint == '\n' || codepoint == '\r') return 0;
        var (face, glyph) = Resolve(codepoint);
        return face < 0 ? 0.6f * pixels : _fonts.Faces[face].Advance(glyph) * pixels;
    }

    /// <summary>
    /// Draws one line with its top-left corner at <paramref name="topLeft"/> (window pixels, y down). An outline is
    /// drawn all the way round first so neighbouring glyphs never cover each other's fill. Glyphs are rasterized at
    /// the nearest whole size and scaled to <paramref name="pixels"/>, so the pen moves exactly as
    /// <see cref="Measure"/> says and layout done with these metrics lines up.
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float pixels, GameColor color, GameColor? outline = null, float outlineWidth = 0, bool bold = false)
    {
        if (text.Length == 0 || pixels < 1) return;
        var size = Snap(pixels);
        var k = pixels / size;
        var pen = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y + Ascent * pixels));
        _line.Clear();
        _lineOpen = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphFor(rune.Value, size);
            _line.Add((pen, glyph, rune.Value));
            pen.X += glyph.Advance * k;
        }
        var texture = Atlas.Texture;
        // Offsets in the glyph's own pixels, in eighths, so a handful of styles cover every label.
        var boldShift = bold ? Eighths(Math.Max(1f, size * k / 24f) / k) : 0;
        if (outline is { } o && outlineWidth > 0 && o.a > 0)
        {
            var tint = ToRay(o);
            var radius = Math.Max(1, Eighths(outlineWidth / k));
            foreach (var (at, glyph, codepoint) in _line)
            {
                if (glyph.Source.Width <= 0 && !glyph.Missing) continue;
                if (!glyph.Missing && StyledFor(codepoint, size, boldShift, radius) is { } ring) Draw(texture, ring, at, tint, false, size, k);
                else
                    foreach (var dir in OutlineDirections) Draw(texture, glyph, at + dir * outlineWidth, tint, bold, size, k);
            }
        }
        var fill = ToRay(color);
        foreach (var (at, glyph, codepoint) in _line)
        {
            if (bold && !glyph.Missing && glyph.Source.Width > 0 && StyledFor(codepoint, size, boldShift, 0) is { } heavy) Draw(texture, heavy, at, fill, false, size, k);
            else Draw(texture, glyph, at, fill, bold, size, k);
        }
    }

    private static int Eighths(float pixels) => (int)MathF.Round(pixels * 8f);

    /// <summary>
    /// The glyph emboldened by <paramref name="boldShift"/> and, when <paramref name="outline"/> is set, its outline
    /// of that radius (both in eighths of a pixel); null when the atlas has no room this frame.
    /// </summary>
    private PlacedGlyph? StyledFor(int codepoint, int size, int boldShift, int outline)
    {
        var key = (codepoint, size, boldShift, outline);
        if (_styled.TryGetValue(key, out var placed)) return placed;
        var (face, index) = Resolve(codepoint);
        if (face < 0) return _styled[key] = null;
        var font = _fonts.Faces[face];
        var bitmap = font.Rasterize(index, size);
        if (boldShift > 0) bitmap = GlyphEffects.Embolden(bitmap, boldShift / 8f);
        if (outline > 0) bitmap = GlyphEffects.Outline(bitmap, outline / 8f);
        if (!Atlas.TryAdd(bitmap, out var source))
        {
            _clearPending = true;
            return null;
        }
        return _styled[key] = new PlacedGlyph(source, bitmap.OffsetX, bitmap.OffsetY, font.Advance(index) * size, Missing: false);
    }

    private void Draw(Texture2D texture, PlacedGlyph glyph, Vector2 pen, RayColor tint, bool bold, int size, float k)
    {
        if (glyph.Missing)
        {
            DrawBox(texture, new Rectangle(pen.X + size * k * 0.08f, pen.Y - size * k * 0.7f, size * k * 0.44f, size * k * 0.7f), tint, Math.Max(1f, size * k / 14f));
            return;
        }
        if (glyph.Source.Width <= 0) return;
        var dest = new Rectangle(pen.X + glyph.OffsetX * k, pen.Y + glyph.OffsetY * k, glyph.Source.Width * k, glyph.Source.Height * k);
        Emit(texture, glyph.Source, dest, tint);
        if (bold)
        {
            dest.X += Math.Max(1f, size * k / 24f);
            Emit(texture, glyph.Source, dest, tint);
        }
    }

    private void DrawBox(Texture2D texture, Rectangle r, RayColor tint, float line)
    {
        var white = GlyphAtlas.White;
        Emit(texture, white, new Rectangle(r.X, r.Y, r.Width, line), tint);
        Emit(texture, white, new Rectangle(r.X, r.Y + r.Height - line, r.Width, line), tint);
        Emit(texture, white, new Rectangle(r.X, r.Y, line, r.Height), tint);
        Emit(texture, white, new Rectangle(r.X + r.Width - line, r.Y, line, r.Height), tint);
    }

    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Dest, RayColor Tint)> _held = [];
    private readonly List<Rectangle> _heldBounds = [];

    /// <summary>
    /// While set, glyph quads are held back and drawn together by <see cref="Flush"/>, so a pass that mixes
    /// sprites and labels does not switch textures for every label. The caller flushes before drawing anything
    /// that overlaps <see cref="Overlaps"/> and before changing the clip.
    /// </summary>
    public bool Holding { get; set; }

    public bool HasHeld => _held.Count > 0;

    /// <summary>Whether a held label's area meets the window-pixel box (y down).</summary>
    public bool Overlaps(float x0, float y0, float x1, float y1)
    {
        foreach (var r in _heldBounds)
            if (x0 < r.X + r.Width && r.X < x1 && y0 < r.Y + r.Height && r.Y < y1) return true;
        return false;
    }

    public void Flush()
    {
        foreach (var (texture, source, dest, tint) in _held)
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
        _held.Clear();
        _heldBounds.Clear();
    }

    private void Emit(Texture2D texture, Rectangle source, Rectangle dest, RayColor tint)
    {
        if (!Holding)
        {
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
            return;
        }
        _held.Add((texture, source, dest, tint));
        var i = _heldBounds.Count - 1;
        if (_lineOpen && i >= 0)
        {
            var r = _heldBounds[i];
            var x0 = MathF.Min(r.X, dest.X);
            var y0 = MathF.Min(r.Y, dest.Y);
            _heldBounds[i] = new Rectangle(x0, y0, MathF.Max(r.X + r.Width, dest.X + dest.Width) - x0, MathF.Max(r.Y + r.Height, dest.Y + dest.Height) - y0);
        }
        else
        {
            _heldBounds.Add(dest);
            _lineOpen = true;
        }
    }

    private bool _lineOpen;

    private PlacedGlyph GlyphFor(int codepoint, int size)
    {
        if (_glyphs.TryGetValue((codepoint, size), out var placed)) return placed;
        var (face, glyph) = Resolve(codepoint);
        if (face < 0)
        {
            placed = new PlacedGlyph(default, 0, 0, 0.6f * size, Missing: !char.IsWhiteSpace((char)Math.Min(codepoint, 0xFFFF)));
        }
        else
        {
            var font = _fonts.Faces[face];
            var bitmap = font.Rasterize(glyph, size);
            var advance = font.Advance(glyph) * size;
            if (!Atlas.TryAdd(bitmap, out var source))
            {
                // Drawn as a box this frame; the next frame starts with an empty atlas.
                _clearPending = true;
                return new PlacedGlyph(default, 0, 0, advance, Missing: true);
            }
            placed = new PlacedGlyph(source, bitmap.OffsetX, bitmap.OffsetY, advance, Missing: false);
        }
        _glyphs[(codepoint, size)] = placed;
        return placed;
    }

    private (int Face, int Glyph) Resolve(int codepoint)
    {
        if (_lookup.TryGetValue(codepoint, out var found)) return found;
        found = (-1, 0);
        for (var i = 0; i < _fonts.Faces.Count; i++)
        {
            var g = _fonts.Faces[i].GlyphIndex(codepoint);
            if (g == 0) continue;
            found = (i, g);
            break;
        }
        if (found.Item1 < 0 && codepoint > ' ' && _reportedMissing.Count < 20 && _reportedMissing.Add(codepoint))
            Log.Warning($"Fonts: no face has {new Rune(codepoint)} (U+{codepoint:X4}); it is drawn as a box");
        _lookup[codepoint] = found;
        return found;
    }

    private static int Snap(float pixels) => Math.Max(1, (int)MathF.Round(pixels));

    public static RayColor ToRay(GameColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => Atlas.Dispose();
}
