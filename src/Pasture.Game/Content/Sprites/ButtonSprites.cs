/*
 * Produces the button recipes as name, size and a deferred paint callback. All walks a table of
 * role names and face colours and yields a normal and a "_pressed" recipe for each, then adds the
 * round close button in both states. Roles that share a colour give equal pictures under different
 * names.
 */
namespace Pasture.Content.Sprites;

/// <summary>Pill buttons by role, each with a pressed twin; the farm and animal screens use the role names.</summary>
internal static class ButtonSprites
{
    private const int W = 240;
    private const int H = 104;

    public static IEnumerable<SpriteRecipe> All()
    {
        (string Name, Color Face)[] roles =
        [
            ("button_green", LevelUpGreen),
            ("button_blue", GradeUpBlue),
            ("button_orange", OpenOrange),
            ("button_grey", DisabledGrey),
            ("button_red", CloseRed),
            ("farm_button_0", LevelUpGreen),
            ("farm_button_1", GradeUpBlue),
            ("farm_button_2", OpenOrange),
            ("farm_button_g", DisabledGrey),
            ("main_farm_up_button", OpenOrange),
            ("main_farm_up_button_g", DisabledGrey),
            ("farm_animal_button_0", GradeUpBlue),
            ("farm_animal_button_1", LevelUpGreen),
            ("farm_animal_button_2", DisabledGrey),
        ];
        // The 14 roles give 28 recipes, and the close button brings the total to 30.
        foreach (var (name, face) in roles)
        {
            yield return Pill(name, face, false);
            yield return Pill(name + "_pressed", face, true);
        }
        yield return Round("close_button", false);
        yield return Round("close_button_pressed", true);
    }

    /// <summary>
    /// Side borders of 50 keep the rounded ends unstretched and leave 140 of the 240 units to
    /// stretch.
    /// </summary>
    private static SpriteRecipe Pill(string name, Color face, bool pressed) =>
        new(name, W, H, c => UiPainter.Button(c, new Rect(6, 2, W - 12, H - 10), face, pressed), new Vector4Border(50, 50, 50, 44));

    private static SpriteRecipe Round(string name, bool pressed) => new(name, 96, 96, c =>
    {
        var face = pressed ? Darker(CloseRed, 0.12f) : CloseRed;
        UiPainter.RoundButton(c, 48, 46, 40, face, Color.white);
        // The 44-unit cross starts at (26, 24), so its centre falls on the button's own, (48, 46).
        VectorIcons.Paint(c, VectorIcon.Close, 26, 24, 44);
    });
}
