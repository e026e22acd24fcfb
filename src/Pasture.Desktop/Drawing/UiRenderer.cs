/*
 * Walks the frame's UI draw list once, between BeginPass and EndPass, which own the culling,
 * scissor and text-holding state. For each item, Draw sets the scissor, draws by graphic type,
 * then adds the caret if that item hosts it. Images are cut into rectangles or slices by their
 * type, and these end in Quad, which takes local corners through the item's matrix and flips y for
 * the window. Text goes to the TextRenderer, which holds it back during the pass, so Clip and Quad
 * flush it when the scissor changes or a later quad would cover it.
 */
using Pasture.Desktop.Text;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Raylib_cs;
using GameColor = Pasture.Engine.Core.Color;
using RayColor = Raylib_cs.Color;
using RayTexture = Raylib_cs.Texture2D;
using EngineTexture = Pasture.Engine.Rendering.Texture2D;
using UIText = Pasture.Engine.UI.Text;
using Image = Pasture.Engine.UI.Image;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// The UI pass: every graphic of the engine's draw list as textured quads, in its order. Sprites come from the one
/// painted atlas and plain quads and glyphs from the glyph atlas, so a whole canvas costs a handful of draw calls.
/// Masks become scissor rectangles.
/// </summary>
internal sealed class UiRenderer(TextRenderer text, TextureCache textures)
{
    /// <summary>
    /// Divided by a sprite's pixels per unit to turn border pixels into local units: at 200 pixels
    /// per unit, a 20 pixel border is drawn 10 units wide.
    /// </summary>
    private const float ReferencePixelsPerUnit = 100f;
    /// <summary>
    /// Rim points of the pie being built in Radial, reused between calls. A sweep under a full turn
    /// needs at most six: the start, four corners and the end.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[8];
    /// <summary>
    /// Read once per pass in BeginPass; each flip from y up to y down depends on it, so nothing may
    /// be drawn before that call.
    /// </summary>
    private float _screenHeight;
    /// <summary>
    /// The clip rectangle Clip last applied, in y-up screen units; it means something only while
    /// _scissorOn is set.
    /// </summary>
    private Rect _scissor;
    private bool _scissorOn;

    /// <summary>
    /// Uploads <paramref name="atlas"/> and draws one of each kind of UI quad (a sprite, a plain fill, clipped text),
    /// for the next clear to wipe: see <see cref="FrameRenderer"/>.
    /// </summary>
    public void WarmUp(EngineTexture atlas)
    {
        var texture = textures.Get(atlas);
        BeginPass();
        var white = new RayColor(255, 255, 255, 128);
        Rectangle(texture.Id, new Rect(0, 0, 16, 16), Matrix4x4.Identity, Vector2.Zero, new Vector2(0.01f, 0.01f), white);
        Solid(new Rect(16, 0, 16, 16), Matrix4x4.Identity, white);
        Raylib.BeginScissorMode(0, 0, 64, 32);
        // The scissor was begun here without Clip, so the flag is set by hand; without it EndPass
        // would leave scissor mode on.
        _scissorOn = true;
        text.DrawLine("Pasture", Vector2.Zero, 20, GameColor.white, GameColor.black, 2, bold: true);
        EndPass();
    }

    /// <summary>Draws the UI draw list as built this frame.</summary>
    public void Draw()
    {
        var items = UIDrawList.items;
        if (items.Length == 0) return;
        var field = EventSystem.current.currentSelectedGameObject?.GetComponent<InputField>();
        // Stays null unless a selected field shows its caret, and null switches off the caret step
        // in the loop below.
        var caretText = field is { caretVisible: true } ? field.textComponent : null;
        BeginPass();
        foreach (ref readonly var item in items)
        {
            // Comes before the drawing so that held text of earlier items is flushed under their
            // scissor, not this item's.
            Clip(item);
            switch (item.graphic)
            {
                case Image image:
                    DrawImage(image, item);
                    break;
                case RawImage raw:
                    DrawRaw(raw, item);
                    break;
                case UIText label:
                    DrawText(label, item);
                    break;
            }
            // The caret follows its text in the list order, so it lies over that text and under
            // later items, in the same scissor. While the text is empty the placeholder can host
            // it too; whichever comes first does, and clearing caretText keeps it to one caret.
            if (caretText is not null && (ReferenceEquals(item.graphic, caretText)
                || (caretText.text.Length == 0 && ReferenceEquals(item.graphic, field!.placeholder))))
            {
                DrawCaret(field!, caretText, item);
                caretText = null;
            }
        }
        EndPass();
    }

    /// <summary>
    /// Draws what was batched earlier before changing the culling state, since that state applies
    /// when a batch is drawn, not when its vertices are added. Each call needs a matching EndPass.
    /// </summary>
    private void BeginPass()
    {
        _screenHeight = Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        // Quads under a mirrored parent turn their back to the camera; the UI has no back faces.
        Rlgl.DisableBackfaceCulling();
        text.Holding = true;
    }

    /// <summary>
    /// The order matters: held text is flushed while its scissor is still on, and the remaining
    /// quads are drawn before culling returns, or mirrored ones would vanish.
    /// </summary>
    private void EndPass()
    {
        text.Flush();
        text.Holding = false;
        if (_scissorOn) Raylib.EndScissorMode();
        _scissorOn = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Clip(in UIDrawItem item)
    {
        if (!item.clipped)
        {
            if (_scissorOn) text.Flush();
            if (_scissorOn) Raylib.EndScissorMode();
            _scissorOn = false;
            return;
        }
        // Neighbours under the same mask share one scissor, which avoids a text flush and a broken
        // batch for each item.
        if (_scissorOn && item.clipRect == _scissor) return;
        text.Flush();
        var c = item.clipRect;
        // Edges round outwards so partly covered pixels stay visible. With a screen 600 high, a
        // clip from y 100.5 to 200 gives top 400 and bottom 500.
        var x0 = (int)MathF.Floor(c.xMin);
        var x1 = (int)MathF.Ceiling(c.xMax);
        var top = (int)MathF.Floor(_screenHeight - c.yMax);
        var bottom = (int)MathF.Ceiling(_screenHeight - c.yMin);
        // Masks that don't meet can leave an inverted rectangle; a size of zero then hides the
        // item instead of passing on a negative one.
        Raylib.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        _scissor = c;
        _scissorOn = true;
    }

    private void DrawImage(Image image, in UIDrawItem item)
    {
        var r = item.localRect;
        var tint = TextRenderer.ToRay(item.color);
        // Tested before the sprite, so an item with a hole is filled with the plain tint even when
        // its image has a sprite.
        if (item.holed)
        {
            HoledSolid(r, item, tint);
            return;
        }
        if (image.sprite is not { } sprite)
        {
            Solid(r, item.matrix, tint);
            return;
        }
        var texture = textures.Get(sprite.texture);
        var hasBorder = sprite.border.left + sprite.border.right + sprite.border.top + sprite.border.bottom > 0;
        // Sliced and tiled images without a border reach the default case and stretch as one quad.
        // Only that case applies preserveAspect.
        switch (image.type)
        {
            case ImageType.Sliced or ImageType.Tiled when hasBorder:
                Sliced(texture, sprite, r, item.matrix, tint, image.fillCenter);
                break;
            case ImageType.Filled when image.fillMethod == FillMethod.Radial360:
                Radial(texture, sprite, r, item.matrix, tint, image);
                break;
            case ImageType.Filled:
                Linear(texture, sprite, r, item.matrix, tint, image);
                break;
            default:
                if (image.preserveAspect) r = Fit(r, sprite.rect.width, sprite.rect.height);
                SpriteQuad(texture, sprite, r, new Rect(0, 0, sprite.rect.width, sprite.rect.height), item.matrix, tint);
                break;
        }
    }

    /// <summary>
    /// A plain overlay with a round hole: the four bands around the hole's rectangle, then the corners between
    /// that rectangle and the ellipse inside it, all in the one solid colour so no seam shows.
    /// </summary>
    private void HoledSolid(Rect r, in UIDrawItem item, RayColor tint)
    {
        var m = item.matrix;
        // The hole is given in screen units and needs the inverse to reach local ones; a matrix
        // flattened to zero scale has none, so nothing is drawn.
        if (!Matrix4x4.Invert(m, out var inv)) return;
        var a = Vector2.Transform(new Vector2(item.holeRect.xMin, item.holeRect.yMin), inv);
        var b = Vector2.Transform(new Vector2(item.holeRect.xMax, item.holeRect.yMax), inv);
        // Sorted again because a mirrored or turned matrix can swap the two corners.
        var hole = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var x0 = Math.Clamp(hole.xMin, r.xMin, r.xMax);
        var x1 = Math.Clamp(hole.xMax, r.xMin, r.xMax);
        var y0 = Math.Clamp(hole.yMin, r.yMin, r.yMax);
        var y1 = Math.Clamp(hole.yMax, r.yMin, r.yMax);
        // The lower and upper bands take the full width and the side bands only the height between
        // them. No two overlap, as a translucent tint would blend twice there.
        Band(Rect.MinMax(r.xMin, r.yMin, r.xMax, y0));
        Band(Rect.MinMax(r.xMin, y1, r.xMax, r.yMax));
        Band(Rect.MinMax(r.xMin, y0, x0, y1));
        Band(Rect.MinMax(x1, y0, r.xMax, y1));

        var white = GlyphAtlas.White;
        var atlas = text.Atlas.Texture;
        var uv = new Vector2((white.X + white.Width / 2) / atlas.Width, (white.Y + white.Height / 2) / atlas.Height);
        var c = hole.center;
        var radius = hole.size / 2;
        for (var quadrant = 0; quadrant < 4; quadrant++)
        {
            // Quadrants run counterclockwise from the upper right: (+,+), (-,+), (-,-), (+,-).
            var sx = quadrant is 0 or 3 ? 1 : -1;
            var sy = quadrant < 2 ? 1 : -1;
            var corner = c + new Vector2(sx * radius.X, sy * radius.Y);
            for (var i = 0; i < CornerSteps; i++)
            {
                var p0 = OnEllipse(c, radius, sx, sy, i / (float)CornerSteps);
                var p1 = OnEllipse(c, radius, sx, sy, (i + 1) / (float)CornerSteps);
                // A triangle from the rectangle's corner to one step of the arc, with p1 given
                // twice to fill the quad. The winding changes from quadrant to quadrant, which
                // works because the pass has culling off.
                Quad(atlas.Id, m, corner, p0, p1, p1, uv, uv, uv, uv, tint);
            }
        }

        // Drops the empty bands left when the hole touches or passes an edge: for an overlay from
        // 0 to 100 and a hole from 80 to 120, x1 clamps to 100 and the right band has no width.
        void Band(Rect band)
        {
            if (band.width > 0 && band.height > 0) Solid(band, m, tint);
        }
    }

    /// <summary>
    /// Steps per quarter of the ellipse, 7.5 degrees each.
    /// </summary>
    private const int CornerSteps = 12;

    /// <summary>
    /// Runs from the horizontal axis at t = 0 to the vertical axis at t = 1; neighbouring steps
    /// share an end point exactly, so the slices leave no gap.
    /// </summary>
    private static Vector2 OnEllipse(Vector2 c, Vector2 radius, int sx, int sy, float t)
    {
        var angle = t * MathF.PI / 2;
        return c + new Vector2(sx * radius.X * MathF.Cos(angle), sy * radius.Y * MathF.Sin(angle));
    }

    /// <summary>
    /// Takes the smaller of the two scales and centres the result: a 20 by 20 sprite in a 100 by 50
    /// rectangle gets k = 2.5 and covers 50 by 50. An empty sprite would divide by zero, so it
    /// keeps the rectangle.
    /// </summary>
    private static Rect Fit(Rect r, float w, float h)
    {
        if (w <= 0 || h <= 0) return r;
        var k = Math.Min(r.width / w, r.height / h);
        var size = new Vector2(w * k, h * k);
        return new Rect(r.center.X - size.X / 2, r.center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>Nine cells: corners keep their size, edges stretch one way, the centre both ways.</summary>
    private void Sliced(RayTexture texture, Sprite sprite, Rect r, Matrix4x4 m, RayColor tint, bool center)
    {
        var b = sprite.border;
        var k = ReferencePixelsPerUnit / sprite.pixelsPerUnit;
        float l = b.left * k, rt = b.right * k, bt = b.bottom * k, tp = b.top * k;
        // Borders wider than the rectangle shrink together so the corners still meet.
        if (l + rt > r.width && l + rt > 0) (l, rt) = (l * r.width / (l + rt), rt * r.width / (l + rt));
        // Height shrinks apart from width and keeps the ratio: borders of 30 and 10 in a height of
        // 20 become 15 and 5.
        if (bt + tp > r.height && bt + tp > 0) (bt, tp) = (bt * r.height / (bt + tp), tp * r.height / (bt + tp));
        var sw = sprite.rect.width;
        var sh = sprite.rect.height;
        Span<float> xs = [r.xMin, r.xMin + l, r.xMax - rt, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bt, r.yMax - tp, r.yMax];
        // Source cuts stay in unscaled sprite pixels, so a shrunken border still shows its whole
        // artwork.
        Span<float> us = [0, b.left, sw - b.right, sw];
        Span<float> vs = [0, b.bottom, sh - b.top, sh];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (!center && i == 1 && j == 1) continue;
                // Skips cells without area, such as those of a missing border or a centre squeezed
                // out by borders that meet.
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                SpriteQuad(texture, sprite, Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), Rect.MinMax(us[i], vs[j], us[i + 1], vs[j + 1]), m, tint);
            }
    }

    /// <summary>
    /// Cuts the rectangle and the sprite by the same fraction, so the picture is uncovered rather
    /// than squeezed. At 0.25 from the far end, a 200 wide image draws its last 50 units with the
    /// sprite's last quarter. Methods other than Horizontal fill along the height.
    /// </summary>
    private void Linear(RayTexture texture, Sprite sprite, Rect r, Matrix4x4 m, RayColor tint, Image image)
    {
        var a = image.fillAmount;
        if (a <= 0) return;
        var sw = sprite.rect.width;
        var sh = sprite.rect.height;
        var fromEnd = image.fillOrigin == 1;
        if (image.fillMethod == FillMethod.Horizontal)
        {
            var w = r.width * a;
            var part = fromEnd ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
            var uv = fromEnd ? new Rect(sw * (1 - a), 0, sw * a, sh) : new Rect(0, 0, sw * a, sh);
            SpriteQuad(texture, sprite, part, uv, m, tint);
        }
        else
        {
            var h = r.height * a;
            var part = fromEnd ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
            var uv = fromEnd ? new Rect(0, sh * (1 - a), sw, sh * a) : new Rect(0, 0, sw, sh * a);
            SpriteQuad(texture, sprite, part, uv, m, tint);
        }
    }

    /// <summary>A pie from the origin side, swept around the centre; each slice is a quad with two equal corners.</summary>
    private void Radial(RayTexture texture, Sprite sprite, Rect r, Matrix4x4 m, RayColor tint, Image image)
    {
        var a = image.fillAmount;
        if (a <= 0) return;
        if (a >= 1)
        {
            SpriteQuad(texture, sprite, r, new Rect(0, 0, sprite.rect.width, sprite.rect.height), m, tint);
            return;
        }
        // Degrees counterclockwise from the right: origin 1 is the right side, 2 the top, 3 the
        // left, and other values the bottom.
        var start = image.fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = 360f * a * (image.fillClockwise ? -1 : 1);
        var count = 0;
        _fan[count++] = OnSquare(start);
        // The square's corners sit at 45 degrees plus a quarter turn; the pie bends at each one it passes.
        var dir = Math.Sign(sweep);
        // The first corner beyond the start in the sweep's direction: from 90 it is 45 clockwise
        // and 135 counterclockwise.
        var corner = dir < 0 ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (corner == start) corner += 90f * dir;
        // Compares degrees travelled, whichever way the sweep goes. A clockwise quarter from 90
        // takes the corner at 45, stops at -45 and ends at 0, giving two slices. The count limit
        // keeps a slot free for that end point.
        while ((corner - start) * dir < MathF.Abs(sweep) && count < _fan.Length - 1)
        {
            _fan[count++] = OnSquare(corner);
            corner += 90f * dir;
        }
        _fan[count++] = OnSquare(start + sweep);
        var c = r.center;
        var half = r.size / 2;
        var tex = TexelRect(texture, sprite);
        Vector2 Local(Vector2 p) => c + p * half;
        // Maps -1..1 to the sprite's place in the texture, with y turned over because v runs down:
        // p.Y = 1 is the sprite's top row.
        Vector2 Uv(Vector2 p) => new(tex.X + (p.X + 1) / 2 * tex.Width, tex.Y + (1 - p.Y) / 2 * tex.Height);
        for (var i = 0; i + 1 < count; i++)
        {
            var p0 = _fan[i];
            var p1 = _fan[i + 1];
            Quad(texture.Id, m, Local(Vector2.Zero), Local(p0), Local(p1), Local(p1), Uv(Vector2.Zero), Uv(p0), Uv(p1), Uv(p1), tint);
        }
    }

    /// <summary>
    /// Dividing by the larger component pushes the unit vector out to the square's edge: 45 degrees
    /// gives (1, 1) and 90 gives (0, 1). That component is at least about 0.7, so the division
    /// holds for any angle.
    /// </summary>
    private static Vector2 OnSquare(float degrees)
    {
        var d = degrees * MathF.PI / 180f;
        var v = new Vector2(MathF.Cos(d), MathF.Sin(d));
        return v / MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
    }

    /// <summary>The sprite's place in the texture, in texture coordinates (v down).</summary>
    private static Rectangle TexelRect(RayTexture texture, Sprite sprite) =>
        new(sprite.rect.x / texture.Width, sprite.rect.y / texture.Height, sprite.rect.width / texture.Width, sprite.rect.height / texture.Height);

    /// <summary>Draws <paramref name="local"/> with the part <paramref name="uv"/> of the sprite (sprite pixels, y up from its bottom).</summary>
    private void SpriteQuad(RayTexture texture, Sprite sprite, Rect local, Rect uv, Matrix4x4 m, RayColor tint)
    {
        var tw = (float)texture.Width;
        var th = (float)texture.Height;
        var u0 = (sprite.rect.x + uv.xMin) / tw;
        var u1 = (sprite.rect.x + uv.xMax) / tw;
        // Sprite rows count from the texture's top but uv from the sprite's bottom. For a sprite
        // at y 32, 16 high, in a 64 high texture, uv rows 0 to 4 give v from 0.6875 to 0.75.
        var vTop = (sprite.rect.y + sprite.rect.height - uv.yMax) / th;
        var vBottom = (sprite.rect.y + sprite.rect.height - uv.yMin) / th;
        Rectangle(texture.Id, local, m, new Vector2(u0, vTop), new Vector2(u1, vBottom), tint);
    }

    private void DrawRaw(RawImage raw, in UIDrawItem item)
    {
        var tint = TextRenderer.ToRay(item.color);
        if (raw.texture is not { } source)
        {
            Solid(item.localRect, item.matrix, tint);
            return;
        }
        var texture = textures.Get(source);
        var uv = raw.uvRect;
        // The texture's rows run from the top; uvRect counts from the bottom.
        Rectangle(texture.Id, item.localRect, item.matrix, new Vector2(uv.xMin, 1 - uv.yMax), new Vector2(uv.xMax, 1 - uv.yMin), tint);
    }

    private void DrawText(UIText label, in UIDrawItem item)
    {
        var lines = label.lines;
        var size = label.resolvedFontSize;
        var pixels = size * item.scale.Y;
        // Also turns away zero and negative sizes, which a zero or mirrored scale produces.
        if (pixels < 1) return;
        // The outline fades with its label: alpha 0.5 on an item at 0.5 gives 0.25.
        GameColor? outline = label.outlineColor is { } o ? o with { a = o.a * item.color.a } : null;
        var outlineWidth = label.outlineWidth * item.scale.Y;
        var bold = label.fontStyle == FontStyle.Bold;
        var source = label.text;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.length == 0) continue;
            var origin = Vector2.Transform(label.GetLineOrigin(i), item.matrix);
            text.DrawLine(source.AsSpan(line.start, line.length), new Vector2(origin.X, _screenHeight - origin.Y), pixels, item.color, outline, outlineWidth, bold);
        }
    }

    private void DrawCaret(InputField field, UIText label, in UIDrawItem host)
    {
        var at = field.GetCaretLocalPosition();
        var height = TextLayout.LineHeight(label.resolvedFontSize);
        // Two screen pixels at any scale: 4 local units at scale 0.5. The lower bound prevents a
        // division by zero.
        var width = 2f / Math.Max(0.01f, host.scale.X);
        // The caret position is its top, while a Rect starts at its bottom. Colour comes from the
        // field's text even when the placeholder hosts the caret, so only the group's alpha is
        // taken from the host.
        Solid(new Rect(at.X, at.Y - height, width, height), host.matrix, TextRenderer.ToRay(label.color with { a = host.groupAlpha }));
    }

    private void Solid(Rect local, Matrix4x4 m, RayColor tint)
    {
        var white = GlyphAtlas.White;
        var atlas = text.Atlas.Texture;
        // All four corners sample the middle of the white patch, so filtering can't pull in
        // neighbouring glyphs.
        var uv = new Vector2((white.X + white.Width / 2) / atlas.Width, (white.Y + white.Height / 2) / atlas.Height);
        Rectangle(atlas.Id, local, m, uv, uv, tint);
    }

    /// <summary>
    /// Corners go top left, bottom left, bottom right, top right, and the texture coordinates must
    /// keep that order; uvTopLeft belongs to local.yMax.
    /// </summary>
    private void Rectangle(uint texture, Rect local, Matrix4x4 m, Vector2 uvTopLeft, Vector2 uvBottomRight, RayColor tint) =>
        Quad(texture, m,
            new Vector2(local.xMin, local.yMax), new Vector2(local.xMin, local.yMin), new Vector2(local.xMax, local.yMin), new Vector2(local.xMax, local.yMax),
            uvTopLeft, new Vector2(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), tint);

    /// <summary>One quad: corners in local units (y up), taken to window pixels (y down).</summary>
    private void Quad(uint texture, Matrix4x4 m, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, RayColor tint)
    {
        var pa = Vector2.Transform(a, m);
        var pb = Vector2.Transform(b, m);
        var pc = Vector2.Transform(c, m);
        var pd = Vector2.Transform(d, m);
        if (text.HasHeld)
        {
            // Bounds in window pixels, where the largest y up becomes the smallest y down. A
            // turned quad's box exceeds the quad, which can only flush text sooner than needed.
            var x0 = MathF.Min(MathF.Min(pa.X, pb.X), MathF.Min(pc.X, pd.X));
            var x1 = MathF.Max(MathF.Max(pa.X, pb.X), MathF.Max(pc.X, pd.X));
            var y0 = _screenHeight - MathF.Max(MathF.Max(pa.Y, pb.Y), MathF.Max(pc.Y, pd.Y));
            var y1 = _screenHeight - MathF.Min(MathF.Min(pa.Y, pb.Y), MathF.Min(pc.Y, pd.Y));
            // Labels held back stay under anything drawn over them later.
            if (text.Overlaps(x0, y0, x1, y1)) text.Flush();
        }
        // Makes room for four vertices before the quad begins, so a full batch is drawn between
        // quads and not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(pa, ua);
        Vertex(pb, ub);
        Vertex(pc, uc);
        Vertex(pd, ud);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, Vector2 uv)
    {
        // The coordinate must come first: rlgl attaches the current one to the next vertex.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, _screenHeight - p.Y);
    }
}
