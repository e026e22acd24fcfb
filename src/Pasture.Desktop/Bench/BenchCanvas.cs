/*
 * Builds a static user interface from code, as a drawing load. Build creates the canvas and fills
 * it from the header down to the bottom buttons, then hands the root to Dialog for the dimmed
 * backdrop and the scrolled list. All of it goes through three helpers: Node makes a placed
 * rectangle, and Picture and Label put an image or a text on one and return it for further
 * changes. Sprites are looked up by name, so the content has to be loaded before Build runs, as
 * BenchScene does.
 */
using Pasture.Content;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Color = Pasture.Engine.Core.Color;
using UIText = Pasture.Engine.UI.Text;

namespace Pasture.Desktop.Bench;

/// <summary>
/// A canvas as busy as the game's: header counters, the menu and notification columns, the tap button, and an
/// open dialog with a masked, scrolled list of rows with gauges and buttons.
/// </summary>
internal static class BenchCanvas
{
    private static readonly Color Light = Color.FromRgb(255, 250, 240);
    private static readonly Color Outline = Color.FromRgb(93, 64, 55);
    private static readonly Color Brown = Color.FromRgb(121, 85, 72);
    /// <summary>
    /// Anchor or pivot at the middle of the top edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build()
    {
        var canvasObject = GameObject.CreateUI("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = (RectTransform)canvasObject.transform;

        var header = Node("Header", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -70), new Vector2(0, 140), Top);
        Picture(header, "header_bar", ImageType.Sliced);
        Counter(header, "Coins", "counter_coin", 20, "1.25M", "+12.5K/s");
        Counter(header, "Energy", "counter_energy", 258, "84/100", null);
        Counter(header, "Diamonds", "counter_diamond", 486, "2,450", null);

        // The array length sets the number of buttons, so adding a name adds a button below the
        // last one.
        string[] menu = ["icon_gear", "icon_trophy", "icon_gift", "icon_letter", "icon_camera"];
        for (var i = 0; i < menu.Length; i++)
        {
            // A step of 132 for buttons 112 high leaves gaps of 20; the fifth is centred at -743.
            var button = Node("Menu " + i, root, Vector2.One, Vector2.One, new Vector2(-70, -215 - i * 132), new Vector2(112, 112));
            Picture(button, "menu_button");
            Picture(Node("Icon", button, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 6), new Vector2(68, 68)), menu[i]);
            Label(Node("Caption", button, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(120, 30)), "Menu", 22, Light, Outline);
        }
        string[] notes = ["icon_heart", "icon_clock", "icon_star", "icon_ticket"];
        for (var i = 0; i < notes.Length; i++)
        {
            // Mirrors the menu on the left edge, with a step of 122 for buttons 104 high, which
            // leaves gaps of 18.
            var button = Node("Note " + i, root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(66, -215 - i * 122), new Vector2(104, 104));
            Picture(button, "notification_button");
            var icon = Picture(Node("Icon", button, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(62, 62)), notes[i]);
            // One icon is drawn as a 70 percent radial fill and the next one is turned by 0.3
            // radians, about 17 degrees, so the canvas also holds images that are not plain
            // upright rectangles.
            if (i == 1)
            {
                icon.type = ImageType.Filled;
                icon.fillMethod = FillMethod.Radial360;
                icon.fillOrigin = 2;
                icon.fillAmount = 0.7f;
            }
            if (i == 2) icon.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
            var badge = Node("Badge", button, Vector2.One, Vector2.One, new Vector2(-12, -12), new Vector2(40, 40));
            Picture(badge, "badge");
            // Anchors from zero to one with a zero size make the count fill its badge. The
            // invariant culture keeps the digits the same on every system.
            Label(Node("Count", badge, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, Light, null);
        }

        var tap = Node("Tap", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 240), new Vector2(560, 180));
        Picture(tap, "main_tap_l");
        Label(Node("Caption", tap, Vector2.Zero, Vector2.One, new Vector2(0, 8), Vector2.Zero), "Tap to shear!", 40, Light, Outline);
        // Runs in parallel with the captions below: the loop goes by this array's length, so both
        // need the same number of entries.
        string[] under = ["main_farm_up_button", "button_blue", "button_green"];
        string[] captions = ["Farm Up", "Grade Up", "Level Up"];
        for (var i = 0; i < under.Length; i++)
        {
            // The offsets are -220, 0 and 220, and a width of 205 leaves gaps of 15.
            var b = Node(captions[i], root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2((i - 1) * 220, 80), new Vector2(205, 86));
            Picture(b, under[i], ImageType.Sliced);
            Label(Node("Caption", b, Vector2.Zero, Vector2.One, new Vector2(0, 4), Vector2.Zero), captions[i], 28, Light, Outline);
        }

        // Comes last, so that the backdrop and the panel follow the header, menus and buttons
        // among the root's children.
        Dialog(root);
    }

    /// <summary>
    /// Adds the backdrop and the panel as siblings under the root, so the panel's group alpha of
    /// 0.97 covers the ribbon, close button and list but not the backdrop.
    /// </summary>
    private static void Dialog(RectTransform root)
    {
        var dim = Node("Dim", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Without a sprite the image is only a colour, here black at 35 percent over the whole
        // canvas.
        Picture(dim, null).color = new Color(0, 0, 0, 0.35f);
        var panel = Node("Dialog", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 40), new Vector2(600, 660));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.97f;
        Picture(panel, "dialog_panel", ImageType.Sliced);
        var ribbon = Node("Ribbon", panel, Top, Top, new Vector2(0, 0), new Vector2(480, 96));
        Picture(ribbon, "title_ribbon", ImageType.Sliced);
        Label(Node("Title", ribbon, Vector2.Zero, Vector2.One, new Vector2(0, 10), Vector2.Zero), "Sheep Upgrades", 32, Light, Outline);
        Picture(Node("Close", panel, Vector2.One, Vector2.One, new Vector2(-14, -14), new Vector2(76, 76)), "close_button");

        var view = Node("Viewport", panel, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The insets cut the 600 by 660 panel down to a view 544 wide and 552 high; the larger one
        // at the top leaves room for the ribbon.
        view.offsetMin = new Vector2(28, 28);
        view.offsetMax = new Vector2(-28, -80);
        view.gameObject.AddComponent<RectMask2D>();
        // Eight rows of 132 make 1056, about twice the height of the view, and the offset of 60
        // stands for a list already scrolled a little. Row 0 is therefore cut at the top, row 4 at
        // the bottom, and rows 5 to 7 lie wholly outside the mask.
        var content = Node("Content", view, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 60), new Vector2(0, 8 * 132), Top);
        for (var i = 0; i < 8; i++)
        {
            // Row centres lie 66, 198, 330 and so on below the top of the content; a height of 122
            // leaves gaps of 10. The row count also appears in the content height above, so the
            // two change together.
            var row = Node("Row " + i, content, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -66 - i * 132), new Vector2(0, 122));
            Picture(row, "card_row", ImageType.Sliced);
            Picture(Node("Icon", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(88, 88)), "icon_sheep_face", preserveAspect: true);
            var name = Label(Node("Name", row, new Vector2(0, 1), new Vector2(0, 1), new Vector2(250, -34), new Vector2(210, 40)), $"Wool grade {i + 1}", 26, Brown, null);
            name.alignment = TextAnchor.MiddleLeft;
            var gauge = Node("Gauge", row, new Vector2(0, 0), new Vector2(0, 0), new Vector2(245, 38), new Vector2(200, 36));
            Picture(gauge, "gauge_frame", ImageType.Sliced);
            // The size of -10 is relative to the stretched anchors, so the fill sits 5 inside the
            // frame on each side.
            var fill = Picture(Node("Fill", gauge, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10, -10)), "gauge_fill");
            fill.type = ImageType.Filled;
            // Runs from 1/9 to 8/9, so no gauge is quite empty or quite full.
            fill.fillAmount = (i + 1) / 9f;
            var button = Node("Buy", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-84, 0), new Vector2(140, 72));
            // Rows 2 and 5 get the grey button, the other six the green one.
            Picture(button, i % 3 == 2 ? "button_grey" : "button_green", ImageType.Sliced);
            // Prices run from 125K to 1000K, so the texts differ in length while the box stays 124
            // by 64.
            var price = Label(Node("Price", button, Vector2.Zero, Vector2.One, new Vector2(0, 3), new Vector2(-16, -8)), $"{(i + 1) * 125}K coins", 26, Light, Outline);
            price.bestFit = true;
        }
    }

    private static void Counter(RectTransform header, string name, string sprite, float x, string value, string? rate)
    {
        // Here x is the left edge, and 108 is half the width: 20 gives a centre of 128 and a span
        // from 20 to 236, short of the next counter at 258.
        var counter = Node(name, header, new Vector2(0, 1), new Vector2(0, 1), new Vector2(x + 108, -50), new Vector2(216, 62));
        Picture(counter, sprite, ImageType.Sliced);
        var text = Label(Node("Value", counter, Vector2.Zero, Vector2.One, new Vector2(10, 0), new Vector2(-80, 0)), value, 34, Light, Outline);
        text.alignment = TextAnchor.MiddleCenter;
        // Only a counter with a rate gets the second, smaller text below it.
        if (rate is null) return;
        Label(Node("Rate", counter, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(10, -18), new Vector2(180, 28)), rate, 22, Light, Outline);
    }

    /// <summary>
    /// Equal anchors make size the real size; where the anchors differ, size is added to the
    /// stretch, so zero fills the parent and a negative value insets it. The pivot is the centre
    /// unless one is given.
    /// </summary>
    private static RectTransform Node(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    private static Image Picture(RectTransform at, string? sprite, ImageType type = ImageType.Simple, bool preserveAspect = false)
    {
        var image = at.gameObject.AddComponent<Image>();
        // A null name skips the lookup and leaves the image without a sprite.
        if (sprite is not null) image.sprite = Resources.Load<Sprite>(ContentLibrary.AtlasPath + "/" + sprite);
        image.type = type;
        image.preserveAspect = preserveAspect;
        return image;
    }

    private static UIText Label(RectTransform at, string value, int size, Color color, Color? outline)
    {
        var text = at.gameObject.AddComponent<UIText>();
        text.text = value;
        text.fontSize = size;
        text.color = color;
        text.fontStyle = FontStyle.Bold;
        // A null outline is passed on as it is; the width below is set in either case.
        text.outlineColor = outline;
        text.outlineWidth = 2.5f;
        text.raycastTarget = false;
        return text;
    }
}
