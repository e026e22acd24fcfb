/*
 * Loads the publisher's list over HTTP and shows each entry as a picture button. The static
 * openers check the configuration, instantiate the layout that fits the screen and hand it the
 * address; ShowWebview sends the request, and OnList builds the buttons, fades the panel in and
 * starts the short wait before clicks count. Closing after a failure or a tap goes through
 * OnClickClose, which isClickable and isClicked guard, so code that closes the panel itself must
 * set isClickable first.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Pasture.Services.Ads;

namespace Pasture.Services.Promo;

/// <summary>
/// The publisher's cross-promotion panel: a full-screen list of picture buttons (despite its name no browser).
/// Any failure to load closes it at once through its close handler, so the player never sees a broken panel.
/// </summary>
public sealed partial class SimpleWebview : Behaviour
{
    public const int CurrentVersionCode = 2;
    public const string HolderName = "BKWebviewInformation";
    public const string PanelResource = "BKWebview/WebviewPanel";
    public const string CreateDialogFlag = "createDialog";

    public string Url = "";
    public Button? CloseButton;
    public Canvas? WebviewCanvas;
    public GViewButton? ItemSample;
    public Transform? ItemContents;
    /// <summary>
    /// Starts false, so the close button does nothing while the list is loading.
    /// </summary>
    public bool isClickable;
    public bool isClicked;
    public Action? onCloseEvent;
    /// <summary>
    /// Filled by OnList and enabled together by BecomeClickable; if it is still empty after a
    /// reply, the panel closes.
    /// </summary>
    public readonly List<GViewButton> viewButtons = [];

    /// <summary>Opens the panel for the publisher's list of this game; without an endpoint it closes at once.</summary>
    public static void ShowWebviewInformation(string bundleId, string channelId, string platform, Action? onClose)
    {
        // Both ids are escaped because they become query values, and a platform other than "ios"
        // is sent as "android". The test call gives
        // "?p=ios&b=com.android.test&f=json&v=2&c=marlow".
        var url = MarloAdAdc.PublisherUrl(string.Format(CultureInfo.InvariantCulture, "?p={0}&b={1}&f=json&v={2}&c={3}",
            platform == "ios" ? "ios" : "android", Uri.EscapeDataString(bundleId), CurrentVersionCode, Uri.EscapeDataString(channelId)));
        if (url is null)
        {
            Log.Info("[SimpleWebview] no publisher endpoint, no cross-promotion panel");
            onClose?.Invoke();
            return;
        }
        ShowWebviewInformation(url, onClose);
    }

    public static void ShowWebviewInformation(string url, Action? onClose)
    {
        // Both openers reach this switch. When it is off, onClose still runs, so a caller waiting
        // for the panel to end can go on.
        if (!BKCoreUtils.GetGameConf().ShowMarloAd)
        {
            onClose?.Invoke();
            return;
        }
        // One holder is reused for later panels; because it survives scene loads, a panel under it
        // does too.
        var holder = GameObject.Find(HolderName);
        if (holder is null)
        {
            holder = new GameObject(HolderName);
            DontDestroyOnLoad(holder);
        }
        var landscape = IsLandscape();
        var template = Resources.Load<GameObject>(PanelResource + (landscape ? "_landscape" : "_portrait"));
        if (template is null)
        {
            onClose?.Invoke();
            return;
        }
        var panel = Instantiate(template, holder.transform).GetComponent<SimpleWebview>()!;
        // Must be set before ShowWebview, which closes the panel at once when there is no network
        // and would then find no handler to call.
        panel.onCloseEvent = onClose;
        panel.ShowWebview(url, landscape);
    }

    /// <summary>Opens the panel on the fixed test query of the publisher.</summary>
    public static void TestWebviewInformation() => ShowWebviewInformation("com.android.test", "marlow", "ios", null);

    /// <summary>
    /// A square screen counts as portrait, since the comparison is strict.
    /// </summary>
    public static bool IsLandscape() => Screen.height < Screen.width;

    public static string GetRuntimePlatform() => Application.platform == RuntimePlatform.Android ? "android" : "ios";

    public void SetOnCloseListener(Action? action) => onCloseEvent = action;

    protected override void Awake()
    {
        CloseButton?.onClick.AddListener(OnClickClose);
        // Keeps the panel invisible until OnList has buttons to show, so a failed load closes
        // without being seen.
        if (Group is { } group) group.alpha = 0f;
    }

    public void ShowWebview(string url, bool landscape)
    {
        viewButtons.Clear();
        // ToArray takes a copy, so destroying children cannot disturb the sequence being walked.
        if (ItemContents != null)
            foreach (var child in ItemContents.EnumerateChildren().ToArray()) Destroy(child.gameObject);
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Log.Error("Application NetworkReachability.NotReachable " + url + " skip loading");
            isClickable = true;
            OnClickClose();
            return;
        }
        MarloAdAdc.HTTPReqJson(url, text => OnList(url, text), _ => Unreachable(url));
    }

    private void OnList(string url, string text)
    {
        // A reply that comes after closing is dropped, since the panel it would fill is gone.
        if (isClicked) return;
        try
        {
            foreach (var item in MarloAdMsgParser.ParseJson(text).Items)
            {
                // Without a sample or a list to fill, no button is made and the empty-list check
                // below closes the panel.
                if (ItemSample == null || ItemContents == null) break;
                var entry = Instantiate(ItemSample.gameObject, ItemContents);
                entry.name = "[WebBtn]" + item.Link;
                entry.SetActive(false);
                var button = entry.GetComponent<GViewButton>()!;
                button.HttpFetch(item);
                viewButtons.Add(button);
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error(e.Message);
            // Clearing the list sends a reply that cannot be parsed down the same closing path as
            // an empty one.
            viewButtons.Clear();
        }
        if (viewButtons.Count == 0)
        {
            Unreachable(url);
            return;
        }
        isClickable = false;
        Url = url;
        if (Group is { } group)
        {
            group.alpha = 0f;
            group.TweenFade(1f, 0.2f).SetIgnoreTimeScale();
        }
        var frame = WebviewCanvas?.transform.Find("Frame");
        if (frame != null)
        {
            frame.localScale = new Vector3(0.9f, 0.9f, 1f);
            frame.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
        WebviewCanvas?.GetComponent<Animator>()?.SetBool(CreateDialogFlag, true);
        StartCoroutine(BecomeClickable());
    }

    private IEnumerator BecomeClickable()
    {
        // Lasts as long as the 0.2 second fade and, like it, ignores the time scale, so a paused
        // game cannot leave the panel unclickable.
        yield return new WaitForSecondsRealtime(0.2f);
        isClickable = true;
        foreach (var button in viewButtons) button.IsClickable = true;
    }

    /// <summary>
    /// Also used for an empty or unreadable list. OnClickClose returns early unless isClickable is
    /// true, hence the assignment before the call.
    /// </summary>
    private void Unreachable(string url)
    {
        Log.Error("Url is not reachable " + url + " skip loading");
        isClickable = true;
        OnClickClose();
    }

    /// <summary>The close handler: once, and only while the panel takes clicks.</summary>
    public void OnClickClose()
    {
        if (!isClickable || isClicked) return;
        // Set before the handler runs, so a handler that calls back into OnClickClose returns at
        // once instead of closing twice.
        isClicked = true;
        onCloseEvent?.Invoke();
        isClickable = false;
        // Removes the panel immediately, so PromoGate no longer finds it once this call returns.
        DestroyImmediate(gameObject);
    }

    /// <summary>Opens a link outside the game: the system in the editor, the native link opener on the device.</summary>
    public static void openHPLink(string url)
    {
        if (Application.isEditor)
        {
            Application.OpenURL(url);
            return;
        }
        try
        {
            using var links = new AndroidJavaClass(NativeClassNames.PaymentLinks);
            links.CallStatic("OpenHpLink", url);
        }
        catch (AndroidJavaException e)
        {
            Log.Error("[SimpleWebview] openHPLink: call method error." + e.StackTrace);
        }
    }

    /// <summary>
    /// Null when the canvas or its group is missing; callers then skip the fade.
    /// </summary>
    private CanvasGroup? Group => WebviewCanvas?.GetComponent<CanvasGroup>();
}
