/*
 * Builds the animal list, its two notices and the row prefab the list is filled from.
 * RegisterTemplates has to run before the list is first enabled, because AnimalModal creates its
 * rows from that template by name. Build creates the dialogs, stores their texts and images in the
 * modals' fields and links the modals to each other. Texts start empty or with sample values,
 * which the modals replace when shown.
 */
using static Pasture.UI.Framework.DialogKit;
using static Pasture.UI.Framework.RowKit;

namespace Pasture.UI.Animal;

/// <summary>The animal screen: its list with the counter, the full and confirm notices, and the animal row template.</summary>
internal static class AnimalScreenBuilder
{
    /// <summary>
    /// The key has to match AnimalModal.RowTemplate, and the method is passed uncalled as the
    /// source of the prefab.
    /// </summary>
    public static void RegisterTemplates() => Resources.RegisterPrefab("UiPrefab/AnimalDetail", AnimalDetail);

    public static void Build(Transform container, CloseButton close)
    {
        var animal = Dialog<AnimalModal>(container, "AnimalModal", close, ListFrame, out var animalFrame);
        animal._titleText = Title(animalFrame);
        var counter = Rect("Counter", animalFrame, Centre, new Vector2(0, 440), new Vector2(420, 56));
        Image(counter, "animal_count_plate");
        animal._headerText = Label(counter, "HeaderText", "", Centre, new Vector2(-60, 2), new Vector2(260, 44), 24, DarkText, alignment: TextAnchor.MiddleLeft);
        animal._headerText.bestFit = true;
        // The sample count stands only until AnimalModal.Refresh writes the deployed total and the
        // current limit.
        animal._numText = Label(counter, "NumText", "0/50", Centre, new Vector2(130, 2), new Vector2(130, 44), 28, DarkText, alignment: TextAnchor.MiddleRight);
        (animal._scrollRect, animal._content) = ScrollList(animalFrame, new Vector2(0, -62), new Vector2(624, 920));

        var max = Dialog<AnimalMaxModal>(container, "AnimalMaxModal", close, new Vector2(600, 460), out var maxFrame);
        max._titleText = Title(maxFrame);
        max._text = Label(maxFrame, "Text", "", Centre, new Vector2(0, 40), new Vector2(520, 160), 26, DarkText);
        max._text.wrap = true;
        max._buttonText = ButtonLabel(Button(maxFrame, "OkButton", "button_green", Centre, new Vector2(0, -140), NoticeButton, max.OnClick));
        // The list and the full notice refer to each other, so they are linked once both exist;
        // AnimalModal opens the notice through the second link.
        max._modal = animal;
        animal._maxModal = max;

        var confirm = Dialog<AnimalConfirmModal>(container, "AnimalConfirmModal", close, NoticeFrame, out var confirmFrame);
        confirm._titleText = Title(confirmFrame);
        confirm._image = Notice(confirmFrame, out confirm._energyText, "icon_energy");
        confirm._buttonText = ButtonLabel(Button(confirmFrame, "OkButton", "button_green", Centre, NoticeButtonAt, NoticeButton, confirm.OnClick));
        animal._confirmModal = confirm;
    }

    /// <summary>
    /// AnimalModal finds these parts by path, such as LvImage/NumImage/NumText, so renaming or
    /// moving one here means changing the lookups there too. The sprites are only a starting look,
    /// which Refresh replaces by state.
    /// </summary>
    private static GameObject AnimalDetail()
    {
        var row = Row("AnimalDetail", 168, "farm_base_data_plain");
        var card = Rect("LvImage", row, Centre, new Vector2(-216, 0), new Vector2(136, 136));
        Image(card, "farm_base_img");
        Image(Rect("AnimalImage", card, Centre, new Vector2(0, 4), new Vector2(112, 112)), "farm_animal_icon_00");
        var num = Rect("NumImage", card, Centre, new Vector2(0, -56), new Vector2(104, 38));
        Image(num, "animal_num_plate");
        // Best fit shrinks the text so that longer counts stay inside the narrow plate.
        Label(num, "NumText", "0 / 0", Centre, new Vector2(0, 1), new Vector2(92, 30), 22, LightText, outline: true).bestFit = true;
        Line(card, "NameText", new Vector2(186, 44), new Vector2(220, 40), 28, DarkText);
        Line(row, "Text_1", new Vector2(-30, 4), new Vector2(220, 32), 22, LightText).outlineColor = DarkOutline;
        SmallButton(row, "DeployButton", "farm_animal_button_1", new Vector2(-84, -46), "icon_plus");
        SmallButton(row, "UndeployButton", "farm_animal_button_0", new Vector2(24, -46), "icon_minus");
        // The price label sits under the button, where Refresh and the error flash look for
        // LvupButton/PriceText.
        PriceButton<Button>(row, "LvupButton", "main_farm_up_button", new Vector2(196, 0), new Vector2(184, 86), "icon_coin", "PriceText");
        return row.gameObject;
    }

    /// <summary>
    /// Image and Button share one object because AnimalModal's SetSwitch takes both from it. The
    /// image accepts raycasts so that it can receive the click; the handler is added later, per
    /// row, in AnimalModal.SetUp.
    /// </summary>
    private static void SmallButton(Transform row, string name, string sprite, Vector2 at, string icon)
    {
        var rt = Rect(name, row, Centre, at, new Vector2(96, 60));
        var image = Image(rt, sprite, raycast: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        Image(Rect("Icon", rt, Centre, new Vector2(0, 3), new Vector2(34, 34)), icon);
    }
}
