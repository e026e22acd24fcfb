using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;
using Pasture.Engine.UI;
using Pasture.World;
using static Pasture.World.Scenes.UiFactory;

namespace Pasture.Services.Promo;

/// <summary>The cross-promotion panel's two layouts, registered under their resource paths.</summary>
public static class WebviewPanelPrefabs
{
    public const int SortingOrder = 900;
    public const string TitleKey = "webview_title";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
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
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>();
        Image(Stretch("Dim", root.transform), null, Dim, raycast: true);

        var frame = Rect("Frame", root.transform, Centre, Vector2.Zero, size);
        Image(frame, "webview_backdrop", raycast: true);
        var ribbon = Rect("Title", frame, new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(440, 88));
        Image(ribbon, "title_ribbon");
        var title = Label(ribbon, "Text", GameManager.Text(TitleKey), Centre, new Vector2(0, 4), new Vector2(360, 60), 32, LightText, outline: true);
        title.bestFit = true;
        var close = Button(frame, "CloseButton", "close_button", new Vector2(1, 1), new Vector2(-30, -30), new Vector2(84, 84), static () => { });

        var listSize = size - new Vector2(60, 170);
        var viewport = Rect("Viewport", frame, Centre, new Vector2(0, -40), listSize);
        viewport.gameObject.AddComponent<RectMask2D>();
        Image(viewport, null, new Color(1, 1, 1, 0.01f), raycast: true);
        var content = Rect("Content", viewport, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(GViewButton.BaseWidth, 0));
        content.pivot = new Vector2(0.5f, 1f);
        // Pictures are laid out 800 wide, as the publisher makes them; the list shrinks them to the panel.
        var scale = MathF.Min(1f, listSize.X / GViewButton.BaseWidth);
        content.localScale = new Vector3(scale, scale, 1f);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlHeight = false;
        group.childControlWidth = false;
        group.childForceExpandHeight = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.UpperCenter;
        group.spacing = 24;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;

        var sample = Rect("ItemSample", frame, Centre, Vector2.Zero, new Vector2(GViewButton.BaseWidth, 0));
        var picture = sample.gameObject.AddComponent<RawImage>();
        picture.raycastTarget = true;
        picture.enabled = false;
        var entry = sample.gameObject.AddComponent<GViewButton>();
        entry.webTexture = picture;
        sample.gameObject.SetActive(false);

        var panel = root.AddComponent<SimpleWebview>();
        panel.CloseButton = close;
        panel.WebviewCanvas = canvas;
        panel.ItemSample = entry;
        panel.ItemContents = content;
        return root;
    }
}
