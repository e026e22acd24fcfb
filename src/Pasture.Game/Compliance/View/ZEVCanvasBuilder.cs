using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.UI;

namespace Pasture.Compliance.View;

/// <summary>Builds the kit's overlay canvas and its dialog templates in code (720x1280 reference units).</summary>
internal static class ZEVCanvasBuilder
{
    public const string LimitTipDialogPath = "ZEVCanvas/LimitTipDialog";
    public const string RealNameDialogPath = "ZEVCanvas/RealNameDialog";
    public const string AlertDialogPath = "ZEVCanvas/AlertDialog";
    public const string ToastViewPath = "ZEVCanvas/ToastView";

    private static readonly Color Cream = Color.FromRgb(255, 248, 236);
    private static readonly Color Brown = Color.FromRgb(141, 110, 99);
    private static readonly Color Orange = Color.FromRgb(255, 167, 38);
    private static readonly Color Grey = Color.FromRgb(176, 176, 176);
    private static readonly Color Ink = Color.FromRgb(93, 64, 55);
    private static readonly Color Light = Color.FromRgb(255, 250, 240);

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
        shadow.AddComponent<Image>().color = new Color(0, 0, 0, 0.6f);
        var dialogs = Stretch("LayerDialog", canvas.transform);
        var alerts = Stretch("LayerAlert", canvas.transform);

        var wait = Stretch("ProgressWaitLayer", canvas.transform);
        wait.AddComponent<Image>().color = new Color(0, 0, 0, 0.35f);
        Label("tv_wait", wait.transform, "请稍候…", new Vector2(400, 60), Vector2.Zero, 26, Light);
        wait.SetActive(false);

        var toasts = Stretch("LayerToast", canvas.transform);

        var popup = Box("PopCountTimeTipView", canvas.transform, new Vector2(640, 140), new Vector2(0, 480), new Color(0, 0, 0, 0.7f));
        Area(popup);
        var popupView = popup.AddComponent<PopCountTimeTipView>();
        popupView.m_title = Label("m_title", popup.transform, "", new Vector2(600, 120), Vector2.Zero, 22, Light);

        var countdown = Label("LabelCountDown", canvas.transform, "", new Vector2(420, 44), new Vector2(0, 560), 22, Light);
        countdown.outlineColor = Color.black;
        countdown.gameObject.SetActive(false);

        root.m_ShadowLayer = shadow;
        root.m_ProgressWaitLayer = wait;
        root.m_LayerDialogView = dialogs.transform;
        root.m_LayerAlertView = alerts.transform;
        root.m_LayerToastView = toasts.transform;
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
        var panel = DialogPanel("LimitTipDialog", new Vector2(600, 720));
        var d = panel.AddComponent<LimitTipDialog>();
        d.tv_title = Label("tv_title", panel.transform, "健康游戏提示", new Vector2(520, 60), new Vector2(0, 300), 32, Ink);
        d.tv_content = Label("tv_content", panel.transform, "", new Vector2(520, 330), new Vector2(0, 80), 26, Ink);
        d.tv_content.alignment = TextAnchor.UpperLeft;
        d.tv_real_tip = Label("tv_real_tip", panel.transform, "实名信息仅用于防沉迷认证", new Vector2(520, 36), new Vector2(0, -120), 22, Brown);
        d.ll_bubble_popup = Box("ll_bubble_popup", panel.transform, new Vector2(300, 60), new Vector2(140, -170), Orange);
        var authTip = Box("ll_auth_tip", panel.transform, new Vector2(520, 50), new Vector2(0, -170), Cream);
        Label("tv_auth_tip", authTip.transform, "完成实名认证后即可进入游戏", new Vector2(520, 50), Vector2.Zero, 22, Brown);
        d.ll_auth_tip = authTip;
        var authSwitch = Box("ll_auth_switch", panel.transform, new Vector2(520, 50), new Vector2(0, -170), Cream);
        Label("tv_auth_switch", authSwitch.transform, "已是成年人？点击切换账号", new Vector2(520, 50), Vector2.Zero, 22, Orange);
        Area(authSwitch);
        d.ll_auth_switch = authSwitch;
        d.bt_tip_confirm = Button("bt_tip_confirm", panel.transform, "确定", new Vector2(0, -270), Orange, new Vector2(260, 88));
        d.bt_tip_quit = Button("bt_tip_quit", panel.transform, "退出游戏", new Vector2(0, -270), Grey, new Vector2(260, 88));
        return panel;
    }

    private static GameObject BuildRealNameDialog()
    {
        var panel = DialogPanel("RealNameDialog", new Vector2(640, 820));
        var d = panel.AddComponent<RealNameDialog>();
        d.tv_title = Label("tv_title", panel.transform, "实名认证", new Vector2(520, 60), new Vector2(0, 350), 32, Ink);
        d.tv_tip = Label("tv_tip", panel.transform, "", new Vector2(560, 200), new Vector2(0, 200), 22, Ink);
        d.tv_tip.alignment = TextAnchor.UpperLeft;
        d.et_name = Field("et_name", panel.transform, "请输入真实姓名", new Vector2(0, 40));
        d.et_identify = Field("et_identify", panel.transform, "请输入身份证号码", new Vector2(0, -60));
        d.bt_sumbit = Button("bt_sumbit", panel.transform, "提交", new Vector2(0, -220), Orange);
        d.bt_close = Button("bt_close", panel.transform, "关闭", new Vector2(250, 350), Grey, new Vector2(100, 60));
        d.bt_back = Button("bt_back", panel.transform, "返回", new Vector2(-250, 350), Grey, new Vector2(100, 60));
        var wait = Stretch("m_waitLayer", panel.transform);
        wait.AddComponent<Image>().color = new Color(0, 0, 0, 0.35f);
        Label("tv_wait", wait.transform, "正在提交…", new Vector2(400, 60), Vector2.Zero, 26, Light);
        d.m_waitLayer = wait;
        return panel;
    }

    private static GameObject BuildAlertDialog()
    {
        var panel = DialogPanel("AlertDialog", new Vector2(560, 420));
        var d = panel.AddComponent<AlertDialog>();
        d.tv_title = Label("tv_title", panel.transform, "", new Vector2(480, 60), new Vector2(0, 150), 32, Ink);
        d.tv_message = Label("tv_message", panel.transform, "", new Vector2(480, 160), new Vector2(0, 30), 26, Ink);
        d.bt_confirm = Button("bt_confirm", panel.transform, "确定", new Vector2(-130, -140), Orange, new Vector2(220, 80));
        d.bt_cancel = Button("bt_cancel", panel.transform, "取消", new Vector2(130, -140), Grey, new Vector2(220, 80));
        return panel;
    }

    private static GameObject BuildToastView()
    {
        var toast = Box("ToastView", null, new Vector2(560, 96), new Vector2(0, -360), new Color(0, 0, 0, 0.75f));
        // Toasts never take the pointer from what lies under them.
        toast.GetComponent<Image>()!.raycastTarget = false;
        toast.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var view = toast.AddComponent<ToastView>();
        view.tv_title = Label("tv_title", toast.transform, "", new Vector2(530, 90), Vector2.Zero, 24, Light);
        return toast;
    }

    private static GameObject DialogPanel(string name, Vector2 size)
    {
        var panel = Box(name, null, size, Vector2.Zero, Brown);
        Box("bg", panel.transform, size - new Vector2(8, 8), Vector2.Zero, Cream);
        return panel;
    }

    private static GameObject Stretch(string name, Transform parent)
    {
        var go = GameObject.CreateUI(name, parent);
        ((RectTransform)go.transform).Stretch();
        return go;
    }

    private static GameObject Box(string name, Transform? parent, Vector2 size, Vector2 position, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        go.AddComponent<Image>().color = color;
        return go;
    }

    private static Text Label(string name, Transform parent, string text, Vector2 size, Vector2 position, int fontSize, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }

    private static GameObject Button(string name, Transform parent, string caption, Vector2 position, Color color, Vector2? size = null)
    {
        var go = Box(name, parent, size ?? new Vector2(320, 88), position, color);
        go.AddComponent<Button>();
        var marker = go.AddComponent<UIMarker>();
        marker.caption = Label("Text", go.transform, caption, size ?? new Vector2(320, 88), Vector2.Zero, 28, Light);
        return go;
    }

    private static GameObject Field(string name, Transform parent, string placeholder, Vector2 position)
    {
        var go = Box(name, parent, new Vector2(520, 76), position, Light);
        var field = go.AddComponent<InputField>();
        field.placeholder = Label("Placeholder", go.transform, placeholder, new Vector2(500, 70), Vector2.Zero, 24, Grey);
        field.textComponent = Label("Text", go.transform, "", new Vector2(500, 70), Vector2.Zero, 24, Ink);
        return go;
    }

    /// <summary>A clickable area: its click runs the action code puts on its listener.</summary>
    private static void Area(GameObject go)
    {
        var listener = go.AddComponent<ViewClickListener>();
        go.AddComponent<Button>().onClick.AddListener(listener.FireClick);
    }
}
