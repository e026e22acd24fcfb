/*
 * Builds the row and header layouts with placeholder texts and an empty bar, leaving the real
 * figures to the lists that use them. Row returns only the root, so callers reach its parts by
 * object name, two of which they choose themselves; HeaderPlate returns its two texts directly.
 * The button gets no click handler here.
 */
namespace Pasture.UI.Framework;

/// <summary>
/// The parts the mission and achievement lists share: a row with its goal text, progress bar, diamond reward and
/// receive button, and the header plate with the completion figure.
/// </summary>
internal static class MissionRowKit
{
    public const float RowHeight = 150;

    /// <summary>A row whose goal text and bar start at <paramref name="left"/>; the bar's end mark is <paramref name="endMark"/>.</summary>
    public static RectTransform Row(string name, float left, string endMark, string endMarkName, string diamondTextName)
    {
        // Built without a parent; the caller puts it into its list.
        var row = Rect(name, null, Centre, Vector2.Zero, new Vector2(RowKit.RowWidth, RowHeight));
        Image(row, "farm_base_data_plain");
        var layout = row.gameObject.AddComponent<LayoutElement>();
        layout.preferredHeight = RowHeight;
        layout.preferredWidth = RowKit.RowWidth;
        // The text column ends 388 units from the row's left edge before the shift of 8 below, so
        // left must stay well under 388. With left at 100 the width is 288.
        var width = 388 - left;
        // Turns a distance from the row's left edge into an offset from its centre, then moves it
        // 8 to the right: left at 100 gives a column from 108 to 396.
        var centreX = left + width / 2 - RowKit.RowWidth / 2 + 8;
        var detail = Label(row, "DetailText", "", Centre, new Vector2(centreX, 32), new Vector2(width, 56), 24, DarkText, alignment: TextAnchor.MiddleLeft);
        detail.wrap = true;
        detail.bestFit = true;
        detail.minFontSize = 14;
        var barWidth = width - 30;
        // Half of the 30 taken off the width, so the bar keeps the text's left edge and gives up
        // space only on the right, for the end mark.
        var barX = centreX - 15;
        Image(Rect("ProgressBgImage", row, Centre, new Vector2(barX, -30), new Vector2(barWidth, 36)), "gauge_frame");
        // Slightly smaller than the gauge behind it, leaving 3 units of frame at the ends and 2
        // above and below.
        var bar = Image(Rect("BarImage", row, Centre, new Vector2(barX, -30), new Vector2(barWidth - 6, 32)), "gauge_fill_gold");
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        Label(row, "MissionNumText", "0/0", Centre, new Vector2(barX, -29), new Vector2(barWidth - 20, 30), 22, LightText, outline: true).bestFit = true;
        // Centred 6 past the bar's end, so its right edge lines up with that of the text above.
        Image(Rect(endMarkName, row, Centre, new Vector2(barX + barWidth / 2 + 6, -30), new Vector2(48, 48)), endMark);

        var diamond = Rect("DiamondImage", row, Centre, new Vector2(198, 38), new Vector2(44, 44));
        Image(diamond, "icon_diamond");
        var amount = Label(diamond, diamondTextName, "x0", new Vector2(1f, 0.5f), new Vector2(42, 0), new Vector2(80, 36), 26, DarkText, alignment: TextAnchor.MiddleLeft);
        amount.bestFit = true;
        var receive = Rect("ReceiveButton", row, Centre, new Vector2(214, -28), new Vector2(150, 68));
        var face = Image(receive, "farm_button_0", raycast: true);
        receive.gameObject.AddComponent<Button>().targetGraphic = face;
        var label = Label(receive, "ReceiveText", "", Centre, new Vector2(0, 4), new Vector2(126, 44), 24, LightText, outline: true);
        label.bestFit = true;
        label.minFontSize = 14;
        return row;
    }

    /// <summary>The plate under the title: "Completed" and the percentage.</summary>
    public static (Text Header, Text Complete) HeaderPlate(RectTransform frame, float y)
    {
        var plate = Rect("Header", frame, Centre, new Vector2(0, y), new Vector2(560, 56));
        Image(plate, "animal_count_plate");
        var header = Label(plate, "HeaderTitleText", "", Centre, new Vector2(-100, 2), new Vector2(300, 44), 24, DarkText, alignment: TextAnchor.MiddleLeft);
        header.bestFit = true;
        header.minFontSize = 14;
        var complete = Label(plate, "CompleteText", "Complete:0%", Centre, new Vector2(150, 2), new Vector2(220, 44), 26, Color.FromRgb(230, 140, 0), alignment: TextAnchor.MiddleRight);
        complete.bestFit = true;
        return (header, complete);
    }
}
