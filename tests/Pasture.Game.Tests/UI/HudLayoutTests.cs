/*
 * Checks that the main scene's HUD keeps its texts inside their boxes and its buttons and level-up
 * card off one another. Text is measured with a stricter measurer put in place for the length of
 * one test; positions are compared as screen rectangles once the scene has run long enough for its
 * movements to end. The expected screen is 540 by 960. The last test repeats the overlap checks on
 * a HUD that a complete tutorial has left behind.
 */
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.Game.Tests.Data;
using Pasture.Game.Tests.Tutorial;
using Pasture.Game.Tests.World;
using Pasture.World;

namespace Pasture.Game.Tests.UI;

public class HudLayoutTests
{
    /// <summary>
    /// Advances in the proportions of the Latin face the desktop draws with (DejaVu Sans), rounded up, and square
    /// ideographs: stricter than the headless default, so a figure that fits here fits in the window.
    /// </summary>
    private sealed class WindowLikeMeasurer : ITextMeasurer
    {
        /// <summary>
        /// The first matching arm wins, so wide characters and the single letters must stand before
        /// the general letter ranges. At size 10 a W is 10 wide, an M 8.7 and a digit 6.4. The
        /// style does not change the result. The widest figure, 999.99WWW, comes to 5 x 0.64 + 0.32
        /// + 3 = 6.52 times the font size, about 104 at size 16.
        /// </summary>
        public float GetAdvance(char c, float fontSize, FontStyle style) => fontSize * c switch
        {
            _ when TextLayout.IsWide(c) => 1f,
            'W' => 1f,
            'M' => 0.87f,
            '+' => 0.84f,
            '.' or ':' => 0.32f,
            '/' => 0.34f,
            ' ' => 0.32f,
            _ when char.IsAsciiLetterUpper(c) => 0.77f,
            _ when char.IsAsciiLetterLower(c) => 0.62f,
            _ => 0.64f,
        };

        public float GetLineHeight(float fontSize) => fontSize * 1.2f;
    }

    /// <summary>The widest short figure the number format makes: three digits, two decimals and the widest suffix.</summary>
    private const string Widest = "999.99WWW";

    [Theory]
    [InlineData(22)]
    [InlineData(10)]
    [InlineData(41)]
    public void Header_and_level_up_card_texts_fit_their_boxes_at_the_widest_figures(int lang)
    {
        using var scene = new MainSceneHost(d =>
        {
            d.SetLang(lang);
            d.WithFarm(0, 1000, 50);
        });
        scene.Host.Run(1.5f);
        // The measurer is static and would also apply to later tests, which is why the finally
        // block puts the approximate one back.
        TextLayout.measurer = new WindowLikeMeasurer();
        try
        {
            const string card = "Canvas/SafeArea/BaseFarmPanel/FarmBgImage/";
            // Each case gives the text object, the longest text it must hold and the smallest font
            // size accepted for it. The texts taken from GameManager depend on the language chosen
            // in the setup above, so the list is built only after the scene is up.
            var cases = new (string Path, string Shown, int Smallest)[]
            {
                ("Canvas/SafeArea/Header/Coin/Text", Widest, 16),
                ("Canvas/SafeArea/Header/Energy/Text", Widest, 16),
                ("Canvas/SafeArea/Header/Diamond/Text", "999.99M", 20),
                ("Canvas/SafeArea/Header/PerSec", Widest + "/sec", 16),
                (card + "NameText", Longest("farm_"), 13),
                (card + "PerSecText", "+" + Widest + "/sec", 13),
                (card + "CoinUpText", GameManager.Text("coin_up_num"), 14),
                (card + "NumText", "+" + Widest, 13),
                (card + "SeeMoreText", GameManager.Text("see_more"), 13),
                (card + "LvText", "Lv.1000", 16),
                (card + "LvupButton/PriceText", Widest, 14),
            };
            foreach (var (path, shown, smallest) in cases)
            {
                var text = scene.Host.Find(path).GetComponent<Text>()!;
                // No frame is run between setting the text and measuring it, so the HUD has no
                // chance to write its own figure back.
                text.text = shown;
                var box = text.rectTransform.rect;
                // Both conditions are needed: a text that wraps could have short lines and still
                // not fit as intended. Half a pixel is allowed for rounding.
                Assert.True(text.lines.Count == 1 && text.lines[0].width <= box.width + 0.5f,
                    $"'{shown}' in {path} is {text.lines.Sum(l => l.width):0} wide at size {text.resolvedFontSize}, its box {box.width:0}");
                // The text may shrink to fit, so fitting alone proves little; this floor keeps it
                // readable.
                Assert.True(text.resolvedFontSize >= smallest, $"'{shown}' in {path} shrinks to {text.resolvedFontSize}, below {smallest}");
            }
        }
        finally
        {
            TextLayout.measurer = ApproximateTextMeasurer.Instance;
        }
    }

    /// <summary>
    /// Looks up the keys ending in 0 to 5, such as farm_0 to farm_5, and picks by number of
    /// characters, not by drawn width. On a tie the first one is returned.
    /// </summary>
    private static string Longest(string keyPrefix) =>
        Enumerable.Range(0, 6).Select(i => GameManager.Text(keyPrefix + i)).MaxBy(t => t.Length)!;

    [Fact]
    public void The_wide_tap_button_and_the_buttons_it_lifts_cover_no_menu_button_and_stay_on_screen()
    {
        using var scene = new MainSceneHost(d => d.WithFarm(0, 1, 1));
        scene.Host.Run(3.5f);
        // This click switches the tap button to its wide form; the run that follows lets the other
        // buttons reach their lifted places.
        scene.Host.Click("Canvas/SafeArea/BottomButton/TapScaleButton");
        scene.Host.Run(1.5f);
        Rect ScreenRect(string path) => ((RectTransform)scene.Host.Find(path).transform).GetScreenRect();
        // The order matters: the loop at the end skips the first two entries and compares the last
        // three with one another.
        var moved = new[] { "TapButton", "TapScaleButton", "InventionButton", "FreeAnimalButton", "BaseFarmButton" }
            .Select(n => (Name: n, Rect: ScreenRect("Canvas/SafeArea/BottomButton/" + n))).ToList();
        var menu = scene.Host.Find("Canvas/SafeArea/RightButton").transform.EnumerateChildren()
            .Where(t => t.gameObject.activeSelf).Select(t => (Name: t.gameObject.name, Rect: ((RectTransform)t).GetScreenRect())).ToList();
        // Without these two checks, a menu with no active buttons would pass the overlap loop
        // without comparing anything.
        Assert.Contains(menu, m => m.Name == "ScreenshotButton");
        Assert.Contains(menu, m => m.Name == "SettingButton");
        foreach (var (name, rect) in moved)
        {
            // Only the left and right edges are tested here, against the screen width of 540.
            Assert.True(rect.xMin >= 0 && rect.xMax <= 540, $"{name} leaves the screen: {rect}");
            foreach (var (menuName, menuRect) in menu) Assert.False(rect.Overlaps(menuRect), $"{name} {rect} covers {menuName} {menuRect}");
        }
        // The three buttons stand side by side, none over another.
        for (var a = 2; a < moved.Count; a++)
            for (var b = a + 1; b < moved.Count; b++)
                Assert.False(moved[a].Rect.Overlaps(moved[b].Rect), $"{moved[a].Name} covers {moved[b].Name}");
    }

    /// <summary>
    /// The level-up card sits shown (a level is affordable) or lowered (none is): either way it stays on screen,
    /// clear of the menu column, the tap gauge and the bottom buttons, and its right-aligned gain keeps off the
    /// card's rim.
    /// </summary>
    [Theory]
    [InlineData(250_000)]
    [InlineData(0)]
    public void The_level_up_card_covers_no_button_and_keeps_its_gain_inside(int coins)
    {
        using var scene = new MainSceneHost(d =>
        {
            d.WithFarm(0, 1, 1);
            d.Coin = coins;
        });
        scene.Host.Run(3.5f);
        Rect ScreenRect(string path) => ((RectTransform)scene.Host.Find(path).transform).GetScreenRect();
        const string card = "Canvas/SafeArea/BaseFarmPanel/FarmBgImage";
        var cardRect = ScreenRect(card);
        Assert.True(cardRect.xMin >= 0 && cardRect.xMax <= 540 && cardRect.yMin >= 0 && cardRect.yMax <= 960, $"the card leaves the screen: {cardRect}");
        // Collects paths instead of rectangles so that a failure can name the neighbour. The menu
        // column contributes only its active children, while the four bottom objects are listed by
        // name.
        var neighbours = scene.Host.Find("Canvas/SafeArea/RightButton").transform.EnumerateChildren()
            .Where(t => t.gameObject.activeSelf).Select(t => "Canvas/SafeArea/RightButton/" + t.gameObject.name)
            .Concat(new[] { "TapBonusGauge", "InventionButton", "FreeAnimalButton", "BaseFarmButton" }.Select(n => "Canvas/SafeArea/BottomButton/" + n))
            .ToList();
        // Proves that the menu column was really collected before the loop relies on it.
        Assert.Contains("Canvas/SafeArea/RightButton/HelpButton", neighbours);
        foreach (var path in neighbours)
            Assert.False(cardRect.Overlaps(ScreenRect(path)), $"the card {cardRect} covers {path} {ScreenRect(path)}");
        // A rim of at least 8 pixels on the right, where the card's border is drawn.
        var gain = ScreenRect(card + "/NumText");
        Assert.True(gain.xMax <= cardRect.xMax - 8, $"the gain {gain} runs onto the card's rim {cardRect}");
    }

    /// <summary>The tutorial has the player try the tap-size toggle; the HUD it hands back must lay out as a fresh one does.</summary>
    [Fact]
    public void After_the_tutorial_the_wide_tap_button_and_the_level_up_card_cover_no_menu_button()
    {
        using var run = new FirstRun();
        run.ToMainScene();
        run.Play(() => FirstRun.Data.IsTutorialEnd());
        run.Host.Run(3f);
        var ui = Pasture.UI.Framework.UIManager.Instance!;
        // The button is a toggle and the tutorial may have left it in either form, so it is
        // clicked only when the wide form is off; a click in the wide form would undo it.
        if (!ui._tapButtonScale) run.Host.Click("Canvas/SafeArea/BottomButton/TapScaleButton");
        run.Host.Run(1.5f);
        Rect ScreenRect(Transform t) => ((RectTransform)t).GetScreenRect();
        var tap = ScreenRect(run.Host.Find("Canvas/SafeArea/BottomButton/TapButton").transform);
        // Confirms the wide form on screen, since a narrow button could pass the overlap checks
        // below without testing them.
        Assert.True(tap.width > 300, $"the tap button {tap} is not in its wide form");
        var card = ScreenRect(run.Host.Find("Canvas/SafeArea/BaseFarmPanel/FarmBgImage").transform);
        foreach (var menu in run.Host.Find("Canvas/SafeArea/RightButton").transform.EnumerateChildren().Where(t => t.gameObject.activeSelf))
        {
            Assert.False(tap.Overlaps(ScreenRect(menu)), $"the wide tap button {tap} covers {menu.gameObject.name} {ScreenRect(menu)}");
            Assert.False(card.Overlaps(ScreenRect(menu)), $"the level-up card {card} covers {menu.gameObject.name} {ScreenRect(menu)}");
        }
    }
}
