/*
 * Builds the recipes for dialog bodies, the title ribbon, list rows, small plates and the notice
 * glow. Panel, Row and Plate fix size and borders, so their callers choose only name and colours,
 * and a change to one template reaches all its sprites. Plate is public so that other sprite
 * groups can use it too.
 */
namespace Pasture.Content.Sprites;

/// <summary>Dialog bodies, title ribbon and list rows. Sliced sprites keep a margin around them for the shadow.</summary>
internal static class PanelSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Panel("dialog_panel", PanelCream, PanelOutline);
        yield return Panel("dialog_panel_inner", Darker(PanelCream, 0.05f), Darker(PanelCream, 0.14f));
        yield return new SpriteRecipe("title_ribbon", 440, 100, c => UiPainter.Ribbon(c, new Rect(6, 4, 428, 88), RibbonRed), new Vector4Border(110, 30, 110, 30));
        // The first three rows look the same and differ only in name; the later ones mark their
        // state by colour.
        yield return Row("card_row", Color.white, Darker(PanelCream, 0.2f));
        yield return Row("farm_base_data", Color.white, Darker(PanelCream, 0.2f));
        yield return Row("farm_base_data_plain", Color.white, Darker(PanelCream, 0.2f));
        yield return Row("farm_base_data_full", Color.FromRgb(255, 243, 205), Darker(CoinGold, 0.15f));
        yield return Row("farm_base_data_lock", Color.FromRgb(224, 224, 224), Color.FromRgb(158, 158, 158));
        yield return Row("farm_base_data_complete", Color.FromRgb(232, 245, 214), GrassDark);
        yield return new SpriteRecipe("farm_base_img", 140, 140, c =>
        {
            var r = new Rect(6, 4, 128, 128);
            UiPainter.Panel(c, r, Color.FromRgb(220, 241, 200), Darker(GrassDark, 0.1f), 20);
            c.Fill(Shapes.Ellipse(70, 104, 48, 14), GrassDark, 0.5f);
        }, new Vector4Border(36, 36, 36, 36));
        // The notices' sunburst and the plate their reward line sits on.
        yield return Plate("animal_count_plate", Color.FromRgb(255, 236, 200), Darker(PanelCream, 0.3f));
        yield return new SpriteRecipe("notice_glow", 256, 256, c =>
        {
            // Each ray is a wedge from the centre, turned in steps of 30 degrees. Its half-width
            // of 18 at distance 124 makes it about 16.5 degrees wide, leaving gaps of about 13.5
            // degrees.
            for (var i = 0; i < 12; i++)
                c.Fill(Shapes.Polygon(128, 128, 128 - 18, 4, 128 + 18, 4).Rotate(128, 128, i * 30), Color.FromRgb(255, 224, 130), 0.45f);
            // The glow goes over the rays and fades to full transparency at radius 92, hiding
            // where the wedges meet.
            c.Fill(Shapes.Circle(128, 128, 92), new RadialGradientPaint(new System.Numerics.Vector2(128, 128), 92,
                [(0f, Color.FromRgb(255, 250, 220)), (1f, Color.FromRgb(255, 236, 170, 0))]));
        });
    }

    /// <summary>A small pill plate for a count or a reward line.</summary>
    public static SpriteRecipe Plate(string name, Color fill, Color outline) => new(name, 120, 48, c =>
    {
        // The outline is the full pill; the same pill shrunk by 3 is painted over it and spans y 6
        // to 40, matching the gradient's ends.
        var plate = Shapes.Pill(3, 3, 114, 40);
        c.Fill(plate, outline);
        c.Fill(plate.Grow(-3), Paint.Vertical(6, 40, Lighter(fill, 0.15f), fill));
    }, new Vector4Border(22, 20, 22, 20));

    /// <summary>
    /// The body leaves 4 units above and 12 below for the shadow. Side borders of 56 leave 64 of
    /// the 176 units to stretch.
    /// </summary>
    private static SpriteRecipe Panel(string name, Color fill, Color outline) =>
        new(name, 176, 176, c => UiPainter.Panel(c, new Rect(8, 4, 160, 160), fill, outline), new Vector4Border(56, 60, 56, 56));

    private static SpriteRecipe Row(string name, Color fill, Color outline) =>
        new(name, 160, 128, c => UiPainter.Panel(c, new Rect(6, 4, 148, 112), fill, outline, 20), new Vector4Border(44, 44, 44, 44));
}
