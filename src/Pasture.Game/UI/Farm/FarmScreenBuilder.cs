/*
 * Builds the farm list and its two notices under one container, wires their fields, and supplies
 * the list's row prefab. RegisterTemplates files FarmDetail under the path that
 * FarmModal.RowTemplate holds, so it has to run before the list first creates its rows. The object
 * names in the row form the paths FarmModal looks up, such as LvImage/GradeImage/GradeText;
 * renaming or moving a part needs the same change there. Build also stores both notices on the
 * game manager.
 */
using static Pasture.UI.Framework.DialogKit;
using static Pasture.UI.Framework.RowKit;

namespace Pasture.UI.Farm;

/// <summary>The farm screen: its list, the unlock and grade-up notices, and the farm row template.</summary>
internal static class FarmScreenBuilder
{
    public static void RegisterTemplates() => Resources.RegisterPrefab("UiPrefab/FarmDetail", FarmDetail);

    public static void Build(GameManager gm, Transform container, CloseButton close)
    {
        var farm = Dialog<FarmModal>(container, "FarmModal", close, ListFrame, out var farmFrame);
        farm._titleText = Title(farmFrame);
        (farm._scrollRect, farm._content) = ScrollList(farmFrame, new Vector2(0, -34), new Vector2(624, 980));

        var unlock = Dialog<FarmUnlockModal>(container, "FarmUnlockModal", close, NoticeFrame, out var unlockFrame);
        unlock._titleText = Title(unlockFrame);
        unlock._image = Notice(unlockFrame, out unlock._coinText, "icon_coin");
        unlock._buttonText = ButtonLabel(Button(unlockFrame, "OkButton", "button_green", Centre, NoticeButtonAt, NoticeButton, unlock.OnClick));
        gm._unlockModal = unlock.gameObject;

        var gradeUp = Dialog<FarmGradeUpModal>(container, "FarmGradeUpModal", close, NoticeFrame, out var gradeFrame);
        gradeUp._titleText = Title(gradeFrame);
        // Despite its name, _coinText here receives the grade's gain text, which is why it stands
        // beside the energy icon.
        gradeUp._image = Notice(gradeFrame, out gradeUp._coinText, "icon_energy");
        // The star hangs on the notice's image, so Notice must have assigned _image by now.
        var star = Rect("GradeImage", gradeUp._image.transform, Centre, new Vector2(-84, 84), new Vector2(80, 80));
        Image(star, "farm_grade_star");
        gradeUp._gradeText = Label(star, "GradeText", "", Centre, new Vector2(0, -2), new Vector2(56, 40), 30, LightText, outline: true);
        gradeUp._buttonText = ButtonLabel(Button(gradeFrame, "OkButton", "button_blue", Centre, NoticeButtonAt, NoticeButton, gradeUp.OnClick));
        gm._gradeUpModal = gradeUp.gameObject;
    }

    /// <summary>
    /// Open and closed farms share this one layout. Text_0 covers the same area as the level and
    /// grade lines, which works because FarmModal shows either it or them.
    /// </summary>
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
        // Positioned within the card, whose own x is -202: 199 brings the line to -3, the x used
        // by the lines placed directly on the row.
        Line(card, "NameText", new Vector2(199, 70), new Vector2(200, 40), 28, DarkText);
        Line(card, "PerSecText", new Vector2(199, 36), new Vector2(200, 30), 24, RateOrange);

        var text0 = Line(row, "Text_0", new Vector2(-3, -30), new Vector2(200, 96), 24, NoteBrown);
        text0.wrap = true;
        Line(row, "LvupText", new Vector2(-3, 2), new Vector2(200, 28), 22, DarkText);
        Line(row, "UpPerSecText", new Vector2(-3, -24), new Vector2(200, 28), 22, GainGreen);
        Line(row, "GradeupText", new Vector2(-3, -56), new Vector2(200, 28), 22, DarkText);
        Line(row, "GradeupText2", new Vector2(-3, -82), new Vector2(200, 28), 22, GradeBlue);
        // The component types matter: FarmModal.SetUp fetches a ButtonExtention here for its
        // onLongPress and a Button on GradeUpButton for its onClick.
        PriceButton<ButtonExtention>(row, "LvupButton", "farm_button_0", new Vector2(196, 26), new Vector2(184, 82), "icon_coin", "PriceText");
        PriceButton<Button>(row, "GradeUpButton", "farm_button_1", new Vector2(196, -62), new Vector2(184, 82), "icon_energy", "PriceText");
        FullBadge(row, "LvFullImage", new Vector2(196, 26));
        FullBadge(row, "GradeFullImage", new Vector2(196, -62));
        return row.gameObject;
    }

    /// <summary>
    /// Sits at the same position as the button it replaces and starts hidden; Refresh shows it, and
    /// hides that button, once the cap is reached.
    /// </summary>
    private static void FullBadge(Transform row, string name, Vector2 at)
    {
        var rt = Rect(name, row, Centre, at, new Vector2(170, 70));
        Image(rt, "farm_full_badge");
        Label(rt, "Text", "MAX", Centre, new Vector2(0, 3), new Vector2(150, 50), 30, LightText, outline: true);
        rt.gameObject.SetActive(false);
    }
}
