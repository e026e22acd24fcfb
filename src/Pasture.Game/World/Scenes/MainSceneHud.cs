/*
 * Builds the HUD's widgets and stores each one in the UIManager field through which the game later
 * changes or hides it. Canvas comes first and supplies the safe area that is the parent of the
 * rest; Build then adds the header, menu, notifications and bottom buttons. Widgets that depend on
 * game state start hidden. The tap and fever buttons are only half wired here: they get their
 * components and click handlers, and MainScenePlay fills in the remaining references.
 */
using Pasture.World.Tap;

namespace Pasture.World.Scenes;

/// <summary>
/// The head-up display: header counters across the top, menu buttons down the right, notification buttons down
/// the left, the tap button with its gauge and the three buttons under it at the bottom centre.
/// </summary>
internal static class MainSceneHud
{

    /// <summary>
    /// Returns the root and its inset child. Callers put their widgets under Safe, while the root
    /// is for those that need the Canvas component itself. The boot scene uses this method too.
    /// </summary>
    public static (GameObject Canvas, Transform Safe) Canvas()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UICanvasInitializer>();
        var safe = Stretch("SafeArea", canvas.transform);
        safe.gameObject.AddComponent<SafeAreaPanel>();
        return (canvas, safe);
    }

    public static void Build(UIManager ui, Transform safe)
    {
        Header(ui, safe);
        Menu(ui, safe);
        Notifications(ui, safe);
        BottomButtons(ui, safe);
        // A small rect that serves as an anchor point rather than something visible, as no image
        // is put on it.
        var panel = Rect("UIPanel", safe, Top, new Vector2(0, -70), new Vector2(10, 10));
        ui._uiPanel = panel;
        var title = Rect("Title", safe, Centre, new Vector2(0, 260), new Vector2(480, 200));
        Image(title, "main_title_logo");
        Label(title, "Text", "Pasture", Centre, new Vector2(0, -10), new Vector2(400, 70), 48, LightText, outline: true);
        title.gameObject.AddComponent<CanvasGroup>();
        title.gameObject.SetActive(false);
        ui._titleImage = title.gameObject;
    }

    private static void Header(UIManager ui, Transform safe)
    {
        var header = (RectTransform)GameObject.CreateUI("Header", safe).transform;
        // The anchors span the parent's top edge, so a sizeDelta width of 0 means the full width
        // and 150 is the height; the pivot at the top makes the bar hang down from that edge.
        header.anchorMin = new Vector2(0, 1);
        header.anchorMax = new Vector2(1, 1);
        header.pivot = new Vector2(0.5f, 1);
        header.anchoredPosition = Vector2.Zero;
        header.sizeDelta = new Vector2(0, 150);
        Image(header, "header_bar");
        ui._headerBg = header.gameObject;

        // Three counters of nearly one width across the bar, so the energy figure has the coins' room.
        var coin = Counter(header, "Coin", "counter_coin", new Vector2(-234, -52), 236, out var coinText);
        ui._coinText = coinText;
        ui._coinImage = coin.gameObject;
        // Sits under the coin counter and shrinks to size 16 at the least when the figure gets
        // long.
        ui._perSecText = Label(header, "PerSec", "0/sec", Top, new Vector2(-214, -108), new Vector2(236, 32), 22, LightText, outline: true);
        ui._perSecText.bestFit = true;
        ui._perSecText.minFontSize = 16;
        // With positions taken as centres, the coin counter covers -352 to -116, energy -108 to
        // 128 and diamond 136 to 352, which leaves gaps of 8 units. Widening one means moving its
        // neighbours.
        ui._energyText = CounterText(Counter(header, "Energy", "counter_energy", new Vector2(10, -52), 236, out _));
        ui._diamondText = CounterText(Counter(header, "Diamond", "counter_diamond", new Vector2(244, -52), 216, out _));
    }

    /// <summary>
    /// Finds the label by the child name "Text" that Counter gives it, so the two must change
    /// together; a missing child would fail here with a null reference.
    /// </summary>
    private static Text CounterText(RectTransform counter) => counter.Find("Text")!.gameObject.GetComponent<Text>()!;

    /// <summary>
    /// A counter pill: the icon fills its left 74 units and the "+" its right 52, the figure the room between,
    /// shrinking for the longest figures ("999.99ZZZ") rather than running over either.
    /// </summary>
    private static RectTransform Counter(RectTransform header, string name, string sprite, Vector2 at, float width, out Text text)
    {
        var counter = Rect(name, header, Top, at, new Vector2(width, 64));
        Image(counter, sprite);
        // The margins of 74 and 52 add up to the 126 taken off the width, and half their
        // difference, 11, shifts the label to the right. For a width of 236 the figure gets 110
        // units, from -44 to 66 around the centre.
        text = Label(counter, "Text", "0", Centre, new Vector2(11, 0), new Vector2(width - 126, 50), 34, LightText, outline: true);
        text.bestFit = true;
        text.minFontSize = 16;
        return counter;
    }

    /// <summary>
    /// Stacks the buttons down the right edge in the order of the Add calls, so inserting or moving
    /// a call shifts each button below it.
    /// </summary>
    private static void Menu(UIManager ui, Transform safe)
    {
        var column = Rect("RightButton", safe, TopRight, Vector2.Zero, new Vector2(10, 10));
        ui._rightButton = column.gameObject;
        // The next free slot, shared with the local function Add, which advances it with every
        // button.
        var k = 0;
        // An empty caption keeps the icon raised for a badge drawn under it; no icon draws a question mark.
        GameObject Add(string name, string? icon, Action? onClick, string? caption = null)
        {
            // Slot 0 lies at y -196 and each further one 98 lower, so slot 3 is at -490. Buttons
            // of 92 units leave a gap of 6 between them.
            var b = Button(column, name, "menu_button", TopRight, new Vector2(-58, -196 - 98 * k++), new Vector2(92, 92), onClick);
            if (icon is null) Label(b.transform, "Mark", "?", Centre, new Vector2(0, 2), new Vector2(80, 80), 60, LightText, outline: true);
            else Icon(b.transform, icon, 60, new Vector2(0, caption is null ? 2 : 10));
            if (!string.IsNullOrEmpty(caption)) Label(b.transform, "Caption", caption, Centre, new Vector2(0, -28), new Vector2(90, 28), 20, LightText, outline: true);
            return b.gameObject;
        }
        ui._shopButton = Add("ShopButton", "icon_diamond", ui.OnClickShop);
        ui._dailyButton = Add("DailyButton", "icon_check", ui.OnClickDaily);
        ui._dailyMissionBadge = Badge(ui._dailyButton);
        ui._achieveButton = Add("AchieveButton", "icon_trophy", ui.OnClickAchievement);
        ui._ahievementBadge = Badge(ui._achieveButton);
        // No handler is passed because its target, the FeverButton component, can only be added
        // once the button exists; the listener follows two lines down. MainScenePlay looks this
        // component up later.
        ui._feverButton = Add("FeverButton", "icon_star", null, "");
        var fever = ui._feverButton.AddComponent<FeverButton>();
        ui._feverButton.GetComponent<Button>()!.onClick.AddListener(fever.OnClick);
        ui._2xButton = Add("2xButton", "icon_coin", ui.OnClick2x, "x2");
        ui._screenshotButton = Add("ScreenshotButton", "icon_camera", ui.OnClickScreenshot);
        ui._settingButton = Add("SettingButton", "icon_gear", ui.OnClickSetting);
        // The help page's button carries a question mark: the envelope is the login bonus's.
        ui._helpButton = Add("HelpButton", null, ui.OpenHelpPage);
        // The ranking button takes the help button's slot: the end of the tutorial swaps one for the other, and a
        // slot lower would put it behind the level-up card.
        k--;
        // Takes slot 7 again, at y -882, the same place as the help button; the cloud save button
        // then follows in slot 8 at -980.
        ui._rankingButton = Add("RankingButton", "icon_trophy", ui.ShowSelectedLeaderboardUI);
        ui._cloudsaveButton = Add("CloudSaveButton", "icon_arrow", ui.OnClickCloudSave);
        // Uses the next free slot, 9 at y -1078, without advancing the counter, so a further Add
        // call would land on the same place.
        var tenra = Button(column, "TenraAdButton", "notification_button", TopRight, new Vector2(-58, -196 - 98 * k), new Vector2(92, 74), ui.OnClickTenraAd);
        tenra.gameObject.SetActive(false);
        ui._tenraAdButton = tenra.gameObject;
    }

    /// <summary>
    /// Makes a hidden marker at the button's top right corner and returns it, so the caller can
    /// store it and show it when there is something new.
    /// </summary>
    private static GameObject Badge(GameObject button)
    {
        var badge = Rect("Badge", button.transform, TopRight, new Vector2(-10, -10), new Vector2(32, 32));
        Image(badge, "badge");
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static void Notifications(UIManager ui, Transform safe)
    {
        var info = Rect("Info", safe, TopLeft, new Vector2(0, -160), new Vector2(10, 10));
        info.pivot = TopLeft;
        ui._info = info.gameObject;
        GameObject Add(string name, string icon, Action onClick)
        {
            // All five get the same position and start hidden, so their arrangement is not decided
            // here: two of them shown without being moved would cover each other.
            var b = Button(info, name, "notification_button", TopLeft, new Vector2(50, -1500), new Vector2(84, 84), onClick);
            Icon(b.transform, icon, 56, new Vector2(0, 2));
            b.gameObject.SetActive(false);
            return b.gameObject;
        }
        ui._adButton = Add("AdButton", "icon_ticket", ui.OnClickMovieBonus);
        ui._presentButton = Add("PresentButton", "icon_gift", ui.OnClickPresent);
        ui._loginBonusButton = Add("LoginBonusButton", "icon_letter", ui.OnClickLoginBonus);
        ui._timeButton = Add("TimeButton", "icon_clock", ui.OnClickLeave);
        ui._reviewButton = Add("ReviewButton", "icon_heart", ui.OnClickReview);
    }

    private static void BottomButtons(UIManager ui, Transform safe)
    {
        var bottom = Rect("BottomButton", safe, Bottom, Vector2.Zero, new Vector2(10, 10));
        bottom.pivot = Bottom;
        ui._bottomButton = bottom.gameObject;

        var gauge = Rect("TapBonusGauge", bottom, Bottom, new Vector2(0, 200), new Vector2(260, 40));
        Image(gauge, "main_tap_gauge");
        // Exactly as large as the gauge behind it. The Filled type with a horizontal method lets
        // the bar grow by its fill amount instead of by resizing the rect.
        var fill = Image(Rect("Fill", gauge, Centre, Vector2.Zero, new Vector2(260, 40)), "main_tap_gauge_fill");
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        ui._tapBonusBar = fill;
        ui._tapBonus = Label(gauge, "TapBonus", "x 1.0", Centre, new Vector2(0, 1), new Vector2(200, 40), 26, LightText, outline: true);

        // Created without a handler, since the TapButton component that handles the click lives on
        // the button's own object and can only be added afterwards.
        var tap = Button(bottom, "TapButton", "main_tap_s", Bottom, new Vector2(0, 440), new Vector2(170, 170), null);
        tap.transition = SelectionTransition.ColorTint;
        tap.onClick.AddListener(tap.gameObject.AddComponent<TapButton>().OnClick);
        ui._tapButton = tap;
        // Its left edge at x 90 just clears the tap button's right edge at 85, so the two don't
        // compete for taps at this size.
        ui._tapScaleButton = Button(bottom, "TapScaleButton", "main_tap_size_0", Bottom, new Vector2(122, 506), new Vector2(64, 64), ui.ScaleOnClick);

        ui._inventionButton = Button(bottom, "InventionButton", "main_invention_button", Bottom, new Vector2(-200, 80), new Vector2(150, 104), ui.OnClickInvention).gameObject;
        var animal = Button(bottom, "FreeAnimalButton", "main_animal_button", Bottom, new Vector2(0, 80), new Vector2(150, 104), ui.OnClickFreeAnimal);
        ui._freeAnimalButton = animal.gameObject;
        ui._freeAnimalNewButton = Badge(animal.gameObject);
        var farm = Button(bottom, "BaseFarmButton", "main_farm_button", Bottom, new Vector2(200, 80), new Vector2(150, 104), ui.OnClickFarm);
        ui._baseFarmButton = farm.gameObject;
        // The same object as _baseFarmButton, so activating or hiding it through one field shows
        // in the other.
        ui._farmButtonImage = farm.gameObject;
    }
}
