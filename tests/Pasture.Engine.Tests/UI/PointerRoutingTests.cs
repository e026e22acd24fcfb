/*
 * Checks which UI element receives the pointer and what the draw list holds, using a headless
 * engine with synthetic input. The tests build small canvases through UiKit, feed clicks, drags or
 * raw pointer state, step frames, and then compare recorded callbacks or drawn items with what is
 * expected. Buttons given the shared clicks list add their own name to it, so the list shows both
 * who was hit and in which order. Element sizes are in canvas units while pointer positions are in
 * screen pixels, at 0.75 pixels per unit.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Screen pixel where an element at anchored position zero has its centre.
    /// </summary>
    private static readonly Vector2 Center = new(270, 480);

    /// <summary>
    /// With equal sorting orders the canvas created later wins, hence "B" for 0 and 0. A higher
    /// order beats creation order, so 5 against 0 lets "A" win although it was built first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "B")]
    [InlineData(5, 0, "A")]
    [InlineData(0, 5, "B")]
    public void Topmost_target_wins_by_canvas_order_then_hierarchy(int orderA, int orderB, string winner)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var a = UiKit.Canvas("CanvasA", orderA);
        UiKit.Button("A", a.transform, Vector2.Zero, new Vector2(200, 200), clicks);
        var b = UiKit.Canvas("CanvasB", orderB);
        UiKit.Button("B", b.transform, Vector2.Zero, new Vector2(200, 200), clicks);
        host.Step();

        host.ClickAt(Center);
        Assert.Equal([winner], clicks);
    }

    [Fact]
    public void Later_sibling_is_on_top_and_a_parent_button_takes_clicks_on_its_child_graphic()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button("Under", canvas.transform, Vector2.Zero, new Vector2(300, 300), clicks);
        var over = UiKit.Button("Over", canvas.transform, Vector2.Zero, new Vector2(100, 100), clicks);
        UiKit.Image("Icon", over.transform, Vector2.Zero, new Vector2(40, 40));

        // The icon lies on top at the centre but has no click handler, so the click goes up to its
        // parent "Over". The second point is 90 pixels, or 120 units, to the right: beyond the
        // 50-unit half width of "Over" and within the 150 of "Under".
        host.ClickAt(Center);
        host.ClickAt(Center + new Vector2(90, 0));
        Assert.Equal(["Over", "Under"], clicks);
    }

    /// <summary>
    /// Ways to take an element out of hit testing. It has to be public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Hide { Inactive, GraphicDisabled, NotRaycastTarget, GroupNotBlocking }

    [Theory]
    [InlineData(Hide.Inactive)]
    [InlineData(Hide.GraphicDisabled)]
    [InlineData(Hide.NotRaycastTarget)]
    [InlineData(Hide.GroupNotBlocking)]
    public void Targets_that_do_not_take_the_pointer_let_it_through(Hide hide)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button("Under", canvas.transform, Vector2.Zero, new Vector2(300, 300), clicks);
        var top = UiKit.Button("Top", canvas.transform, Vector2.Zero, new Vector2(300, 300), clicks);
        // Both buttons cover the same square, so "Under" can get the click only if the chosen
        // change makes the router skip "Top".
        switch (hide)
        {
            case Hide.Inactive: top.gameObject.SetActive(false); break;
            case Hide.GraphicDisabled: top.image!.enabled = false; break;
            case Hide.NotRaycastTarget: top.image!.raycastTarget = false; break;
            case Hide.GroupNotBlocking: top.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }

        host.ClickAt(Center);
        Assert.Equal(["Under"], clicks);
    }

    [Fact]
    public void Group_that_is_not_interactable_still_blocks_but_its_buttons_ignore_clicks()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button("Under", canvas.transform, Vector2.Zero, new Vector2(300, 300), clicks);
        var panel = UiKit.Rect("Panel", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var top = UiKit.Button("Top", panel, Vector2.Zero, new Vector2(300, 300), clicks);
        group.interactable = false;

        host.ClickAt(Center);
        // An empty list proves two things at once: "Top" ignored the click, and it still kept
        // "Under" from getting it.
        Assert.Empty(clicks);
        // The button's own interactable flag was never touched; the disabled tint comes from the
        // group above it.
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, top.image!.tintColor);

        // Switching the group back on is enough to revive the button. The single "Top" also shows
        // that the earlier click was not kept and delivered late.
        group.interactable = true;
        host.ClickAt(Center);
        Assert.Equal(["Top"], clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hits_outside_a_mask_are_clipped(bool stencilMask)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button("Behind", canvas.transform, Vector2.Zero, new Vector2(600, 600), clicks);
        var view = UiKit.Rect("View", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        // The stencil kind of mask takes its shape from a graphic on the same object, so it needs
        // an Image, which showMaskGraphic then keeps out of the draw list. The rectangle mask
        // needs no graphic, so "View" must be missing from the list in both cases.
        if (stencilMask)
        {
            view.gameObject.AddComponent<Image>();
            view.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        }
        else
        {
            view.gameObject.AddComponent<RectMask2D>();
        }
        var row = UiKit.Button("Row", view, Vector2.Zero, new Vector2(200, 500), clicks);
        host.Step();

        host.ClickAt(Center);
        // 200 units above the centre is inside the row but outside the view.
        host.ClickAt(Center + new Vector2(0, 200 * 0.75f));
        // The second click lies 200 units up, within the row's half height of 250 but past the
        // view's 100, so it must fall through to "Behind", whose half height is 300.
        Assert.Equal(["Row", "Behind"], clicks);

        var drawn = UIDrawList.items.ToArray();
        var rowItem = Assert.Single(drawn, i => i.graphic == row.image);
        Assert.True(rowItem.clipped);
        // The clip rectangle is in screen pixels: the view's 200 units times 0.75 give 150,
        // centred on (270, 480).
        Assert.Equal(new Rect(270 - 75, 480 - 75, 150, 150), rowItem.clipRect);
        Assert.DoesNotContain(drawn, i => i.graphic.name == "View");
    }

    /// <summary>
    /// The rows place the limit between 9 and 12 pixels. Even 60 pixels stays on the button, whose
    /// half width is 112.5 pixels, so the missing click is due to the drag and not to leaving the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(9f, true)]
    [InlineData(12f, false)]
    [InlineData(60f, false)]
    public void A_press_that_moves_past_the_threshold_is_a_drag_not_a_click(float distance, bool clicked)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button("B", canvas.transform, Vector2.Zero, new Vector2(300, 300), clicks);
        host.Step();

        host.Drag(Center, Center + new Vector2(distance, 0), frames: 3);
        Assert.Equal(clicked ? ["B"] : [], clicks);
    }

    /// <summary>
    /// Records the order of the pointer callbacks and sums the drag deltas, so a test can check
    /// both the sequence and that no movement was lost.
    /// </summary>
    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = [];
        public Vector2 Total;
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) { Events.Add("drag"); Total += e.delta; }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
    }

    [Fact]
    public void Drag_events_arrive_in_order_on_the_drag_handler_even_off_its_rect()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var probe = UiKit.Image("P", canvas.transform, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<DragProbe>();
        host.Step();

        // The pointer ends 300 pixels up while the image reaches only 37.5 pixels from its centre,
        // so most of the drag happens off the element that was pressed.
        host.Drag(Center, Center + new Vector2(0, 300), frames: 4);
        // The first move past the threshold starts the drag and is delivered with it.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "drag", "up", "end"], probe.Events);
        // The full 300 must arrive: the distance used up in crossing the threshold is part of the
        // first delta, not swallowed.
        Assert.Equal(new Vector2(0, 300), probe.Total);
    }

    [Fact]
    public void Button_listeners_interactable_and_press_release_events()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button("B", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        var log = new List<string>();
        // Kept in a variable because RemoveListener has to be given the same delegate; a second
        // lambda with the same body would not match it.
        Action first = () => log.Add("first");
        button.onClick.AddListener(first);
        // This listener sits between the other two to show that an exception is logged as an error
        // and does not stop the listeners after it.
        button.onClick.AddListener(() => throw new InvalidOperationException("listener fault"));
        button.onClick.AddListener(() => log.Add("second"));
        button.onPress.AddListener(() => log.Add("press"));
        button.onRelease.AddListener(() => log.Add("release"));

        host.ClickAt(Center);
        Assert.Equal(["press", "release", "first", "second"], log);
        Assert.Contains(host.Errors, e => e.Contains("listener fault", StringComparison.Ordinal));

        log.Clear();
        button.onClick.RemoveListener(first);
        // Invoking the event directly runs only the click listeners, so no press or release is
        // logged. The throwing listener is still attached, and its exception must not reach this
        // caller.
        button.onClick.Invoke();
        Assert.Equal(["second"], log);

        log.Clear();
        // A button that is not interactable suppresses press and release as well as the click.
        button.interactable = false;
        host.ClickAt(Center);
        Assert.Empty(log);

        button.interactable = true;
        // Clearing the click event leaves the press and release events with their own listeners.
        button.onClick.RemoveAllListeners();
        host.ClickAt(Center);
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void Pressed_button_is_tinted_one_shade_darker_until_release_even_when_the_pointer_leaves()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button("B", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        var released = 0;
        button.onRelease.AddListener(() => released++);
        host.Step();

        // The state is fed by hand because the button must stay down over several frames, which a
        // complete click would not allow.
        Input.FeedPointer(Center);
        Input.FeedButton(0, true);
        host.Step();
        Assert.Equal(ColorBlock.defaultColorBlock.pressedColor, button.image!.tintColor);
        // The renderer rebuilds the list after the frame's handlers ran.
        UIDrawList.Build();
        // The pressed colour's red of 200 out of 255 must reach the drawn item, so the tint has to
        // be applied when the list is built and not just stored on the image.
        Assert.Equal(200 / 255f, UIDrawList.items[0].color.r, 3);

        // The pointer is now far outside the button, whose half width is 75 pixels. The release
        // must still go to the button that was pressed, or it would stay dark.
        Input.FeedPointer(new Vector2(10, 10));
        host.Step();
        Input.FeedButton(0, false);
        host.Step();
        Assert.Equal(1, released);
        Assert.Equal(Color.white, button.image.tintColor);
    }

    [Fact]
    public void Pointer_over_ui_is_reported_for_world_taps()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.Image("Panel", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        UiKit.Image("Label", canvas.transform, new Vector2(0, 300), new Vector2(100, 100)).raycastTarget = false;

        Input.FeedPointer(Center);
        host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        // 300 units up is 225 pixels, off the panel and over the label. The label is no raycast
        // target, so it must not count as UI under the pointer.
        Input.FeedPointer(Center + new Vector2(0, 300 * 0.75f));
        host.Step();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_reports_changes()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var bg = UiKit.Image("T" + i, canvas.transform, new Vector2(0, -200 + 200 * i), new Vector2(100, 100));
            var check = UiKit.Image("Check", bg.transform, Vector2.Zero, new Vector2(50, 50));
            check.raycastTarget = false;
            var t = bg.gameObject.AddComponent<Toggle>();
            t.graphic = check;
            // The state is set before the listener is attached, so this assignment leaves no entry
            // in the list of changes.
            t.isOn = i == 0;
            t.group = group;
            var name = bg.name;
            t.onValueChanged.AddListener(on => changes.Add($"{name}:{on}"));
            toggles[i] = t;
        }

        host.Click("Canvas/T1");
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
        // Sorted by text because the test does not fix which of the two toggles reports first.
        Assert.Equal(["T0:False", "T1:True"], changes.OrderBy(c => c));
        // The check mark is shown and hidden through its fade alpha, so both graphics can be
        // compared without looking at their enabled flags.
        Assert.Equal(0f, toggles[0].graphic!.fadeAlpha);
        Assert.Equal(1f, toggles[1].graphic!.fadeAlpha);

        changes.Clear();
        // While switching off is not allowed, clicking the toggle that is on must neither turn it
        // off nor report a change.
        host.Click("Canvas/T1");
        Assert.True(toggles[1].isOn);
        Assert.Empty(changes);

        group.allowSwitchOff = true;
        host.Click("Canvas/T1");
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// The drawn alpha is outer times inner times the image's own 0.5: 0.5 * 0.4 * 0.5 = 0.1. When
    /// the inner group ignores its parents the outer factor drops out, which leaves 0.4 * 0.5 =
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.4f, false, 0.1f)]
    [InlineData(0.5f, 0.4f, true, 0.2f)]
    [InlineData(0f, 1f, false, 0f)]
    public void Canvas_group_alpha_multiplies_down_the_tree(float outer, float inner, bool ignoreParent, float expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var a = UiKit.Rect("A", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        a.gameObject.AddComponent<CanvasGroup>().alpha = outer;
        var b = UiKit.Rect("B", a, Vector2.Zero, new Vector2(300, 300));
        var g = b.gameObject.AddComponent<CanvasGroup>();
        g.alpha = inner;
        g.ignoreParentGroups = ignoreParent;
        var image = UiKit.Image("I", b, Vector2.Zero, new Vector2(100, 100));
        image.color = new Color(1, 1, 1, 0.5f);
        var clicks = new List<string>();
        image.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("I"));

        host.ClickAt(Center);
        var drawn = UIDrawList.items.ToArray();
        // An image with a final alpha of zero is left out of the draw list altogether, rather than
        // being listed with alpha 0.
        if (expected == 0f) Assert.Empty(drawn);
        else Assert.Equal(expected, Assert.Single(drawn).color.a, 4);
        // Transparent still takes the pointer while the group blocks.
        Assert.Equal(["I"], clicks);
    }

    [Fact]
    public void Draw_list_orders_canvases_by_sorting_order_and_nested_override_canvases_join_their_order()
    {
        // The canvases are created in the reverse of their sorting order, so creation order alone
        // could not give the expected list.
        using var host = new HeadlessHost();
        var top = UiKit.Canvas("Top", 10);
        UiKit.Image("TopImage", top.transform, Vector2.Zero, new Vector2(10, 10));
        var bottom = UiKit.Canvas("Bottom", 0);
        UiKit.Image("First", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        var nested = UiKit.Rect("Nested", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        var nc = nested.gameObject.AddComponent<Canvas>();
        // With its own sorting, the nested canvas leaves its parent's sequence: its image is built
        // between "First" and "Second" but is drawn after "TopImage", because 20 is above 10.
        nc.overrideSorting = true;
        nc.sortingOrder = 20;
        UiKit.Image("NestedImage", nested, Vector2.Zero, new Vector2(10, 10));
        UiKit.Image("Second", bottom.transform, Vector2.Zero, new Vector2(10, 10));
        host.Step();

        Assert.Equal(["First", "Second", "TopImage", "NestedImage"], UIDrawList.items.ToArray().Select(i => i.graphic.name));
        Assert.Equal([0, 0, 10, 20], UIDrawList.items.ToArray().Select(i => i.sortingOrder));
    }

    /// <summary>
    /// The button is under the centre. A 120-unit hole at 0 uncovers it, while one shifted by 200
    /// spans 140 to 260 and leaves the centre covered. A hole scaled to zero counts as no hole, so
    /// the overlay blocks everywhere.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "Inside")]
    [InlineData(200f, 1f, "")]
    [InlineData(0f, 0f, "")]
    public void An_overlay_with_a_hole_lets_the_pointer_through_only_inside_the_hole(float holeX, float holeScale, string clicked)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiKit.Canvas();
        UiKit.Button("Inside", canvas.transform, Vector2.Zero, new Vector2(100, 100), clicks);
        var overlay = UiKit.Image("Overlay", canvas.transform, Vector2.Zero, new Vector2(720, 1280));
        var hole = UiKit.Rect("Hole", overlay.transform, new Vector2(holeX, 0), new Vector2(120, 120));
        hole.localScale = new Vector3(holeScale);
        overlay.hole = hole;
        host.Step();

        UIDrawList.Build();
        var drawn = UIDrawList.items.ToArray().Single(i => i.graphic == overlay);
        Assert.Equal(holeScale > 0, drawn.holed);
        host.ClickAt(Center);
        // Joining the names turns "no click" into an empty string and would expose a double click
        // as "InsideInside".
        Assert.Equal(clicked, string.Concat(clicks));
    }
}
