/*
 * Holds the one live overlay canvas and gives the rest of the kit its entry points. GetInstance
 * builds the canvas on first need, while Built only looks for an existing one, so hiding calls
 * never create it. Both keep the result in m_Instance, which OnDestroy, ByeBye and Reset clear.
 * Toasts and alerts are instantiated from templates into their own layers, and UpdateLayers
 * derives the dimming from the dialogs present.
 */
using System.Globalization;

namespace Pasture.Compliance.View;

/// <summary>The kit's overlay canvas: dimming, busy, dialog, alert and toast layers, the countdown popup and label.</summary>
public sealed class ZEVRoot : Behaviour
{
    public const string CanvasResource = "ZEVCanvas";
    private static ZEVRoot? m_Instance;

    public GameObject? m_ShadowLayer;
    public GameObject? m_ProgressWaitLayer;
    public Transform? m_LayerDialogView;
    public Transform? m_LayerAlertView;
    public Transform? m_LayerToastView;
    public GameObject? m_LimitTipDialog;
    public GameObject? m_RealNameDialog;
    public GameObject? m_AlertDialog;
    public GameObject? m_ToastView;
    public PopCountTimeTipView? m_PopCountTimeTipView;
    public Text? m_LabelCountDown;

    public static ZEVRoot GetInstance()
    {
        if (Built() is { } root) return root;
        ZEVCanvasBuilder.RegisterResources();
        var template = Resources.Load<GameObject>(CanvasResource)
            ?? throw new InvalidOperationException("the compliance canvas resource is missing");
        var canvas = Instantiate(template);
        canvas.name = CanvasResource;
        m_Instance = canvas.GetComponent<ZEVRoot>();
        return m_Instance!;
    }

    protected override void Awake()
    {
        // The first canvas to wake becomes the instance; a later one does not displace it.
        if (m_Instance == null) m_Instance = this;
        DontDestroyOnLoad(gameObject);
        m_ShadowLayer?.SetActive(false);
        m_PopCountTimeTipView?.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the field, so destroying a second canvas leaves the
        // live one registered.
        if (ReferenceEquals(m_Instance, this)) m_Instance = null;
    }

    public static void showToast(string text) => GetInstance().showToastView(text);

    public void showToastView(string text)
    {
        var toast = Instantiate(m_ToastView!, m_LayerToastView);
        toast.name = "ToastView";
        toast.transform.localPosition = System.Numerics.Vector3.Zero;
        var view = toast.GetComponent<ToastView>()!;
        view.setup(text);
        view.show();
    }

    public void showAlertDialog(string title, string message, string bt1, string bt2, Action? onPositiveClicked, Action? onNegativeClicked)
    {
        var alert = Instantiate(m_AlertDialog!, m_LayerAlertView);
        alert.name = "AlertDialog";
        var view = alert.GetComponent<AlertDialog>()!;
        view.setup(title, message, bt1, bt2, onPositiveClicked, onNegativeClicked);
        view.show();
    }

    /// <summary>
    /// The kit's canvas if it is up, without building it. Hiding something on a canvas that was never built has
    /// nothing to do; building it only to hide a layer cost a frame its budget on every start that never shows
    /// the kit (a player abroad, a known adult).
    /// </summary>
    public static ZEVRoot? Built()
    {
        if (m_Instance != null) return m_Instance;
        // The search includes inactive objects, so a canvas that is switched off is found and
        // reused instead of being built twice.
        var existing = FindObjectOfType<ZEVRoot>(true);
        if (existing == null) return null;
        m_Instance = existing;
        DontDestroyOnLoad(existing!.gameObject);
        return existing;
    }

    public static void HideProgressLayer() => Built()?.showProgressLayer(false);

    public void showProgressLayer(bool b)
    {
        if (b) Log.Warning("showProgressLayer");
        m_ProgressWaitLayer?.SetActive(b);
    }

    public void AddView(BaseDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        // Passing false keeps the dialog's local position and size, so its layout is applied
        // relative to the layer.
        dialog.transform.SetParent(m_LayerDialogView, false);
    }

    /// <summary>The dimming layer follows the dialog layer: on while any dialog there is not on its way out.</summary>
    public static void UpdateLayers()
    {
        // Reads the field directly: without a canvas there is nothing to dim, so neither a search
        // nor a build is worthwhile.
        var root = m_Instance;
        if (root == null || root!.m_LayerDialogView is null) return;
        // A dialog that is being dismissed may still be a child of the layer; leaving it out lets
        // the dimming go before the object does.
        var any = root.m_LayerDialogView.EnumerateChildren()
            .Select(t => t.gameObject.GetComponent<BaseDialog>())
            .Any(d => d != null && !d!.IsDismissing);
        if (any) root.ShadowOn();
        else root.ShadowOff();
    }

    public void ShadowOn() => m_ShadowLayer?.SetActive(true);

    public void ShadowOff() => m_ShadowLayer?.SetActive(false);

    public void updatePopupTip(string v, string showDesc)
    {
        var popup = m_PopCountTimeTipView!;
        popup.gameObject.SetActive(true);
        // An empty description is the signal to hide the popup, whatever v holds.
        if (string.IsNullOrEmpty(showDesc))
        {
            popup.gameObject.SetActive(false);
            return;
        }
        popup.setText(v, showDesc);
    }

    public void dismissCountTimePop() => m_PopCountTimeTipView?.gameObject.SetActive(false);

    public void popupTipAnimate() => m_PopCountTimeTipView?.popupTipAnimate();

    public void updateCountDownTips(int secondsLeft)
    {
        Log.Info("updateCountDownTips:" + secondsLeft.ToString(CultureInfo.InvariantCulture));
        var label = m_LabelCountDown;
        if (label == null) return;
        if (secondsLeft <= 0)
        {
            label!.gameObject.SetActive(false);
            return;
        }
        label!.gameObject.SetActive(true);
        // Above 120 seconds the label shows whole minutes, rounded down, so 179 and 121 both read
        // 2 minutes; from 120 down it counts seconds.
        label.text = "距防沉迷下线还剩:" + (secondsLeft > 120
            ? (secondsLeft / 60).ToString(CultureInfo.InvariantCulture) + "分钟"
            : secondsLeft.ToString(CultureInfo.InvariantCulture) + "秒");
    }

    public static void ByeBye()
    {
        // Destroying at once matters: a canvas still waiting to be destroyed could be found by
        // Built and adopted again within the same frame.
        if (m_Instance != null) DestroyImmediate(m_Instance!.gameObject);
        m_Instance = null;
    }

    [StaticReset]
    internal static void Reset() => m_Instance = null;
}
