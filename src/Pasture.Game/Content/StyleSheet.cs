namespace Pasture.Content;

/// <summary>The game's palette and metrics at the 720-wide reference canvas; every recipe paints from these.</summary>
public static class StyleSheet
{
    public static readonly Color CoinGold = Color.FromRgb(254, 185, 0);
    public static readonly Color EnergyCoral = Color.FromRgb(255, 154, 119);
    public static readonly Color DiamondBlue = Color.FromRgb(75, 190, 232);
    public static readonly Color LightText = Color.FromRgb(255, 250, 240);
    public static readonly Color PanelCream = Color.FromRgb(255, 248, 236);
    public static readonly Color PanelOutline = Color.FromRgb(141, 110, 99);
    public static readonly Color Grass = Color.FromRgb(139, 195, 74);
    public static readonly Color GrassDark = Color.FromRgb(124, 179, 66);
    public static readonly Color Sky = Color.FromRgb(189, 228, 244);
    public static readonly Color ActionOrange = Color.FromRgb(255, 167, 38);
    public static readonly Color Unaffordable = Color.FromRgb(176, 176, 176);

    // Button roles: the face colour; the painter derives the light top, dark rim and pressed shade.
    public static readonly Color LevelUpGreen = Color.FromRgb(124, 200, 64);
    public static readonly Color GradeUpBlue = Color.FromRgb(66, 165, 245);
    public static readonly Color OpenOrange = ActionOrange;
    public static readonly Color DisabledGrey = Unaffordable;
    public static readonly Color CloseRed = Color.FromRgb(239, 83, 80);
    public static readonly Color BadgeRed = Color.FromRgb(244, 67, 54);
    public static readonly Color RibbonRed = Color.FromRgb(236, 94, 84);
    public static readonly Color DarkText = Color.FromRgb(93, 64, 55);
    public static readonly Color DarkOutline = Color.FromRgb(62, 39, 35, 230);
    public static readonly Color Shadow = Color.FromRgb(60, 40, 30, 90);

    // Text on list rows: what a level-up adds, what a grade-up adds, descriptions, and the income rate.
    public static readonly Color GainGreen = Color.FromRgb(85, 139, 47);
    public static readonly Color GradeBlue = Color.FromRgb(30, 110, 180);
    public static readonly Color NoteBrown = Color.FromRgb(121, 85, 72);
    public static readonly Color RateOrange = Color.FromRgb(230, 140, 0);

    public const float Radius = 24f;
    public const float Outline = 4f;
    public const float ShadowOffset = 6f;
    public const float ShadowBlur = 8f;

    public const int CounterTextSize = 34;
    public const int TitleTextSize = 32;
    public const int BodyTextSize = 26;
    public const int CaptionTextSize = 22;

    /// <summary>The colour <paramref name="amount"/> of the way to white.</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.white.WithAlpha(c.a), amount);

    /// <summary>The colour scaled toward black by <paramref name="amount"/>, keeping alpha.</summary>
    public static Color Darker(Color c, float amount) => new(c.r * (1 - amount), c.g * (1 - amount), c.b * (1 - amount), c.a);
}
