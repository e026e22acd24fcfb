/*
 * Builds dialog object trees in code and hands back the parts a screen has to fill in later.
 * Dialog comes first, since its frame is the parent that Title, Notice and ScrollList build under.
 * Positions are offsets from an anchor on the parent, and parts created later under the same
 * parent draw over earlier ones. Texts start empty, so the calling screen has to set them.
 */
namespace Pasture.UI.Framework;

/// <summary>The house dialog: a dimmed backdrop, a panel frame, the title ribbon, labelled buttons, lists and notices.</summary>
internal static class DialogKit
{
    private static readonly Color Dim = new(0.1f, 0.07f, 0.05f, 0.55f);

    // The frames the screens share: a list dialog, and a notice with its one button.
    public static readonly Vector2 ListFrame = new(664, 1100);
    public static readonly Vector2 NoticeFrame = new(600, 560);
    public static readonly Vector2 NoticeButtonAt = new(0, -190);
    public static readonly Vector2 NoticeButton = new(260, 96);

    public static T Dialog<T>(Transform container, string name, CloseButton close, Vector2 size, out RectTransform frame) where T : Modal, new()
    {
        var root = Stretch(name, container);
        Image(root, null, Dim, raycast: true);
        // The name matters: CloseButton.AddModal finds the child called "Frame" and places the
        // close control from its size.
        frame = Rect("Frame", root, Centre, Vector2.Zero, size);
        var panel = Image(frame, "dialog_panel", raycast: true);
        var modal = root.gameObject.AddComponent<T>();
        modal._innerValue._frame = panel;
        modal._innerValue._closeButton = close;
        // Stays inactive until opened; by then the frame and close control are set, which
        // Modal.OnEnable needs for the pop-in and for joining the close stack.
        root.gameObject.SetActive(false);
        return modal;
    }

    public static Text Title(RectTransform frame)
    {
        var ribbon = Rect("Title", frame, Top, new Vector2(0, -6), new Vector2(440, 88));
        Image(ribbon, "title_ribbon");
        var title = Label(ribbon, "Text", "", Centre, new Vector2(0, 4), new Vector2(360, 60), 32, LightText, outline: true);
        // Long names ("Cat joined the meadow!") shrink to stay on the ribbon.
        title.bestFit = true;
        return title;
    }

    /// <summary>
    /// Sizes the label 20 units smaller than the button's image each way, so a 260 x 96 button gets
    /// a 240 x 76 label. The button must already carry an Image, or this throws.
    /// </summary>
    public static Text ButtonLabel(Button button) =>
        Label(button.transform, "Text", "", Centre, new Vector2(0, 4), button.GetComponent<Image>()!.rectTransform.sizeDelta - new Vector2(20, 20), 28, LightText, outline: true);

    /// <summary>The picture on its sunburst and the reward line under it, shared by the notices.</summary>
    public static Image Notice(RectTransform frame, out Text reward, string icon)
    {
        // Created before the picture so that it lies behind it; at 300 against 230 it shows 35
        // units on each side.
        var glow = Rect("Glow", frame, Centre, new Vector2(0, 60), new Vector2(300, 300));
        Image(glow, "notice_glow");
        var picture = Image(Rect("Image", frame, Centre, new Vector2(0, 60), new Vector2(230, 230)), null);
        var plate = Rect("RewardPlate", frame, Centre, new Vector2(0, -92), new Vector2(360, 64));
        Image(plate, "animal_count_plate");
        Image(Rect("Icon", plate, Centre, new Vector2(-140, 2), new Vector2(48, 48)), icon);
        reward = Label(plate, "Text", "", Centre, new Vector2(24, 2), new Vector2(280, 50), 30, DarkText);
        reward.bestFit = true;
        return picture;
    }

    /// <summary>A vertical list: a masked viewport, a content that stacks its rows, and the "Scrollbar Vertical" bar.</summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollList(RectTransform frame, Vector2 at, Vector2 size)
    {
        var view = Rect("ScrollView", frame, Centre, at, size);
        Image(view, "dialog_panel_inner", raycast: true);
        // The 36 units taken off the width and the shift of 8 to the left leave 10 units free on
        // the left and 26 on the right, where the scrollbar goes.
        var viewport = Rect("Viewport", view, Centre, new Vector2(-8, 0), size - new Vector2(36, 20));
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)GameObject.CreateUI("Content", viewport).transform;
        // Anchored across the viewport's top edge with a top pivot, so the content takes the
        // viewport's width and grows downwards as rows are added.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = Vector2.Zero;
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // With control and expansion off, rows keep the size they were built with and the group
        // only positions them.
        group.childControlHeight = false;
        group.childControlWidth = false;
        group.childForceExpandHeight = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.UpperCenter;
        group.spacing = 10;
        group.padding = new RectOffset(0, 0, 8, 8);
        // Takes the content's height from its stacked rows; without it the height would stay 0 and
        // there would be nothing to scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

        var barRt = Rect("Scrollbar Vertical", view, new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(20, size.Y - 40));
        Image(barRt, "scrollbar_track", raycast: true);
        var area = Stretch("Sliding Area", barRt);
        var handle = Rect("Handle", area, Centre, Vector2.Zero, Vector2.Zero);
        // The scrollbar moves and sizes its handle through these anchors, so the handle's own size
        // is zero and it fills just the span they mark out.
        handle.anchorMin = Vector2.Zero;
        handle.anchorMax = Vector2.One;
        Image(handle, "scrollbar_handle", raycast: true);
        var bar = barRt.gameObject.AddComponent<Scrollbar>();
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
