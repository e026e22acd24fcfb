/*
 * Registers builder methods as prefabs, so that the compliance UI can be loaded through Resources
 * like any other template. RegisterResources must run before the canvas is loaded, because
 * BuildCanvas itself loads the dialog and toast templates and hands them, with its layers, to the
 * fields of ZEVRoot. The builders compose small helpers: Place sets the rectangle, Paint adds the
 * image, and Card, Box, Label, Button and Field combine the two. Finished parts are passed on
 * through component fields, so renaming a field breaks the wiring while renaming an object does
 * not.
 */
namespace Pasture.Compliance.View;

/// <summary>
/// Builds the kit's overlay canvas and its dialog templates in code (720x1280 reference units). The kit is the
/// platform's, not the game's, so it looks like a system dialog: white cards, a blue primary and a grey secondary
/// button, dark text. Cards and buttons are the shared atlas's rounded sprites; without the atlas (tests) they are
/// plain panels of the same colours.
/// </summary>
internal static class ZEVCanvasBuilder
{
    /// <summary>
    /// These paths are used twice, to register a template and to load it in BuildCanvas, so both
    /// sides must go on using the constants.
    /// </summary>
    public const string LimitTipDialogPath = "ZEVCanvas/LimitTipDialog";
    public const string RealNameDialogPath = "ZEVCanvas/RealNameDialog";
    public const string AlertDialogPath = "ZEVCanvas/AlertDialog";
    public const string ToastViewPath = "ZEVCanvas/ToastView";
    private const string AtlasPath = "SpriteAtlas";

    private static readonly Color Ink = Color.FromRgb(33, 33, 33);
    private static readonly Color Body = Color.FromRgb(66, 66, 66);
    private static readonly Color Hint = Color.FromRgb(117, 117, 117);
    private static readonly Color Placeholder = Color.FromRgb(176, 176, 176);
    private static readonly Color Divider = Color.FromRgb(224, 224, 224);
    private static readonly Color Link = Color.FromRgb(25, 118, 210);
    private static readonly Color Primary = Color.FromRgb(66, 165, 245);
    private static readonly Color Secondary = Color.FromRgb(176, 176, 176);
    private static readonly Color Notice = Color.FromRgb(232, 242, 253);
    private static readonly Color Dim = new(0, 0, 0, 0.55f);
    // The white card tinted to a dark glass for toasts, the busy card and the countdown.
    private static readonly Color DarkCard = new(0.16f, 0.16f, 0.16f, 0.9f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Anchor y runs from 0 at the bottom to 1 at the top, so parts anchored here take negative y
    /// offsets to hang below the upper edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Each Exists check leaves a resource that is already registered in place, which also makes
    /// repeated calls harmless.
    /// </summary>
    public static void RegisterResources()
    {
        if (!Resources.Exists(ZEVRoot.CanvasResource)) Resources.RegisterPrefab(ZEVRoot.CanvasResource, BuildCanvas);
        if (!Resources.Exists(LimitTipDialogPath)) Resources.RegisterPrefab(LimitTipDialogPath, BuildLimitTipDialog);
        if (!Resources.Exists(RealNameDialogPath)) Resources.RegisterPrefab(RealNameDialogPath, BuildRealNameDialog);
        if (!Resources.Exists(AlertDialogPath)) Resources.RegisterPrefab(AlertDialogPath, BuildAlertDialog);
        if (!Resources.Exists(ToastViewPath)) Resources.RegisterPrefab(ToastViewPath, BuildToastView);
    }

    private static GameObject BuildCanvas()
    {
        var canvas = GameObject.CreateUI(ZEVRoot.CanvasResource);
        ((RectTransform)canvas.transform).sizeDelta = new Vector2(720, 1280);
        // Above every game canvas: the kit's dialogs cover the game.
        canvas.AddComponent<Canvas>().sortingOrder = 1000;
        canvas.AddComponent<CanvasScaler>();
        var root = canvas.AddComponent<ZEVRoot>();

        var shadow = Stretch("ShadowLayer", canvas.transform);
        // Catching the pointer is what makes the dialogs modal: clicks beside a card stop at this
        // layer. It is left active here and switched off by ZEVRoot.Awake.
        Paint(shadow, null, Dim, raycast: true);
        var dialogs = Stretch("LayerDialog", canvas.transform);
        var alerts = Stretch("LayerAlert", canvas.transform);

        var wait = Stretch("ProgressWaitLayer", canvas.transform);
        // Created after the dialog and alert layers, so it lies over them and holds back their
        // clicks while the kit is busy.
        Paint(wait, null, new Color(0, 0, 0, 0.3f), raycast: true);
        BusyCard(wait.transform, "请稍候…");
        wait.SetActive(false);

        // Toasts are put at the middle of their layer, so the layer's middle is where they should appear: low on the screen.
        var toasts = Stretch("LayerToast", canvas.transform);
        ((RectTransform)toasts.transform).Stretch(top: 760);

        // Countdown label and popup sit under the game's header bar, centred, in portrait and landscape alike.
        var backdrop = Card("CountDownBackdrop", canvas.transform, new Vector2(440, 56), new Vector2(0, -196), DarkCard, Top);
        // Card makes its image catch the pointer; this one is only decoration, so clicks must pass
        // through to the game.
        backdrop.GetComponent<Image>()!.raycastTarget = false;
        var countdown = Label("LabelCountDown", canvas.transform, "", new Vector2(420, 50), new Vector2(0, -196), 24, Color.white, Top);
        // ZEVRoot switches only the label on and off, so the backdrop is tied to it as its twin
        // instead of being a field of the root. Both start hidden.
        countdown.gameObject.AddComponent<ActiveTwin>().twin = backdrop;
        backdrop.SetActive(false);
        countdown.gameObject.SetActive(false);

        // With a centred pivot the popup spans y -225 to -375, just below the countdown backdrop,
        // which ends at -224. Moving or enlarging either one means moving the other.
        var popup = Card("PopCountTimeTipView", canvas.transform, new Vector2(640, 150), new Vector2(0, -300), DarkCard, Top);
        Area(popup);
        var popupView = popup.AddComponent<PopCountTimeTipView>();
        popupView.m_title = Label("m_title", popup.transform, "", new Vector2(580, 120), Vector2.Zero, 22, Color.white);
        popupView.m_title.wrap = true;

        root.m_ShadowLayer = shadow;
        root.m_ProgressWaitLayer = wait;
        root.m_LayerDialogView = dialogs.transform;
        root.m_LayerAlertView = alerts.transform;
        root.m_LayerToastView = toasts.transform;
        // The templates must be registered by now. ZEVRoot instantiates the alert and toast
        // templates without a null check, so a missing one would surface only when it is first
        // shown.
        root.m_LimitTipDialog = Resources.Load<GameObject>(LimitTipDialogPath);
        root.m_RealNameDialog = Resources.Load<GameObject>(RealNameDialogPath);
        root.m_AlertDialog = Resources.Load<GameObject>(AlertDialogPath);
        root.m_ToastView = Resources.Load<GameObject>(ToastViewPath);
        root.m_PopCountTimeTipView = popupView;
        root.m_LabelCountDown = countdown;
        return canvas;
    }

    private static GameObject BuildLimitTipDialog()
    {
        // A template has no parent and sits at the origin; whoever instantiates it chooses the
        // layer.
        var panel = Card("LimitTipDialog", null, new Vector2(620, 700), Vector2.Zero, Color.white);
        var d = panel.AddComponent<LimitTipDialog>();
        d.tv_title = Title(panel.transform, "健康游戏提示", 300);
        // The text box spans y 235 to -95, between the title's divider at 254 and the hint line
        // whose top is at -110. Longer text wraps but the box does not grow.
        d.tv_content = Label("tv_content", panel.transform, "", new Vector2(540, 330), new Vector2(0, 70), 26, Body);
        d.tv_content.alignment = TextAnchor.UpperLeft;
        d.tv_content.wrap = true;
        d.tv_real_tip = Label("tv_real_tip", panel.transform, "实名信息仅用于防沉迷认证", new Vector2(540, 36), new Vector2(0, -128), 22, Hint);
        // This bubble and the two strips below share y -190 and overlap. All three are left active
        // here, so the choice of which to show is not made by the builder.
        d.ll_bubble_popup = Card("ll_bubble_popup", panel.transform, new Vector2(300, 60), new Vector2(140, -190), Notice);
        var authTip = Card("ll_auth_tip", panel.transform, new Vector2(540, 64), new Vector2(0, -190), Notice);
        Label("tv_auth_tip", authTip.transform, "未成年人的游戏时间将受到限制", new Vector2(520, 56), Vector2.Zero, 22, Link);
        d.ll_auth_tip = authTip;
        var authSwitch = Card("ll_auth_switch", panel.transform, new Vector2(540, 64), new Vector2(0, -190), Notice);
        Label("tv_auth_switch", authSwitch.transform, "已是成年人？点击切换账号", new Vector2(520, 56), Vector2.Zero, 22, Link);
        // Only the switch strip gets a click listener; the tip strip above is plain text on a
        // card.
        Area(authSwitch);
        d.ll_auth_switch = authSwitch;
        // The two 250-wide buttons take 500 of the row's 560 units, so wider ones would leave
        // little or no gap between them.
        var row = Row(panel.transform, -282);
        d.bt_tip_confirm = Button("bt_tip_confirm", row, "确定", true, new Vector2(250, 92));
        d.bt_tip_quit = Button("bt_tip_quit", row, "退出游戏", false, new Vector2(250, 92));
        return panel;
    }

    private static GameObject BuildRealNameDialog()
    {
        var panel = Card("RealNameDialog", null, new Vector2(640, 860), Vector2.Zero, Color.white);
        var d = panel.AddComponent<RealNameDialog>();
        d.tv_title = Title(panel.transform, "实名认证", 362);
        d.tv_tip = Label("tv_tip", panel.transform, "", new Vector2(560, 200), new Vector2(0, 200), 22, Hint);
        d.tv_tip.alignment = TextAnchor.UpperLeft;
        d.tv_tip.wrap = true;
        // Label centres its text, so the captions are set to the left here; their width of 560
        // equals the field's, which lines up the left edges.
        Label("tv_name", panel.transform, "姓名", new Vector2(560, 36), new Vector2(0, 70), 24, Body).alignment = TextAnchor.MiddleLeft;
        d.et_name = Field("et_name", panel.transform, "请输入真实姓名", new Vector2(0, 14));
        Label("tv_identify", panel.transform, "身份证号", new Vector2(560, 36), new Vector2(0, -62), 24, Body).alignment = TextAnchor.MiddleLeft;
        d.et_identify = Field("et_identify", panel.transform, "请输入18位身份证号码", new Vector2(0, -118));
        // Button places its object at the parent's centre, so outside a row the position has to be
        // set afterwards, as the next line does.
        d.bt_sumbit = Button("bt_sumbit", panel.transform, "提交", true, new Vector2(400, 96));
        ((RectTransform)d.bt_sumbit.transform).anchoredPosition = new Vector2(0, -262);
        Label("tv_privacy", panel.transform, "您的信息仅用于实名认证，我们将严格保密", new Vector2(560, 36), new Vector2(0, -350), 20, Hint);

        d.bt_back = LinkButton("bt_back", panel.transform, "‹ 返回", new Vector2(-240, 362));
        d.bt_close = GameObject.CreateUI("bt_close", panel.transform);
        var closeRt = (RectTransform)d.bt_close.transform;
        closeRt.sizeDelta = new Vector2(72, 72);
        closeRt.anchoredPosition = new Vector2(276, 386);
        // The grey passed here is seen only without the atlas, since Paint shows a found
        // close_button sprite in its own colours.
        var closeImage = Paint(d.bt_close, "close_button", Secondary, raycast: true);
        // The atlas's close button is red and round; without the atlas the grey square needs its cross.
        if (closeImage.sprite is null) Label("Text", d.bt_close.transform, "×", new Vector2(72, 72), Vector2.Zero, 40, Color.white);
        d.bt_close.AddComponent<Button>().targetGraphic = closeImage;

        // Added last so that it covers the fields and buttons and takes their clicks during a
        // submit. Unlike the canvas's busy layer it is not switched off here; the dialog receives
        // it through m_waitLayer.
        var wait = Stretch("m_waitLayer", panel.transform);
        Paint(wait, null, new Color(1, 1, 1, 0.6f), raycast: true);
        BusyCard(wait.transform, "正在提交…");
        d.m_waitLayer = wait;
        return panel;
    }

    private static GameObject BuildAlertDialog()
    {
        var panel = Card("AlertDialog", null, new Vector2(560, 400), Vector2.Zero, Color.white);
        var d = panel.AddComponent<AlertDialog>();
        // Title and message start empty because showAlertDialog passes the real texts to the
        // dialog's setup for each alert.
        d.tv_title = Title(panel.transform, "", 140);
        // The box spans y 95 to -55: its top meets the divider at 94 and its bottom stays clear of
        // the button row, which begins at -80.
        d.tv_message = Label("tv_message", panel.transform, "", new Vector2(480, 150), new Vector2(0, 20), 26, Body);
        d.tv_message.wrap = true;
        var row = Row(panel.transform, -128);
        d.bt_confirm = Button("bt_confirm", row, "确定", true, new Vector2(210, 84));
        d.bt_cancel = Button("bt_cancel", row, "取消", false, new Vector2(210, 84));
        return panel;
    }

    private static GameObject BuildToastView()
    {
        var toast = Card("ToastView", null, new Vector2(580, 104), Vector2.Zero, DarkCard);
        // Toasts never take the pointer from what lies under them.
        toast.GetComponent<Image>()!.raycastTarget = false;
        // The group's setting also covers the children, so the toast stays transparent to clicks
        // even if a part added later catches the pointer.
        toast.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var view = toast.AddComponent<ToastView>();
        view.tv_title = Label("tv_title", toast.transform, "", new Vector2(540, 90), Vector2.Zero, 24, Color.white);
        view.tv_title.wrap = true;
        return toast;
    }

    /// <summary>
    /// Adds the heading and a divider 46 units below it: a title at y 300 puts the line at 254. The
    /// panel must already have its size, because the divider's width is taken from it, for example
    /// 620 - 48 = 572, which leaves 24 on each side.
    /// </summary>
    private static Text Title(Transform panel, string text, float y)
    {
        var title = Label("tv_title", panel, text, new Vector2(440, 60), new Vector2(0, y), 32, Ink);
        title.fontStyle = FontStyle.Bold;
        Box("Divider", panel, new Vector2(panel is RectTransform rt ? rt.sizeDelta.X - 48 : 560, 2), new Vector2(0, y - 46), Divider);
        return title;
    }

    private static void BusyCard(Transform parent, string caption)
    {
        var card = Card("BusyCard", parent, new Vector2(260, 220), Vector2.Zero, DarkCard);
        var spinner = GameObject.CreateUI("Spinner", card.transform);
        ((RectTransform)spinner.transform).anchoredPosition = new Vector2(0, 28);
        spinner.AddComponent<BusySpinner>();
        for (var i = 0; i < BusySpinner.Steps; i++)
        {
            // Sine for x and cosine for y start the ring at the top and run clockwise: dot 0 sits
            // at (0, 34), and a quarter turn later the position is (34, 0).
            var angle = i * MathF.Tau / BusySpinner.Steps;
            // Opacity falls by 0.11 per dot, which gives the ring its fading tail. It would turn
            // negative from dot 10 on, so the step must shrink if BusySpinner.Steps grows beyond
            // 10.
            var dot = Box("Dot" + i, spinner.transform, new Vector2(12, 12), new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 34, new Color(1, 1, 1, 1f - i * 0.11f));
            // Turning each dot by the same angle, negated for clockwise, keeps its upper side
            // facing outward.
            dot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
        }
        Label("tv_wait", card.transform, caption, new Vector2(240, 44), new Vector2(0, -64), 24, Color.white);
    }

    private static Transform Row(Transform panel, float y)
    {
        var row = GameObject.CreateUI("Buttons", panel);
        var rt = (RectTransform)row.transform;
        rt.sizeDelta = new Vector2(560, 96);
        rt.anchoredPosition = new Vector2(0, y);
        // The sprite is null without the atlas, so the row must cope with having none.
        row.AddComponent<ButtonRow>().primarySprite = AtlasSprite("button_blue");
        return row.transform;
    }

    /// <summary>
    /// Creates a child that fills its parent, used for layers that have to cover everything beneath
    /// them.
    /// </summary>
    private static GameObject Stretch(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        ((RectTransform)go.transform).Stretch();
        return go;
    }

    private static RectTransform Place(GameObject go, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var rt = (RectTransform)go.transform;
        // With both anchors on one point the size no longer depends on the parent: sizeDelta is
        // the real width and height, and the position is an offset from that point.
        rt.anchorMin = rt.anchorMax = anchor ?? Middle;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// A plain coloured rectangle for decoration such as dividers and dots; it lets the pointer
    /// through, unlike Card.
    /// </summary>
    private static GameObject Box(string name, Transform? parent, Vector2 size, Vector2 position, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go, size, position);
        Paint(go, null, color, raycast: false);
        return go;
    }

    /// <summary>A rounded white card with outline and shadow from the atlas, tinted; it catches the pointer.</summary>
    private static GameObject Card(string name, Transform? parent, Vector2 size, Vector2 position, Color tint, Vector2? anchor = null)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go, size, position, anchor);
        Paint(go, "card_row", tint, raycast: true);
        return go;
    }

    /// <summary>
    /// Adds the image and sets it up in a fixed order, sprite first, because the image type and the
    /// colour both depend on whether a sprite was found. A null name, or a sprite that cannot be
    /// found, leaves a flat panel in the given colour.
    /// </summary>
    private static Image Paint(GameObject go, string? sprite, Color color, bool raycast)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite is null ? null : AtlasSprite(sprite);
        // A sprite with a border is drawn sliced, so its rounded corners keep their size when the
        // card or button is stretched.
        if (image.sprite is { border: var b } && b.left + b.right + b.top + b.bottom > 0) image.type = ImageType.Sliced;
        // A sprite carries its own colours; a tint would only muddy them (cards take theirs from the tint).
        image.color = image.sprite is not null && sprite != "card_row" ? Color.white : color;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// Returns null when the atlas is not registered; checking Exists first avoids asking Resources
    /// for something that is not there. Callers treat null as the signal to draw their plain
    /// fallback.
    /// </summary>
    private static Sprite? AtlasSprite(string name) =>
        Resources.Exists(AtlasPath) ? Resources.Load<SpriteAtlas>(AtlasPath)?.GetSprite(name) : null;

    private static Text Label(string name, Transform parent, string text, Vector2 size, Vector2 position, int fontSize, Color color, Vector2? anchor = null)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go, size, position, anchor);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // Text must not catch the pointer, or a caption would take the click meant for the button
        // or area behind it.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Builds a button at the parent's centre and leaves positioning to the caller. The UIMarker
    /// holds the caption label, so that later text changes through setText reach it without a
    /// search.
    /// </summary>
    private static GameObject Button(string name, Transform parent, string caption, bool primary, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go, size, Vector2.Zero);
        var image = Paint(go, primary ? "button_blue" : "button_grey", primary ? Primary : Secondary, raycast: true);
        go.AddComponent<Button>().targetGraphic = image;
        var marker = go.AddComponent<UIMarker>();
        // The pill's face sits above its darker lip, so the caption rides a little high.
        marker.caption = Label("Text", go.transform, caption, size - new Vector2(24, 16), new Vector2(0, 3), 28, Color.white);
        return go;
    }

    private static GameObject LinkButton(string name, Transform parent, string caption, Vector2 position)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go, new Vector2(130, 64), position);
        // Fully transparent, yet it still catches the pointer: the whole 130x64 rectangle is
        // clickable and not just the letters.
        var image = Paint(go, null, new Color(1, 1, 1, 0), raycast: true);
        go.AddComponent<Button>().targetGraphic = image;
        var marker = go.AddComponent<UIMarker>();
        marker.caption = Label("Text", go.transform, caption, new Vector2(130, 64), Vector2.Zero, 26, Link);
        return go;
    }

    private static GameObject Field(string name, Transform parent, string placeholder, Vector2 position)
    {
        var go = GameObject.CreateUI(name, parent);
        Place(go, new Vector2(560, 80), position);
        var frame = Paint(go, "card_row", Color.white, raycast: true);
        // Without the atlas the frame is a grey edge around a white face.
        if (frame.sprite is null)
        {
            frame.color = Divider;
            // The face is 8 units smaller each way, which leaves a 4-unit grey edge. It is created
            // before the two labels, so it lies under the text.
            Box("Face", go.transform, new Vector2(552, 72), Vector2.Zero, Color.white);
        }
        var field = go.AddComponent<InputField>();
        field.targetGraphic = frame;
        // The hint and the typed text share the same size, position and alignment, so typing
        // starts exactly where the hint stood.
        var hint = Label("Placeholder", go.transform, placeholder, new Vector2(520, 70), Vector2.Zero, 26, Placeholder);
        hint.alignment = TextAnchor.MiddleLeft;
        field.placeholder = hint;
        field.textComponent = Label("Text", go.transform, "", new Vector2(520, 70), Vector2.Zero, 26, Ink);
        field.textComponent.alignment = TextAnchor.MiddleLeft;
        return go;
    }

    /// <summary>A clickable area: its click runs the action code puts on its listener.</summary>
    private static void Area(GameObject go)
    {
        var listener = go.AddComponent<ViewClickListener>();
        // The button calls FireClick, which looks up OnViewClicked at the moment of the click.
        // ViewClicks.Bind can therefore replace the action by assigning that field, without
        // touching this registration; until then a click does nothing. The object needs an image
        // that catches the pointer, which Card provides.
        go.AddComponent<Button>().onClick.AddListener(listener.FireClick);
    }
}
