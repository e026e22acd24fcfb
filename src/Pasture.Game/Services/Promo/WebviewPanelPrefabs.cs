/*
 * Builds the panel's object tree in code and registers one builder for each orientation.
 * SimpleWebview loads the layout by its path suffix, instantiates it and uses the references set
 * at the end of Build. It also finds some parts by name or component, so those must stay where it
 * looks for them.
 */
namespace Pasture.Services.Promo;

/// <summary>The cross-promotion panel's two layouts, registered under their resource paths.</summary>
public static class WebviewPanelPrefabs
{
    public const int SortingOrder = 900;
    public const string TitleKey = "webview_title";

    private static readonly Color Dim = new(0.05f, 0.08f, 0.12f, 0.6f);

    public static void Register()
    {
        Resources.RegisterPrefab(SimpleWebview.PanelResource + "_portrait", () => Build("WebviewPanel_portrait", new Vector2(660, 1080)));
        Resources.RegisterPrefab(SimpleWebview.PanelResource + "_landscape", () => Build("WebviewPanel_landscape", new Vector2(1120, 640)));
    }

    private static GameObject Build(string name, Vector2 size)
    {
        var root = GameObject.CreateUI(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        // Must sit on the same object as the canvas, where SimpleWebview looks for the group it
        // fades.
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>();
        Image(Stretch("Dim", root.transform), null, Dim, raycast: true);

        // SimpleWebview finds this child by the name "Frame" for its opening scale animation.
        var frame = Rect("Frame", root.transform, Centre, Vector2.Zero, size);
        Image(frame, "webview_backdrop", raycast: true);
        DialogKit.Title(frame).text = GameManager.Text(TitleKey);
        // No click handler is given here because SimpleWebview.Awake adds its own.
        var close = Button(frame, "CloseButton", "close_button", TopRight, new Vector2(-30, -30), new Vector2(84, 84), null);

        var listSize = size - new Vector2(60, 170);
        var (_, content) = DialogKit.ScrollList(frame, new Vector2(0, -40), listSize);
        // Pictures are laid out 800 wide, as the publisher makes them; the list shrinks them to the panel.
        var width = ((RectTransform)content.parent!).sizeDelta.X;
        // A parent 600 wide gives 600 / 800 = 0.75; one wider than 800 keeps scale 1, so pictures
        // are never enlarged.
        var scale = MathF.Min(1f, width / GViewButton.BaseWidth);
        content.sizeDelta = new Vector2(GViewButton.BaseWidth - width, 0);
        content.localScale = new Vector3(scale, scale, 1f);
        content.GetComponent<VerticalLayoutGroup>()!.spacing = 24;

        var sample = Rect("ItemSample", frame, Centre, Vector2.Zero, new Vector2(GViewButton.BaseWidth, 0));
        var picture = sample.gameObject.AddComponent<RawImage>();
        picture.raycastTarget = true;
        picture.enabled = false;
        var entry = sample.gameObject.AddComponent<GViewButton>();
        entry.webTexture = picture;
        // The sample is only a pattern for OnList to copy, so it stays hidden itself.
        sample.gameObject.SetActive(false);

        // Belongs on the root: the opener reads it from the instantiated object, and closing
        // destroys that whole object.
        var panel = root.AddComponent<SimpleWebview>();
        panel.CloseButton = close;
        panel.WebviewCanvas = canvas;
        panel.ItemSample = entry;
        panel.ItemContents = content;
        return root;
    }
}
