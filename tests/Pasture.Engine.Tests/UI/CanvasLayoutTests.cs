/*
 * Checks where UI rects end up on screen after anchors, pivots, scaling and layout groups have
 * been applied. A test builds a canvas through UiKit, sets up rect transforms, and steps the host
 * so that layout runs before it reads GetScreenRect or the anchored position. Sizes are set in
 * canvas units but screen rects are in pixels with Y going up, so expected values carry the canvas
 * scale, 0.75 for the host's default 540x960 window. Screen.SetSize changes the window and needs
 * another step before the new layout can be read.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// Compares the four parts one by one to two decimals, since scaled coordinates such as 720 -
    /// 70 * 0.5625 need not come out exact in floats.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    /// <summary>
    /// The scale is the smaller of w/720 and h/1280, so the whole 720x1280 area stays visible. For
    /// 1280x720 those are 1.778 and 0.5625; 0.5625 wins, and the canvas becomes 1280 / 0.5625 =
    /// 2275.556 units wide and 1280 high.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 720f, 1280f)]
    [InlineData(1280, 720, 0.5625f, 2275.556f, 1280f)]
    [InlineData(1080, 1920, 1.5f, 720f, 1280f)]
    [InlineData(720, 1600, 1f, 720f, 1600f)]
    public void Scaler_expands_the_canvas_past_the_reference_along_the_longer_side(int w, int h, float scale, float cw, float ch)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(w, h);
        var canvas = UiKit.Canvas();
        var full = UiKit.Image("Full", canvas.transform, Vector2.Zero, Vector2.Zero);
        full.rectTransform.Stretch();
        host.Step();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(cw, canvas.size.X, 2);
        Assert.Equal(ch, canvas.size.Y, 2);
        // A stretched child must cover the window exactly at any scale, which ties the canvas size
        // and the scale factor together.
        AssertRect(new Rect(0, 0, w, h), full.rectTransform.GetScreenRect());
    }

    // Canvas 720x1280 units on a 540x960 window: screen = units * 0.75.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 232.5f, 442.5f, 75f, 75f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 200f, 50f, 7.5f, 907.5f, 150f, 37.5f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, 15f, 37.5f, 510f, 885f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -20f, 120f, 7.5f, 22.5f, 525f, 90f)]
    [InlineData(1f, 0.5f, 1f, 0.5f, 1f, 0.5f, -5f, 100f, 80f, 60f, 476.25f, 532.5f, 60f, 45f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 40f, 270f, 480f, 75f, 30f)]
    public void Anchors_pivot_position_and_size_place_the_rect_in_its_parent(
        float minX, float minY, float maxX, float maxY, float px, float py, float ax, float ay, float sx, float sy,
        float x, float y, float w, float h)
    {
        // Second row traced: anchors and pivot at the top left put the pivot at (10, 1260) units.
        // A size of 200x50 hangs below it, so the lower left corner is (10, 1210), or (7.5, 907.5)
        // in pixels.
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rt = UiKit.Rect("R", canvas.transform, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(px, py);
        rt.anchoredPosition = new Vector2(ax, ay);
        // Between spread anchors the size is added to the parent's span: -40 and -100 on a
        // 720x1280 parent give 680x1180 units, or 510x885 pixels.
        rt.sizeDelta = new Vector2(sx, sy);
        host.Step();

        AssertRect(new Rect(x, y, w, h), rt.GetScreenRect());
        // Layout must leave the anchored position as it was set, without rounding it through a
        // conversion to world space and back.
        Assert.Equal(new Vector2(ax, ay), rt.anchoredPosition);
    }

    /// <summary>
    /// The child is inset by 10 on its four sides, so it follows the parent's size, while the
    /// parent's scale and rotation reach it through the transform chain.
    /// </summary>
    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_into_child_rects()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var parent = UiKit.Rect("P", canvas.transform, Vector2.Zero, new Vector2(200, 100));
        var child = UiKit.Rect("C", parent, Vector2.Zero, Vector2.Zero);
        child.Stretch(10, 10, 10, 10);
        parent.localScale = new Vector3(2, 2, 1);
        host.Step();
        // 180x80 units doubled, centred on the screen centre (270, 480).
        AssertRect(new Rect(270 - 135, 480 - 60, 270, 120), child.GetScreenRect());

        // A quarter turn about the shared centre swaps the extents: the 270x120 pixel rect becomes
        // 120x270. GetScreenRect therefore has to work from the rotated corners.
        parent.localEulerAngles = new Vector3(0, 0, 90);
        host.Step();
        AssertRect(new Rect(270 - 60, 480 - 135, 120, 270), child.GetScreenRect());
    }

    [Fact]
    public void Anchored_layout_survives_a_window_turn_and_direct_moves_update_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var corner = UiKit.Rect("Corner", canvas.transform, new Vector2(10, -20), new Vector2(100, 50));
        // Anchors and pivot are moved to the top left after creation, and the expected rect below
        // relies on the anchored position staying (10, -20) through that change.
        corner.anchorMin = corner.anchorMax = corner.pivot = new Vector2(0, 1);
        var mover = UiKit.Rect("Mover", canvas.transform, Vector2.Zero, new Vector2(10, 10));
        host.Step();

        // The first step laid the canvas out in portrait, so this turn has to replace a finished
        // layout. The canvas grows from 720 to about 2275.6 units wide, and the scale drops to
        // 0.5625.
        Screen.SetSize(1280, 720);
        host.Step();
        var s = 0.5625f;
        // The bottom edge lies 70 units below the top of the window: 20 of offset plus 50 of
        // height.
        AssertRect(new Rect(10 * s, 720 - 70 * s, 100 * s, 50 * s), corner.GetScreenRect());

        // Moving onto another object's position (world units are screen pixels) re-derives the anchored position.
        mover.position = corner.position;
        host.Step();
        // The corner's position is its top left pivot, not its centre. Going back from the centre
        // by half the size, 50 left and 25 up, gives the point where the mover's centre must now
        // be.
        var expected = PointerRouter.ScreenCenterOf(corner.gameObject) - new Vector2(50 * s, -25 * s);
        var actual = PointerRouter.ScreenCenterOf(mover.gameObject);
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        // The mover is anchored to the canvas centre, so its offset is the corner's distance from
        // there: 10 - 1137.78 = -1127.78 across and 640 - 20 = 620 up.
        Assert.Equal(10 - 1280 / s / 2, mover.anchoredPosition.X, 2);
        Assert.Equal(640 - 20, mover.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// The content starts with height 0 and its pivot on the top edge, so the fitter makes it grow
    /// downward while its top stays in place.
    /// </summary>
    [Fact]
    public void Vertical_group_with_a_size_fitter_stacks_rows_and_grows_the_content()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var content = UiKit.Rect("Content", canvas.transform, Vector2.Zero, new Vector2(0, 0));
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 5, 5);
        group.spacing = 4;
        // Row heights are left alone, so the rows keep their 100 units. Widths are still driven by
        // the group, which is why rows created 50 wide end up 700 wide, 720 less the padding.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        for (var i = 0; i < 3; i++) rows.Add(UiKit.Rect("Row" + i, content, Vector2.Zero, new Vector2(50, 100)));
        var hidden = UiKit.Rect("Hidden", content, Vector2.Zero, new Vector2(50, 100));
        // An inactive child must take neither height nor spacing. Counting it would add 104 and
        // make the content 422 high instead of 318.
        hidden.gameObject.SetActive(false);
        host.Step();

        Assert.Equal(5 + 3 * 100 + 2 * 4 + 5, content.rect.height, 3);
        for (var i = 0; i < 3; i++)
        {
            // Rows fill the width inside the padding and go down from the top.
            var r = rows[i].GetScreenRect();
            Assert.Equal(10 * 0.75f, r.x, 2);
            Assert.Equal(700 * 0.75f, r.width, 2);
            Assert.Equal((1280 - 5 - i * 104) * 0.75f, r.yMax, 2);
        }
    }

    /// <summary>
    /// Three cells and two gaps need 320 of the 330 units, and a fourth would need 430, so the row
    /// breaks after three.
    /// </summary>
    [Fact]
    public void Grid_fills_rows_of_fixed_cells()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var grid = UiKit.Rect("Grid", canvas.transform, Vector2.Zero, new Vector2(330, 400));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 4).Select(i => UiKit.Rect("C" + i, grid, Vector2.Zero, Vector2.One)).ToArray();
        host.Step();

        var gridRect = grid.GetScreenRect();
        var third = cells[2].GetScreenRect();
        var fourth = cells[3].GetScreenRect();
        // The third cell starts two cells and two gaps in, 2 * 110 = 220 units. The fourth wraps
        // to the left edge, one cell height and one gap lower, at 60 units.
        Assert.Equal(gridRect.x + 220 * 0.75f, third.x, 2);
        Assert.Equal(gridRect.yMax, third.yMax, 2);
        Assert.Equal(gridRect.x, fourth.x, 2);
        Assert.Equal(gridRect.yMax - 60 * 0.75f, fourth.yMax, 2);
        // The cells were created at 1x1, so this width can only come from cellSize.
        Assert.Equal(100 * 0.75f, fourth.width, 2);
    }
}
