/*
 * Describes the settings screen's pictures as recipes: a name, a size and a drawing callback that
 * paints only when it is called. All yields them lazily, so nothing is drawn while listing. The
 * names must match those SettingScreenBuilder asks for, because the two sides meet only through
 * these strings.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Setting;

/// <summary>The settings screen's pieces: the four volume steps, the quality switch, language pills and section plates.</summary>
public static class SettingSprites
{
    private const int Pill = 240;
    private const int PillHeight = 104;

    public static IEnumerable<SpriteRecipe> All()
    {
        for (var step = 0; step <= 3; step++)
        {
            // The callback captures this copy because the loop has a single step variable: a
            // callback run after the loop would otherwise see 4.
            var waves = step;
            yield return new SpriteRecipe("setting_sound_" + step, 128, 128, c => Sound(c, waves));
        }
        yield return Button("setting_button_quality_on", GradeUpBlue);
        yield return Button("setting_button_quality_off", LevelUpGreen);
        yield return Button("setting_lang_on", ActionOrange);
        yield return new SpriteRecipe("setting_lang_off", Pill, PillHeight, c =>
            UiPainter.Button(c, new Rect(6, 2, Pill - 12, PillHeight - 10), Color.FromRgb(238, 226, 212), false), new Vector4Border(50, 50, 50, 44));
        yield return new SpriteRecipe("setting_section", 200, 56, c =>
        {
            var plate = RoundRect(2, 4, 196, 48, 24);
            // The faint layer goes down first and sits 2 pixels off the solid plate of equal size,
            // so only a thin rim of it stays visible. A radius of 24 is half the height of 48,
            // which makes the ends fully round.
            c.Fill(plate, Color.FromRgb(141, 110, 99, 60));
            c.Fill(RoundRect(2, 2, 196, 48, 24), Color.FromRgb(215, 196, 182));
        }, new Vector4Border(28, 26, 28, 26));
    }

    private static SpriteRecipe Button(string name, Color face) =>
        new(name, Pill, PillHeight, c => UiPainter.Button(c, new Rect(6, 2, Pill - 12, PillHeight - 10), face, false), new Vector4Border(50, 50, 50, 44));

    /// <summary>A round cream button with the speaker; step 0 crosses it out, steps 1 to 3 show that many waves.</summary>
    private static void Sound(PixelCanvas c, int waves)
    {
        UiPainter.RoundButton(c, 64, 62, 56, waves == 0 ? DisabledGrey : DiamondBlue, Color.white);
        var ink = Color.white;
        c.Fill(Polygon(30, 50, 46, 50, 66, 32, 66, 92, 46, 74, 30, 74), ink);
        if (waves == 0)
        {
            c.Fill(Line(7, 76, 48, 100, 76), BadgeRed);
            c.Fill(Line(7, 100, 48, 76, 76), BadgeRed);
            return;
        }
        // Radii are 19, 29 and 39 for waves 1 to 3; the widest ends at about x = 110, still inside
        // the disc, whose edge is at 64 + 56 = 120.
        for (var w = 1; w <= waves; w++) c.Fill(Arc(68, 62, 9 + 10 * w, -50, 50, 6), ink);
    }
}
