/*
 * Draws one window's worth of a tall art sheet per call. Draw first applies input to the scroll
 * offset, then passes a running y through header, model grid, header and sprite grid; each returns
 * the y where the next block starts, and the last one gives the limit for the next frame's
 * scrolling. Grids skip rows out of view yet still count them in the y they return. The title band
 * is painted last, so scrolled content passes beneath it.
 */
using Pasture.Desktop.Drawing;
using Pasture.Desktop.Text;
using Pasture.Engine.Core;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Engine.Timing;
using Pasture.Engine.UI;
using Raylib_cs;
using GameColor = Pasture.Engine.Core.Color;

namespace Pasture.Desktop.Gallery;

/// <summary>
/// Every painted sprite and every model recipe on one scrolling sheet, each with its name, for reviewing the art.
/// Models turn slowly; all of them go to the GPU in one batch under an orthographic camera whose world units are
/// window pixels.
/// </summary>
internal sealed class GalleryView(TextRenderer text, TextureCache textures, ModelCache models, WorldBatch batch)
{
    public const int TitleHeight = 44;
    public static readonly GameColor Background = GameColor.FromRgb(255, 248, 236);
    public static readonly GameColor TitleBand = GameColor.FromRgb(139, 195, 74);
    public static readonly GameColor ModelCell = GameColor.FromRgb(189, 228, 244);
    public static readonly GameColor Grass = GameColor.FromRgb(139, 195, 74);
    private static readonly GameColor Ink = GameColor.FromRgb(93, 64, 55);
    private static readonly GameColor CheckerA = GameColor.FromRgb(236, 232, 226);
    private static readonly GameColor CheckerB = GameColor.FromRgb(214, 208, 200);
    /// <summary>
    /// Scratch space refilled for each model in turn. Only the first Bones.Length entries are
    /// handed on, and AsSpan throws if a mesh has more than 256 bones.
    /// </summary>
    private readonly Matrix4x4[] _pose = new Matrix4x4[256];
    /// <summary>
    /// Pixels by which the sheet is shifted up; Scroll keeps it between 0 and _maxScroll.
    /// </summary>
    private float _scroll;

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Scroll(height);
        var sprites = Resources.LoadAll<Sprite>("");
        var recipes = ModelLibrary.All.ToArray();
        Raylib.ClearBackground(TextRenderer.ToRay(Background));

        // Models first: the living art is what the first page shows.
        var y = TitleHeight + 8 - _scroll;
        y = Header($"Models ({recipes.Length})", y, width);
        y = ModelGrid(recipes, y, width, height);
        y = Header($"Sprites ({sprites.Length})", y + 8, width);
        var bottom = SpriteGrid(sprites, y, width, height);
        // The bottom edge already has the scroll offset taken off, so adding it back gives a limit
        // that does not depend on the current position. With height 720, bottom 1000 and scroll
        // 200 the limit is 496.
        _maxScroll = Math.Max(0, bottom + _scroll - height + 16);

        Rect(0, 0, width, TitleHeight, TitleBand);
        text.DrawLine("Pasture art gallery", new Vector2(14, 9), 22, GameColor.FromRgb(255, 250, 240), GameColor.FromRgb(85, 139, 47), 2, bold: true);
    }

    /// <summary>
    /// Set at the end of Draw and read by Scroll at the start of the next one. It is 0 in the first
    /// frame, which holds the sheet at the top until its length is known.
    /// </summary>
    private float _maxScroll;

    /// <summary>The wheel scrolls; the arrow keys (also from a script) turn a page, Home and End jump.</summary>
    private void Scroll(int height)
    {
        // A positive step moves towards the top, because it is subtracted from the offset below.
        var step = Input.mouseScrollDelta.Y * 60f;
        // A page is the window less the title band and 40 pixels of overlap: 636 pixels in a
        // window 720 high.
        if (Input.GetKeyDown(KeyCode.DownArrow)) step -= height - TitleHeight - 40;
        if (Input.GetKeyDown(KeyCode.UpArrow)) step += height - TitleHeight - 40;
        // Home and End replace the step instead of adding to it, and the clamp turns the huge
        // value into 0 or _maxScroll.
        if (Input.GetKeyDown(KeyCode.Home)) step = float.MaxValue;
        if (Input.GetKeyDown(KeyCode.End)) step = -float.MaxValue;
        _scroll = Math.Clamp(_scroll - step, 0, _maxScroll);
    }

    private float Header(string title, float y, int width)
    {
        text.DrawLine(title, new Vector2(14, y), 20, Ink, bold: true);
        Rect(14, y + 28, width - 28, 2, Ink with { a = 0.3f });
        return y + 38;
    }

    private float SpriteGrid(Sprite[] sprites, float y, int width, int height)
    {
        if (sprites.Length == 0) return Empty("no sprites are painted yet", y);
        // Integer division: a width of 1280 gives 12 columns, and the cells then stretch to share
        // the width less its margins.
        var columns = Math.Max(3, width / 104);
        var cell = (width - 16f) / columns;
        var rowHeight = cell + 18;
        for (var i = 0; i < sprites.Length; i++)
        {
            var x = 8 + i % columns * cell;
            var top = y + i / columns * rowHeight;
            // Rows below the window or wholly behind the title band are skipped before their
            // texture is requested.
            if (top > height || top + rowHeight < TitleHeight) continue;
            var box = cell - 10;
            Checker(x + 5, top + 5, box);
            var s = sprites[i];
            var r = s.rect;
            // The tighter side decides the scale, and Max keeps a zero-sized rectangle from
            // dividing by zero. In a box of 95, a 190x50 sprite scales by 0.5 to 95x25, while a
            // 16x16 one stops at the cap of 2 and shows as 32x32.
            var fit = Math.Min(box / Math.Max(1, r.width), box / Math.Max(1, r.height));
            fit = Math.Min(fit, 2f);
            var w = r.width * fit;
            var h = r.height * fit;
            var texture = textures.Get(s.texture);
            Raylib.DrawTexturePro(texture, new Rectangle(r.x, r.y, r.width, r.height),
                new Rectangle(x + 5 + (box - w) / 2, top + 5 + (box - h) / 2, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            Label(s.name, x + 2, top + cell - 2, cell - 4, 11);
        }
        // Rounds the row count up, so 25 sprites in 12 columns take (25 + 11) / 12 = 3 rows.
        return y + (sprites.Length + columns - 1) / columns * rowHeight;
    }

    private float ModelGrid(ModelRecipe[] recipes, float y, int width, int height)
    {
        if (recipes.Length == 0) return Empty("no model recipes yet", y);
        var columns = Math.Max(2, width / 150);
        var cell = (width - 16f) / columns;
        var rowHeight = cell + 18;
        // A view height equal to the window height makes one world unit one pixel, and the centre
        // at (width / 2, -height / 2) puts window point (x, y) at world (x, -y).
        var camera = new Camera3D
        {
            Position = new Vector3(width / 2f, -height / 2f, 500),
            Target = new Vector3(width / 2f, -height / 2f, 0),
            Up = Vector3.UnitY,
            FovY = height,
            Projection = CameraProjection.Orthographic,
        };
        // Radians: a full turn takes about nine seconds.
        var yaw = Time.unscaledTime * 0.7f + 0.6f;
        // Cell backgrounds are drawn in this first pass; the list lets the 3D pass and the labels
        // reuse the same positions afterwards.
        var visible = new List<(ModelRecipe Recipe, float X, float Top)>();
        for (var i = 0; i < recipes.Length; i++)
        {
            var x = 8 + i % columns * cell;
            var top = y + i / columns * rowHeight;
            if (top > height || top + rowHeight < TitleHeight) continue;
            Rect(x + 4, top + 4, cell - 8, cell - 8, ModelCell);
            Rect(x + 4, top + 4 + (cell - 8) * 0.62f, cell - 8, (cell - 8) * 0.38f, Grass);
            visible.Add((recipes[i], x, top));
        }
        Raylib.BeginMode3D(camera);
        batch.Begin();
        // Counts the models drawn, not places in the library, so a model's motion depends on which
        // rows are in view.
        var index = 0;
        foreach (var (recipe, x, top) in visible)
        {
            var mesh = models.Get(recipe);
            // An empty mesh keeps its cell and label but uses up no motion index.
            if (mesh.VertexCount == 0) continue;
            var extent = mesh.BoundsMax - mesh.BoundsMin;
            // The longest side, with 15% to spare, fills the cell less 30 pixels: a cell of 158
            // and a side of 2 give 128 / 2.3, about 55.7. The floor of 1e-3 avoids dividing by
            // zero.
            var scale = (cell - 30) / Math.Max(1e-3f, Math.Max(extent.X, Math.Max(extent.Y, extent.Z)) * 1.15f);
            var center = (mesh.BoundsMin + mesh.BoundsMax) / 2;
            // The factors apply from left to right. Centring must come before the rotations and
            // placing after them, or the model would swing around a distant point instead of
            // turning in its cell.
            var world = Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateRotationX(-0.42f)
                * Matrix4x4.CreateTranslation(x + cell / 2, -(top + cell / 2 - 4), 0);
            Pose.Compute(mesh, MotionFor(recipe, index++), Time.unscaledTime, _pose);
            batch.Add(mesh, world, _pose.AsSpan(0, mesh.Bones.Length), Vector4.One);
        }
        batch.End();
        Raylib.EndMode3D();
        // Labels use window pixels, so they wait until the 3D camera is off.
        foreach (var (recipe, x, top) in visible) Label(recipe.name, x + 2, top + cell - 4, cell - 4, 12);
        return y + (recipes.Length + columns - 1) / columns * rowHeight;
    }

    private static readonly Motion[] Showcase = [Motion.Walk, Motion.Run, Motion.Happy, Motion.Eat, Motion.Walk, Motion.Sit, Motion.Bark, Motion.Sleep];

    /// <summary>Neighbouring animals show different motions, and each changes every few seconds.</summary>
    private static Motion MotionFor(ModelRecipe recipe, int index)
    {
        if (recipe.rig == "static") return Motion.Idle;
        // Moves one entry on every four seconds: index 7 at 9 seconds gives (7 + 2) % 8 = 1, Run,
        // which a bird shows as Fly.
        var m = Showcase[(index + (int)(Time.unscaledTime / 4f)) % Showcase.Length];
        return recipe.rig == "bird" && m == Motion.Run ? Motion.Fly : m;
    }

    private float Empty(string message, float y)
    {
        text.DrawLine(message, new Vector2(18, y), 16, Ink with { a = 0.6f });
        return y + 30;
    }

    private void Label(string name, float x, float y, float width, float size)
    {
        var shown = name;
        // Cuts characters off the end until the name and its ellipsis fit, but keeps at least one
        // character however narrow the cell is.
        if (text.Measure(shown, size) > width)
        {
            while (shown.Length > 1 && text.Measure(shown + "…", size) > width) shown = shown[..^1];
            shown += "…";
        }
        text.DrawLine(shown, new Vector2(x + (width - text.Measure(shown, size)) / 2, y), size, Ink);
    }

    private void Checker(float x, float y, float size)
    {
        const int Squares = 6;
        var step = size / Squares;
        for (var j = 0; j < Squares; j++)
            for (var i = 0; i < Squares; i++)
                Rect(x + i * step, y + j * step, step, step, (i + j) % 2 == 0 ? CheckerA : CheckerB);
    }

    /// <summary>
    /// Stretches the glyph atlas's White area over the target and tints it, so plain shapes need no
    /// texture of their own.
    /// </summary>
    private void Rect(float x, float y, float w, float h, GameColor color) =>
        Raylib.DrawTexturePro(text.Atlas.Texture, GlyphAtlas.White, new Rectangle(x, y, w, h), Vector2.Zero, 0, TextRenderer.ToRay(color));
}
