/*
 * Tests a vertical scroll view with a linked scrollbar: dragging, coasting, spring-back, the
 * wheel, culling of rows, and allocation. BuildList creates the whole tree, and the tests step the
 * headless engine so that layout has run before they read sizes or positions. Content position,
 * normalized position and bar value describe the same state: at the top they are 0, 1 and 1, and
 * scrolling down raises the first while lowering the other two. The scrollable range is 2000 - 400
 * = 1600 units.
 */
using System.Numerics;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Screen pixels per canvas unit: multiply units by it to get pixels, divide pixels by it to
    /// get units.
    /// </summary>
    private const float S = 0.75f;
    private static readonly Vector2 Center = new(270, 480);

    /// <summary>A 400x400 view over 20 rows of 100 units, with a vertical bar of the same height.</summary>
    private static (ScrollRect Scroll, RectTransform Content, Scrollbar Bar, List<string> Clicks) BuildList()
    {
        var canvas = UiKit.Canvas();
        var view = UiKit.Image("View", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect("Content", view.transform, Vector2.Zero, Vector2.Zero);
        // Anchors and pivot sit on the top edge of the view, so a vertical position of 0 shows the
        // first row and a larger value means scrolled further down. The position checks in the
        // tests depend on this.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // Without height control or expansion each row keeps its own 100 units, and the fitter
        // then sizes the content to 20 * 100 = 2000.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var clicks = new List<string>();
        for (var i = 0; i < 20; i++) UiKit.Button("Row" + i, content, Vector2.Zero, new Vector2(0, 100), clicks);

        var barBg = UiKit.Image("Bar", canvas.transform, new Vector2(250, 0), new Vector2(20, 400));
        var area = UiKit.Rect("Area", barBg.transform, Vector2.Zero, Vector2.Zero);
        area.Stretch();
        var handle = UiKit.Image("Handle", area, Vector2.Zero, Vector2.Zero);
        handle.rectTransform.sizeDelta = Vector2.Zero;
        var bar = barBg.gameObject.AddComponent<Scrollbar>();
        // With this direction a value of 1 puts the handle at the top, matching a normalized
        // position of 1 for the top of the content.
        bar.direction = ScrollbarDirection.BottomToTop;
        bar.handleRect = handle.rectTransform;

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.verticalScrollbar = bar;
        return (scroll, content, bar, clicks);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_it_coasts_within_its_ends()
    {
        using var host = new HeadlessHost();
        var (scroll, content, bar, clicks) = BuildList();
        host.Step(2);
        Assert.Equal(2000, content.rect.height, 2);
        // The handle's share is the visible part of the content: 400 / 2000 = 0.2.
        Assert.Equal(0.2f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);

        Input.FeedPointer(Center);
        Input.FeedButton(0, true);
        host.Step();
        for (var i = 1; i <= 6; i++)
        {
            Input.FeedPointer(Center + new Vector2(0, 50 * i));
            host.Step();
        }
        // 300 px up is 400 units at this scale.
        Assert.Equal(400, content.anchoredPosition.Y, 1);
        Assert.Equal(1 - 400f / 1600f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(scroll.verticalNormalizedPosition, bar.value, 3);
        Input.FeedButton(0, false);
        host.Step();
        Assert.True(scroll.velocity.Y > 0);
        // The press began on a row, but it became a drag, so that row must not be clicked.
        Assert.Empty(clicks);

        // Three seconds are enough for the coasting to die out. The velocity must reach exactly
        // zero, past the 400 units dragged but not beyond the 1600-unit end, with half a unit of
        // tolerance.
        host.Run(3f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, 401, 1600.5f);
        Assert.Equal(scroll.verticalNormalizedPosition, bar.value, 3);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_pointer_and_springs_back()
    {
        using var host = new HeadlessHost();
        var (scroll, content, _, _) = BuildList();
        host.Step(2);

        Input.FeedPointer(Center);
        Input.FeedButton(0, true);
        host.Step();
        for (var i = 1; i <= 5; i++)
        {
            Input.FeedPointer(Center - new Vector2(0, 30 * i));
            host.Step();
        }
        var pulled = content.anchoredPosition.Y;
        // The pointer went down 150 pixels, which is 200 units. The content must follow in the
        // negative direction but fall short of that distance by at least one unit.
        Assert.InRange(pulled, -150 / S + 1, -1);
        Input.FeedButton(0, false);
        host.Run(1f);
        Assert.Equal(0, content.anchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_the_scrollbar_handle_scrolls_the_content_and_the_wheel_scrolls_too()
    {
        using var host = new HeadlessHost();
        var (scroll, content, bar, _) = BuildList();
        host.Step(2);

        // The handle (80 units) sits at the top of the 400-unit bar; moving it down 160 units halves the value.
        var handleCenter = PointerRouter.ScreenCenterOf(bar.handleRect!.gameObject);
        // The bar's top is 200 units above the centre and half the handle is 40, so the handle's
        // centre lies 160 units up.
        Assert.Equal(480 + 160 * S, handleCenter.Y, 2);
        // The handle can travel 400 - 80 = 320 units, so 160 is half the way, and half of the
        // 1600-unit range is 800.
        host.Drag(handleCenter, handleCenter - new Vector2(0, 160 * S), frames: 4);
        Assert.Equal(0.5f, bar.value, 3);
        Assert.Equal(800, content.anchoredPosition.Y, 1);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 3);

        // The pointer is moved back over the view first, so that the wheel acts on the scroll view
        // and not on the bar.
        Input.FeedPointer(Center);
        Input.FeedScroll(new Vector2(0, -1));
        host.Step(2);
        Assert.Equal(800 + scroll.scrollSensitivity, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Rows_outside_the_view_are_not_drawn_and_a_tap_on_a_row_still_clicks_it()
    {
        using var host = new HeadlessHost();
        var (_, content, _, clicks) = BuildList();
        host.Step(2);

        var drawnRows = UIDrawList.items.ToArray().Count(i => i.graphic.name.StartsWith("Row", StringComparison.Ordinal));
        // The 400-unit view holds exactly four 100-unit rows at the top; a row that merely touches
        // the lower edge must not be drawn.
        Assert.Equal(4, drawnRows);
        host.Click("Canvas/View/Content/Row1");
        Assert.Equal(["Row1"], clicks);

        // Row 10 is laid out below the view: its centre is off the mask, so a press there reaches what is behind.
        clicks.Clear();
        host.ClickAt(PointerRouter.ScreenCenterOf(content.Find("Row10")!.gameObject));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Layout_pass_and_routing_allocate_nothing_in_steady_state()
    {
        using var host = new HeadlessHost();
        BuildList();
        Input.FeedPointer(Center);
        host.Step(3);
        // The steps and one call of each method come first, so that one-time work such as filling
        // caches and growing lists is not measured. The pointer rests over the view, so routing
        // has elements to test.
        UIDrawList.Build();
        PointerRouter.Process();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            UIDrawList.Build();
            PointerRouter.Process();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
