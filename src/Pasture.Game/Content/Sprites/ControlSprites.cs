/*
 * Builds the recipes for gauges, toggles, scroll bars and tabs, with Fill, Toggle and Tab as
 * templates that vary by colour or state. Parts that are laid over each other share canvas size
 * and borders, so a frame and its fill, or a track and its handle, still line up after slicing.
 * Change such a pair together.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content.Sprites;

/// <summary>Gauges, toggles, tabs and scroll bars.</summary>
internal static class ControlSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("gauge_frame", 200, 44, c =>
        {
            var frame = Pill(2, 2, 196, 38);
            c.Fill(frame, PanelOutline);
            // Shrinking the frame by 4 leaves a groove from x 6 to 194 and y 6 to 36, which is
            // exactly the bar that Fill draws.
            c.Fill(frame.Grow(-4), Paint.Vertical(6, 36, Color.FromRgb(120, 94, 84), Color.FromRgb(170, 140, 126)));
        }, new Vector4Border(22, 20, 22, 20));
        yield return Fill("gauge_fill", LevelUpGreen);
        yield return Fill("gauge_fill_gold", CoinGold);
        yield return Fill("gauge_fill_energy", EnergyCoral);
        yield return Toggle("toggle_on", true);
        yield return Toggle("toggle_off", false);
        yield return new SpriteRecipe("scrollbar_track", 24, 96, c => c.Fill(Pill(4, 2, 16, 92), Color.FromRgb(141, 110, 99, 70)), new Vector4Border(11, 12, 11, 12));
        yield return new SpriteRecipe("scrollbar_handle", 24, 96, c =>
        {
            // One unit larger than the track on each side, so the handle covers the track's edge.
            c.Fill(Pill(3, 1, 18, 94), Darker(PanelOutline, 0.1f));
            c.Fill(Pill(6, 4, 12, 88), Paint.Vertical(4, 92, Lighter(PanelOutline, 0.3f), PanelOutline));
        }, new Vector4Border(11, 12, 11, 12));
        yield return Tab("tab_on", ActionOrange);
        yield return Tab("tab_off", Color.FromRgb(215, 196, 182));
    }

    /// <summary>
    /// Only the colour differs between gauges; the bar's geometry must match the groove in
    /// "gauge_frame".
    /// </summary>
    private static SpriteRecipe Fill(string name, Color color) => new(name, 200, 44, c =>
    {
        var bar = Pill(6, 6, 188, 30);
        c.Fill(bar, Paint.Vertical(6, 36, Lighter(color, 0.3f), Darker(color, 0.12f)));
        c.Fill(Pill(16, 10, 168, 8), Color.white, 0.35f);
    }, new Vector4Border(22, 20, 22, 20));

    private static SpriteRecipe Toggle(string name, bool on) => new(name, 128, 72, c =>
    {
        var track = Pill(4, 4, 120, 60);
        var color = on ? LevelUpGreen : DisabledGrey;
        c.Shadow(track, Shadow, 0, 3, 4);
        c.Fill(track, Darker(color, 0.35f));
        c.Fill(track.Grow(-4), Paint.Vertical(8, 60, Darker(color, 0.1f), Lighter(color, 0.15f)));
        // The track spans x 4 to 124 and the knob has radius 24, so centres 94 and 34 leave the
        // same 6-unit gap at either end: 94 + 24 = 118 and 34 - 24 = 10.
        var knobX = on ? 94f : 34f;
        var knob = Circle(knobX, 33, 24);
        c.Shadow(knob, Shadow, 0, 3, 3);
        c.Fill(knob, Darker(PanelCream, 0.2f));
        c.Fill(knob.Grow(-3), Paint.Vertical(9, 57, Color.white, PanelCream));
    });

    private static SpriteRecipe Tab(string name, Color color) => new(name, 208, 88, c =>
    {
        // The shape runs down to y 104 on a canvas 88 high, so its lower rounded corners fall
        // outside and the tab ends in a straight cut.
        var tab = RoundRect(4, 4, 200, 100, 22);
        c.Fill(tab, Darker(color, 0.35f));
        c.Fill(tab.Grow(-4), Paint.Vertical(8, 88, Lighter(color, 0.3f), color));
        c.Fill(RoundRect(22, 12, 164, 14, 7), Color.white, 0.25f);
    }, new Vector4Border(36, 10, 36, 40));
}
