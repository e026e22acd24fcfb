/*
 * Builds the recipes for the header, counters, badge, round and menu buttons, and the tap button
 * in wide and small forms. Counter, TapButton and SizeToggle hold the shared layouts, while the
 * single pieces are painted inline in All. Layers go from shadow to outline to face to icon, and
 * canvases are larger than the shapes where a shadow needs room.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content.Sprites;

/// <summary>Header bar, currency counters, badges, side buttons and the big tap button.</summary>
internal static class HudSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("header_bar", 128, 128, c =>
        {
            // Starting at y -40 puts the upper corners outside the canvas, so only the lower ones
            // look rounded. The bar ends at y 116, leaving 12 rows for the shadow.
            var bar = RoundRect(4, -40, 120, 156, 28);
            c.Shadow(bar, Shadow, 0, 4, 8);
            c.Fill(bar, Color.FromRgb(121, 85, 72, 200));
            c.Fill(bar.Grow(-4), Paint.Vertical(0, 112, Color.FromRgb(161, 122, 104, 210), Color.FromRgb(121, 85, 72, 210)));
        }, new Vector4Border(40, 40, 40, 40));
        yield return Counter("counter_coin", VectorIcon.Coin);
        yield return Counter("counter_energy", VectorIcon.Energy);
        yield return Counter("counter_diamond", VectorIcon.Diamond);
        yield return new SpriteRecipe("badge", 48, 48, c =>
        {
            var dot = Circle(24, 23, 20);
            c.Shadow(dot, Shadow, 0, 2, 3);
            c.Fill(dot, Color.white);
            c.Fill(dot.Grow(-4), Paint.Vertical(7, 39, Lighter(BadgeRed, 0.25f), Darker(BadgeRed, 0.1f)));
            c.Fill(Ellipse(24, 14, 9, 4), Color.white, 0.35f);
        });
        yield return new SpriteRecipe("notification_button", 120, 120, c => UiPainter.RoundButton(c, 60, 57, 52, PanelCream, PanelOutline));
        yield return new SpriteRecipe("menu_button", 124, 124, c => UiPainter.Button(c, new Rect(6, 4, 112, 112), ActionOrange, false, 28));
        yield return new SpriteRecipe("menu_button_pressed", 124, 124, c => UiPainter.Button(c, new Rect(6, 4, 112, 112), ActionOrange, true, 28));
        // The wide form's own size (UIManager.WideTapSize), so its face is not stretched.
        yield return new SpriteRecipe("main_tap_l", 574, 232, c => TapButton(c, new Rect(6, 4, 560, 219), false));
        yield return new SpriteRecipe("main_tap_l_pressed", 574, 232, c => TapButton(c, new Rect(6, 4, 560, 219), true));
        // The square rectangle makes TapButton choose its centred layout with the sheep alone.
        yield return new SpriteRecipe("main_tap_s", 184, 184, c => TapButton(c, new Rect(7, 4, 170, 170), false));
        yield return new SpriteRecipe("main_tap_s_pressed", 184, 184, c => TapButton(c, new Rect(7, 4, 170, 170), true));
        yield return SizeToggle("main_tap_size_0", shrink: true);
        yield return SizeToggle("main_tap_size_1", shrink: false);
        yield return new SpriteRecipe("main_header_sub_ranking_a", 104, 104, c =>
        {
            UiPainter.RoundButton(c, 52, 50, 44, DiamondBlue, Color.white);
            VectorIcons.Paint(c, VectorIcon.Trophy, 26, 22, 52);
        });
    }

    /// <summary>
    /// The left border of 80 holds the whole icon, which ends at x 72, and the right border of 60
    /// begins at x 220, before the plus button at 231. Only the empty middle stretches.
    /// </summary>
    private static SpriteRecipe Counter(string name, VectorIcon icon) => new(name, 280, 76, c =>
    {
        var pill = Pill(34, 12, 240, 52);
        c.Shadow(pill, Shadow, 0, 3, 4);
        c.Fill(pill, Color.FromRgb(62, 39, 35, 150));
        c.Fill(pill.Edge(3), Color.FromRgb(255, 255, 255, 70));
        c.Fill(Pill(231, 20, 36, 36), LevelUpGreen);
        // Both bars of the plus are centred on (249, 38), the middle of the green circle.
        c.Fill(Union(RoundRect(245, 25, 8, 26, 3), RoundRect(236, 34, 26, 8, 3)), Color.white);
        VectorIcons.Paint(c, icon, 4, 4, 68);
    }, new Vector4Border(80, 30, 60, 30));

    /// <summary>
    /// Chooses its layout from the rectangle's shape, so one method serves both sizes.
    /// </summary>
    private static void TapButton(PixelCanvas c, Rect r, bool pressed)
    {
        UiPainter.Button(c, r, LevelUpGreen, pressed, MathF.Min(r.height / 2, 60));
        // 62% of the height, capped at 140: the wide form gets about 135.8 and the small one
        // 105.4.
        var size = MathF.Min(r.height * 0.62f, 140);
        // Wider than 1.5 times the height puts the sheep at 28% of the width to make room for the
        // hand. For 560 by 219 the limit is 328.5, so the centre is 6 + 156.8 = 162.8; for 170 by
        // 170 it is the middle, 91.
        var cx = r.width > r.height * 1.5f ? r.x + r.width * 0.28f : r.center.X;
        // Pressing moves the icon down 6 units, and the hand below uses the same shift so that
        // both move together.
        VectorIcons.Paint(c, VectorIcon.SheepFace, cx - size / 2, r.y + (r.height - 8) / 2 - size / 2 + (pressed ? 6 : 0), size);
        // Must stay the exact opposite of the test for cx, or the hand would be drawn over a
        // centred sheep.
        if (r.width <= r.height * 1.5f) return;
        VectorIcons.Paint(c, VectorIcon.Hand, r.xMax - r.width * 0.3f - size * 0.35f, r.y + r.height * 0.22f + (pressed ? 6 : 0), size * 0.7f);
    }

    private static SpriteRecipe SizeToggle(string name, bool shrink) => new(name, 84, 84, c =>
    {
        UiPainter.RoundButton(c, 42, 40, 36, PanelCream, PanelOutline);
        // With y growing downwards, the shrink arrow points down to (42, 48) and the other up to
        // (42, 30).
        var arrow = shrink ? Polygon(30, 30, 54, 30, 42, 48) : Polygon(30, 48, 54, 48, 42, 30);
        c.Fill(arrow.Grow(2), Darker(LevelUpGreen, 0.4f));
        c.Fill(arrow, LevelUpGreen);
    });
}
