/*
 * Builds the row and header templates that fill the scrolling lists. Register stores one factory
 * per resource path, and a factory runs only when its prefab is needed. Each starts from Row,
 * which fixes the size, and adds its parts through Line, PriceButton, SmallButton and FullBadge.
 * The factories return just the GameObject and keep no references to its parts, so code that fills
 * a row has to find them in the tree: treat child names and nesting as an interface.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using static Pasture.World.Scenes.UiFactory;

namespace Pasture.World.Scenes;

/// <summary>Row and header templates of the farm, animal and invention lists.</summary>
internal static class ScreenPrefabs
{
    public const float RowWidth = 596;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color Green = Color.FromRgb(85, 139, 47);
    private static readonly Color Blue = Color.FromRgb(30, 110, 180);
    private static readonly Color Brown = Color.FromRgb(121, 85, 72);

    public static void Register()
    {
        Resources.RegisterPrefab("UiPrefab/FarmDetail", FarmDetail);
        Resources.RegisterPrefab("UiPrefab/AnimalDetail", AnimalDetail);
        Resources.RegisterPrefab("UiPrefab/InventionDetail", InventionDetail);
        Resources.RegisterPrefab("UiPrefab/HeaderDiamondImage", HeaderDiamondImage);
    }

    /// <summary>
    /// Makes the parentless base of a template. The size is given twice, on the rect and as the
    /// layout's preference, and the two must agree so that a list spaces the rows by the height
    /// they are drawn with.
    /// </summary>
    private static RectTransform Row(string name, float height, string sprite)
    {
        var row = Rect(name, null, Centre, Vector2.Zero, new Vector2(RowWidth, height));
        Image(row, sprite);
        var layout = row.gameObject.AddComponent<LayoutElement>();
        layout.preferredHeight = height;
        layout.preferredWidth = RowWidth;
        return row;
    }

    /// <summary>
    /// Makes a text that starts empty and shrinks to fit its box, but not below size 14. Text still
    /// too long at that size needs wrap or a bigger box.
    /// </summary>
    private static Text Line(Transform parent, string name, Vector2 at, Vector2 size, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var text = Label(parent, name, "", Centre, at, size, fontSize, color, alignment: align);
        text.bestFit = true;
        text.minFontSize = 14;
        return text;
    }

    /// <summary>A price pill: the sprite is swapped by the screen, the price sits next to a currency icon.</summary>
    private static GameObject PriceButton<TButton>(Transform row, string name, string sprite, Vector2 at, Vector2 size, string icon, string priceName) where TButton : Button, new()
    {
        var rt = Rect(name, row, Centre, at, size);
        var image = Image(rt, sprite, raycast: true);
        // The type parameter lets a caller choose the button class: the farm's level-up button
        // uses ButtonExtention, the others a plain Button.
        var button = rt.gameObject.AddComponent<TButton>();
        button.targetGraphic = image;
        Image(Rect("Icon", rt, Left, new Vector2(36, 4), new Vector2(42, 42)), icon);
        // The price box is derived from the pill: 184 by 82 gives 114 by 58, which leaves room for
        // the icon on the left.
        var price = Label(rt, priceName, "0", Centre, new Vector2(20, 4), new Vector2(size.X - 70, size.Y - 24), 28, LightText, outline: true);
        price.bestFit = true;
        price.minFontSize = 16;
        price.gameObject.AddComponent<TextAnimation>();
        return rt.gameObject;
    }

    /// <summary>
    /// Makes a hidden "MAX" badge. It goes at the same position as the button it stands in for, so
    /// a row should show one or the other.
    /// </summary>
    private static void FullBadge(Transform row, string name, Vector2 at)
    {
        var rt = Rect(name, row, Centre, at, new Vector2(170, 70));
        Image(rt, "farm_full_badge");
        Label(rt, "Text", "MAX", Centre, new Vector2(0, 3), new Vector2(150, 50), 30, LightText, outline: true);
        rt.gameObject.SetActive(false);
    }

    private static GameObject FarmDetail()
    {
        var row = Row("FarmDetail", 214, "farm_base_data");
        var card = Rect("LvImage", row, Centre, new Vector2(-202, 0), new Vector2(172, 172));
        Image(card, "farm_base_img");
        Image(Rect("AnimalImage", card, Centre, new Vector2(0, 8), new Vector2(128, 128)), "main_farm_icon_00");
        var lv = Label(card, "LvText", "Lv.1", Centre, new Vector2(0, -64), new Vector2(150, 36), 26, LightText, outline: true);
        lv.bestFit = true;
        var grade = Rect("GradeImage", card, Centre, new Vector2(-58, 58), new Vector2(64, 64));
        Image(grade, "farm_grade_star");
        Label(grade, "GradeText", "1", Centre, new Vector2(0, -2), new Vector2(44, 34), 24, LightText, outline: true);
        // The name and income lines are children of the card, so their x counts from its centre:
        // -202 + 199 = -3, in line with the texts placed on the row itself. Moving the card moves
        // these two but not the others.
        Line(card, "NameText", new Vector2(199, 70), new Vector2(200, 40), 28, DarkText);
        Line(card, "PerSecText", new Vector2(199, 36), new Vector2(200, 30), 24, Color.FromRgb(230, 140, 0));

        // This wrapped text covers y from 18 to -78 and so overlaps the four lines created after
        // it. All of them start empty; filling both sets at once would print one over the other.
        var text0 = Line(row, "Text_0", new Vector2(-3, -30), new Vector2(200, 96), 24, Brown);
        text0.wrap = true;
        Line(row, "LvupText", new Vector2(-3, 2), new Vector2(200, 28), 22, DarkText);
        Line(row, "UpPerSecText", new Vector2(-3, -24), new Vector2(200, 28), 22, Green);
        Line(row, "GradeupText", new Vector2(-3, -56), new Vector2(200, 28), 22, DarkText);
        Line(row, "GradeupText2", new Vector2(-3, -82), new Vector2(200, 28), 22, Blue);
        PriceButton<ButtonExtention>(row, "LvupButton", "farm_button_0", new Vector2(196, 26), new Vector2(184, 82), "icon_coin", "PriceText");
        PriceButton<Button>(row, "GradeUpButton", "farm_button_1", new Vector2(196, -62), new Vector2(184, 82), "icon_energy", "PriceText");
        // The badges repeat the positions of the two buttons above and are created after them, so
        // they draw on top. Move a button and its badge together.
        FullBadge(row, "LvFullImage", new Vector2(196, 26));
        FullBadge(row, "GradeFullImage", new Vector2(196, -62));
        return row.gameObject;
    }

    private static GameObject AnimalDetail()
    {
        var row = Row("AnimalDetail", 168, "farm_base_data_plain");
        var card = Rect("LvImage", row, Centre, new Vector2(-216, 0), new Vector2(136, 136));
        Image(card, "farm_base_img");
        Image(Rect("AnimalImage", card, Centre, new Vector2(0, 4), new Vector2(112, 112)), "farm_animal_icon_00");
        var num = Rect("NumImage", card, Centre, new Vector2(0, -56), new Vector2(104, 38));
        Image(num, "animal_num_plate");
        Label(num, "NumText", "0 / 0", Centre, new Vector2(0, 1), new Vector2(92, 30), 22, LightText, outline: true).bestFit = true;
        // Again placed from the card: -216 + 186 = -30, the same x as the line below, which
        // belongs to the row.
        Line(card, "NameText", new Vector2(186, 44), new Vector2(220, 40), 28, DarkText);
        // Line has no outline option, so the colour is set on the text it returns; it keeps the
        // light letters readable on the row.
        Line(row, "Text_1", new Vector2(-30, 4), new Vector2(220, 32), 22, LightText).outlineColor = DarkOutline;
        // The two 96 wide buttons span -132 to -36 and -24 to 72, which leaves a gap of 12 between
        // them and 32 before the price button.
        SmallButton(row, "DeployButton", "farm_animal_button_1", new Vector2(-84, -46), "icon_plus");
        SmallButton(row, "UndeployButton", "farm_animal_button_0", new Vector2(24, -46), "icon_minus");
        PriceButton<Button>(row, "LvupButton", "main_farm_up_button", new Vector2(196, 0), new Vector2(184, 86), "icon_coin", "PriceText");
        return row.gameObject;
    }

    private static void SmallButton(Transform row, string name, string sprite, Vector2 at, string icon)
    {
        var rt = Rect(name, row, Centre, at, new Vector2(96, 60));
        var image = Image(rt, sprite, raycast: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        Image(Rect("Icon", rt, Centre, new Vector2(0, 3), new Vector2(34, 34)), icon);
    }

    private static GameObject InventionDetail()
    {
        var row = Row("InventionDetail", 176, "farm_base_data_plain");
        var iconBase = Rect("IconBase", row, Centre, new Vector2(-226, 10), new Vector2(120, 120));
        Image(iconBase, "farm_base_img");
        // The icon and the level text are children of the row, not of IconBase, so moving the base
        // leaves them behind.
        Image(Rect("IconImage", row, Centre, new Vector2(-226, 12), new Vector2(100, 100)), "invention_Item_icon_a");
        Label(row, "LvText", "Lv.0", Centre, new Vector2(-226, -64), new Vector2(120, 32), 24, LightText, outline: true).bestFit = true;
        Line(row, "TitleText", new Vector2(-18, 58), new Vector2(280, 36), 26, DarkText);
        var detail = Line(row, "DetailText", new Vector2(-18, 18), new Vector2(280, 44), 20, Brown);
        detail.wrap = true;
        Line(row, "ParamText", new Vector2(-18, -20), new Vector2(280, 28), 22, Green);
        var track = Rect("BarFrame", row, Centre, new Vector2(-18, -54), new Vector2(280, 30));
        Image(track, "gauge_frame");
        // The fill is a sibling created after its track, so it draws over it and leaves a rim of 2
        // at the sides and 1 above and below. Progress is set through fillAmount from 0 to 1: at
        // 0.5, 138 of the 276 show, with no change to the rect.
        var bar = Image(Rect("BarImage", row, Centre, new Vector2(-18, -54), new Vector2(276, 28)), "gauge_fill");
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        PriceButton<Button>(row, "LvupButton", "button_blue", new Vector2(206, -4), new Vector2(164, 84), "icon_diamond", "CostText");
        return row.gameObject;
    }

    private static GameObject HeaderDiamondImage()
    {
        // Built with Row as well, so a header takes part in the list's stacking like any other
        // row, only at a height of 70.
        var header = Row("HeaderDiamondImage", 70, "invention_phase_0");
        // The phase name starts right of the diamond painted at the bar's left end.
        Label(header, "Text", "", Left, new Vector2(156, 2), new Vector2(200, 48), 30, LightText, outline: true, alignment: TextAnchor.MiddleLeft).bestFit = true;
        var text2 = Label(header, "Text2", "", Centre, new Vector2(120, 2), new Vector2(300, 44), 24, LightText, outline: true, alignment: TextAnchor.MiddleRight);
        text2.bestFit = true;
        text2.minFontSize = 14;
        return header.gameObject;
    }
}
