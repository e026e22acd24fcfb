/*
 * Builds the invention dialog once and supplies the two templates its list is made of.
 * RegisterTemplates stores the factory methods under resource keys; Build creates the dialog and
 * hands its title and scroll content to InventionModal. The rows themselves appear when the modal
 * is first enabled, so the templates must be registered by then. InventionModal finds the parts by
 * name, which ties the names given here to its lookups.
 */
using static Pasture.UI.Framework.DialogKit;
using static Pasture.UI.Framework.RowKit;

namespace Pasture.UI.Invention;

/// <summary>The invention screen: its list, the invention row template and the diamond phase header.</summary>
internal static class InventionScreenBuilder
{
    public static void RegisterTemplates()
    {
        Resources.RegisterPrefab("UiPrefab/InventionDetail", InventionDetail);
        Resources.RegisterPrefab("UiPrefab/HeaderDiamondImage", HeaderDiamondImage);
    }

    public static void Build(Transform container, CloseButton close)
    {
        var invention = Dialog<InventionModal>(container, "InventionModal", close, ListFrame, out var inventionFrame);
        invention._titleText = Title(inventionFrame);
        (_, invention._content) = ScrollList(inventionFrame, new Vector2(0, -34), new Vector2(624, 980));
    }

    private static GameObject InventionDetail()
    {
        var row = Row("InventionDetail", 176, "farm_base_data_plain");
        var iconBase = Rect("IconBase", row, Centre, new Vector2(-226, 10), new Vector2(120, 120));
        Image(iconBase, "farm_base_img");
        // The sprite is only a start value; SetUp replaces it with the icon of the row's own
        // invention type.
        Image(Rect("IconImage", row, Centre, new Vector2(-226, 12), new Vector2(100, 100)), "invention_Item_icon_a");
        Label(row, "LvText", "Lv.0", Centre, new Vector2(-226, -64), new Vector2(120, 32), 24, LightText, outline: true).bestFit = true;
        Line(row, "TitleText", new Vector2(-18, 58), new Vector2(280, 36), 26, DarkText);
        var detail = Line(row, "DetailText", new Vector2(-18, 18), new Vector2(280, 44), 20, NoteBrown);
        detail.wrap = true;
        Line(row, "ParamText", new Vector2(-18, -20), new Vector2(280, 28), 22, GainGreen);
        var track = Rect("BarFrame", row, Centre, new Vector2(-18, -54), new Vector2(280, 30));
        Image(track, "gauge_frame");
        // Two units narrower at each end than the track, so the frame stays visible around the
        // fill.
        var bar = Image(Rect("BarImage", row, Centre, new Vector2(-18, -54), new Vector2(276, 28)), "gauge_fill");
        // Filled drawing is what makes fillAmount count: Refresh sets it to level over maximum, so
        // level 3 of 10 shows three tenths of the bar.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        // Refresh writes the price through the path "LvupButton/CostText", so both names must stay
        // as they are.
        PriceButton<Button>(row, "LvupButton", "button_blue", new Vector2(206, -4), new Vector2(164, 84), "icon_diamond", "CostText");
        return row.gameObject;
    }

    private static GameObject HeaderDiamondImage()
    {
        var header = Row("HeaderDiamondImage", 70, "invention_phase_0");
        // The phase name starts right of the diamond painted at the bar's left end.
        Label(header, "Text", "", Left, new Vector2(156, 2), new Vector2(200, 48), 30, LightText, outline: true, alignment: TextAnchor.MiddleLeft).bestFit = true;
        var text2 = Label(header, "Text2", "", Centre, new Vector2(120, 2), new Vector2(300, 44), 24, LightText, outline: true, alignment: TextAnchor.MiddleRight);
        text2.bestFit = true;
        // This label carries either the percentage or the longer unlock sentence; best fit may
        // shrink it to fit, but not below size 14.
        text2.minFontSize = 14;
        return header.gameObject;
    }
}
