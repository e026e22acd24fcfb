/*
 * Builds the modal dialogs of the farm, animal and invention screens and fills in the component
 * fields they work with. BuildModals makes each one through Dialog, which yields the modal
 * component and the frame its parts go into. Two helpers supply the shared pieces: Notice lays out
 * picture and reward line, ScrollList a scrolling column. Texts mostly start empty and notice
 * pictures start without a sprite, so the modals must fill them before they are shown.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.UI.Animal;
using Pasture.UI.Farm;
using Pasture.UI.Framework;
using Pasture.UI.Invention;
using static Pasture.World.Scenes.MainSceneDialogs;
using static Pasture.World.Scenes.UiFactory;

namespace Pasture.World.Scenes;

/// <summary>The farm, animal and invention screens and their notices, under the "Modal" container.</summary>
internal static class ScreenDialogs
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Frame of the three list dialogs. A list of 980 placed at -34 runs from 456 down to -524
    /// inside the frame's 550 to -550, which leaves 94 for the title and 26 at the bottom.
    /// </summary>
    private static readonly Vector2 ListFrame = new(664, 1100);

    /// <summary>
    /// Creates the dialogs under the container and returns the two farm notices for the caller to
    /// keep. The animal dialog reaches its own two notices through fields set here, so those need
    /// no place in the result.
    /// </summary>
    public static (GameObject Unlock, GameObject GradeUp) BuildModals(Transform container, CloseButton close)
    {
        var farm = Dialog<FarmModal>(container, "FarmModal", close, ListFrame, out var farmFrame);
        farm._titleText = Title(farmFrame);
        (farm._scrollRect, farm._content) = ScrollList(farmFrame, new Vector2(0, -34), new Vector2(624, 980));

        var unlock = Dialog<FarmUnlockModal>(container, "FarmUnlockModal", close, new Vector2(600, 560), out var unlockFrame);
        unlock._titleText = Title(unlockFrame);
        unlock._image = Notice(unlockFrame, out unlock._coinText, "icon_coin");
        // The handler is bound to this modal instance, so the component has to exist before its
        // button is made.
        unlock._buttonText = ButtonLabel(Button(unlockFrame, "OkButton", "button_green", Centre, new Vector2(0, -190), new Vector2(260, 96), unlock.OnClick));

        var gradeUp = Dialog<FarmGradeUpModal>(container, "FarmGradeUpModal", close, new Vector2(600, 560), out var gradeFrame);
        gradeUp._titleText = Title(gradeFrame);
        gradeUp._image = Notice(gradeFrame, out gradeUp._coinText, "icon_energy");
        // The star is a child of the picture, so it moves and hides with it. Its centre at (-84,
        // 84) puts it on the upper left corner: it spans -124 to -44 across, 9 beyond the
        // picture's edge at -115.
        var star = Rect("GradeImage", gradeUp._image.transform, Centre, new Vector2(-84, 84), new Vector2(80, 80));
        Image(star, "farm_grade_star");
        gradeUp._gradeText = Label(star, "GradeText", "", Centre, new Vector2(0, -2), new Vector2(56, 40), 30, LightText, outline: true);
        gradeUp._buttonText = ButtonLabel(Button(gradeFrame, "OkButton", "button_blue", Centre, new Vector2(0, -190), new Vector2(260, 96), gradeUp.OnClick));

        var animal = Dialog<AnimalModal>(container, "AnimalModal", close, ListFrame, out var animalFrame);
        animal._titleText = Title(animalFrame);
        // The counter plate spans 412 to 468 in height. That is why this list is shorter and lower
        // than the others: 920 at -62 ends at 398, 14 below the plate.
        var counter = Rect("Counter", animalFrame, Centre, new Vector2(0, 440), new Vector2(420, 56));
        Image(counter, "animal_count_plate");
        animal._headerText = Label(counter, "HeaderText", "", Centre, new Vector2(-60, 2), new Vector2(260, 44), 24, DarkText, alignment: TextAnchor.MiddleLeft);
        animal._headerText.bestFit = true;
        animal._numText = Label(counter, "NumText", "0/50", Centre, new Vector2(130, 2), new Vector2(130, 44), 28, DarkText, alignment: TextAnchor.MiddleRight);
        (animal._scrollRect, animal._content) = ScrollList(animalFrame, new Vector2(0, -62), new Vector2(624, 920));

        var max = Dialog<AnimalMaxModal>(container, "AnimalMaxModal", close, new Vector2(600, 460), out var maxFrame);
        max._titleText = Title(maxFrame);
        max._text = Label(maxFrame, "Text", "", Centre, new Vector2(0, 40), new Vector2(520, 160), 26, DarkText);
        max._text.wrap = true;
        max._buttonText = ButtonLabel(Button(maxFrame, "OkButton", "button_green", Centre, new Vector2(0, -140), new Vector2(260, 96), max.OnClick));
        // The link goes both ways, so it can be set only once both modals exist.
        max._modal = animal;
        animal._maxModal = max;

        var confirm = Dialog<AnimalConfirmModal>(container, "AnimalConfirmModal", close, new Vector2(600, 560), out var confirmFrame);
        confirm._titleText = Title(confirmFrame);
        confirm._image = Notice(confirmFrame, out confirm._energyText, "icon_energy");
        confirm._buttonText = ButtonLabel(Button(confirmFrame, "OkButton", "button_green", Centre, new Vector2(0, -190), new Vector2(260, 96), confirm.OnClick));
        animal._confirmModal = confirm;

        // Only the content is kept for this dialog; the scroll component stays on its object
        // without a field pointing to it.
        var invention = Dialog<InventionModal>(container, "InventionModal", close, ListFrame, out var inventionFrame);
        invention._titleText = Title(inventionFrame);
        (_, invention._content) = ScrollList(inventionFrame, new Vector2(0, -34), new Vector2(624, 980));
        return (unlock.gameObject, gradeUp.gameObject);
    }

    /// <summary>The picture on its sunburst and the reward line under it, shared by the three notices.</summary>
    private static Image Notice(RectTransform frame, out Text reward, string icon)
    {
        // The glow is created before the picture because later siblings draw on top. Both share a
        // centre, and 300 against 230 leaves a rim of 35 on each side.
        var glow = Rect("Glow", frame, Centre, new Vector2(0, 60), new Vector2(300, 300));
        Image(glow, "notice_glow");
        var picture = Image(Rect("Image", frame, Centre, new Vector2(0, 60), new Vector2(230, 230)), null);
        var plate = Rect("RewardPlate", frame, Centre, new Vector2(0, -92), new Vector2(360, 64));
        Image(plate, "animal_count_plate");
        // The icon ends at -140 + 24 = -116, exactly where the label's box starts (24 - 140), so
        // even a long reward text stays off the icon.
        Image(Rect("Icon", plate, Centre, new Vector2(-140, 2), new Vector2(48, 48)), icon);
        reward = Label(plate, "Text", "", Centre, new Vector2(24, 2), new Vector2(280, 50), 30, DarkText);
        reward.bestFit = true;
        return picture;
    }

    /// <summary>A vertical list: a masked viewport, a content that stacks its rows, and the "Scrollbar Vertical" bar.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) ScrollList(RectTransform frame, Vector2 at, Vector2 size)
    {
        var view = Rect("ScrollView", frame, Centre, at, size);
        // The background takes raycasts so that a drag begun between the rows still reaches the
        // scroll component.
        Image(view, "dialog_panel_inner", raycast: true);
        // The viewport is inset to leave room for the bar: a 624 by 980 list gets 588 by 960,
        // moved 8 to the left.
        var viewport = Rect("Viewport", view, Centre, new Vector2(-8, 0), size - new Vector2(36, 20));
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)GameObject.CreateUI("Content", viewport).transform;
        // Pinned to the viewport's top edge and stretched to its width, with the pivot on top, so
        // the content grows downward as rows are added and the first row stays at the top.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = Vector2.Zero;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // The layout only stacks the rows and leaves their sizes alone, so each row must bring its
        // own width and height.
        group.childControlHeight = false;
        group.childControlWidth = false;
        group.childForceExpandHeight = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.UpperCenter;
        group.spacing = 10;
        group.padding = new RectOffset(0, 0, 8, 8);
        // The fitter sets the content's height from its rows, which gives the scroll range. Three
        // rows of 214 make 8 + 642 + 20 + 8 = 678, counting padding and gaps.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

        var barRt = Rect("Scrollbar Vertical", view, new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(20, size.Y - 40));
        Image(barRt, "scrollbar_track", raycast: true);
        var area = Stretch("Sliding Area", barRt);
        var handle = Rect("Handle", area, Centre, Vector2.Zero, Vector2.Zero);
        // The handle has no size of its own; its anchors span the sliding area.
        handle.anchorMin = Vector2.Zero;
        handle.anchorMax = Vector2.One;
        Image(handle, "scrollbar_handle", raycast: true);
        var bar = barRt.gameObject.AddComponent<Scrollbar>();
        // Bottom to top matches vertical scrolling, where 1 is the top of the list.
        bar.direction = ScrollbarDirection.BottomToTop;
        bar.handleRect = handle;

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        scroll.verticalScrollbar = bar;
        return (scroll, content);
    }
}
