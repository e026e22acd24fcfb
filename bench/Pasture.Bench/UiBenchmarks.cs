/*
 * Builds a canvas in code and times three things on it: the draw list, a raycast and a whole frame
 * with pointer input. Setup creates header, menu and scroll list through the Rect helper, then
 * steps the host so that layout has run before anything is counted. The benchmarks share that
 * canvas, and only FrameWithPointer keeps state between calls, in _down.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Bench;

/// <summary>A full HUD-sized canvas: a header, a column of buttons and a scroll list of rows, about 300 graphics.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private bool _down;

    /// <summary>
    /// The images and texts add up to 1 for the header, 12 for counters, 40 for the menu, 1 for the
    /// view and 5 in each of 49 rows, 299 in all.
    /// </summary>
    public int GraphicCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var header = Rect("Header", canvas.transform, new Vector2(0, 590), new Vector2(720, 100));
        header.gameObject.AddComponent<Image>();
        for (var i = 0; i < 6; i++)
        {
            // Six counters stand 120 apart, from x = -300 to 300, so the 110 wide boxes never
            // touch.
            var counter = Rect("Counter" + i, header, new Vector2(-300 + 120 * i, 0), new Vector2(110, 60));
            counter.gameObject.AddComponent<Image>();
            var label = Rect("Text", counter, Vector2.Zero, new Vector2(110, 60)).gameObject.AddComponent<Text>();
            label.text = "1.23M";
            label.outlineColor = Color.black;
        }
        for (var i = 0; i < 20; i++)
        {
            var b = Rect("Menu" + i, canvas.transform, new Vector2(300, 400 - 60 * i), new Vector2(100, 50));
            b.gameObject.AddComponent<Image>();
            b.gameObject.AddComponent<Button>();
            Rect("Text", b, Vector2.Zero, new Vector2(100, 50)).gameObject.AddComponent<Text>().text = "菜单 " + i;
        }
        var view = Rect("View", canvas.transform, new Vector2(-60, -100), new Vector2(560, 900));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        var content = Rect("Content", view, Vector2.Zero, Vector2.Zero);
        // Anchors along the top edge with the pivot at the top make the content as wide as the
        // view and let it grow downwards.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // The group leaves heights alone, so each row keeps the 120 given to it; the width of 0 is
        // left to the layout.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        // Takes the content height from its rows, 49 * 120 = 5880 before any spacing, against a
        // view of 900. Most rows are therefore clipped, which the draw list has to work out.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 49; i++)
        {
            var row = Rect("Row" + i, content, Vector2.Zero, new Vector2(0, 120));
            row.gameObject.AddComponent<Image>();
            Rect("Icon", row, new Vector2(-200, 0), new Vector2(100, 100)).gameObject.AddComponent<Image>();
            var name = Rect("Name", row, new Vector2(0, 20), new Vector2(250, 40)).gameObject.AddComponent<Text>();
            name.text = "Farm level " + i + " with a longer name that wraps";
            name.bestFit = true;
            Rect("Price", row, new Vector2(0, -20), new Vector2(250, 40)).gameObject.AddComponent<Text>().text = "12.5K";
            var buy = Rect("Buy", row, new Vector2(200, 0), new Vector2(120, 80));
            buy.gameObject.AddComponent<Image>();
            buy.gameObject.AddComponent<Button>();
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        _host.Step(3);
        // Build fills UIDrawList.items, so it has to run before the item count is read below.
        UIDrawList.Build();
        GraphicCount = canvas.GetComponentsInChildren<Graphic>().Length;
        Console.WriteLine($"// graphics on the canvas: {GraphicCount}, drawn after clipping: {UIDrawList.items.Length}");
    }

    /// <summary>
    /// Creates a UI object under the parent and leaves its anchors at their defaults. Callers that
    /// need other anchors, such as the content, set them afterwards.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 anchored, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.anchoredPosition = anchored;
        rt.sizeDelta = size;
        return rt;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Layout pass and draw list of the whole canvas, as the desktop runs it before drawing.</summary>
    [Benchmark]
    public int DrawListBuild()
    {
        UIDrawList.Build();
        return UIDrawList.items.Length;
    }

    /// <summary>Topmost hit for a point over a list row's button (walks the list from the top).</summary>
    [Benchmark]
    public Graphic? Raycast() => PointerRouter.Raycast(new Vector2(360, 700));

    /// <summary>One frame of the loop with a press or release on a row button: layout, routing, handlers, late updates.</summary>
    [Benchmark]
    public void FrameWithPointer()
    {
        Input.FeedPointer(new Vector2(430, 700));
        // Each call flips the button, so the first frame is a press and the next a release; a full
        // click takes two calls. The position is fed first so that the button change belongs to
        // that point.
        Input.FeedButton(0, _down = !_down);
        _host.Step();
    }
}
