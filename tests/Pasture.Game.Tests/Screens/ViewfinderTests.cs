/*
 * Exercises the screenshot viewfinder: dragging its frame, taking the picture, sharing it, and
 * leaving by button or back key. Two further tests check the picture arithmetic in CapturePicture
 * on tiny textures without a scene. For the capture test, CoordinateScreen replaces the real
 * screen with pixels that encode their own position, so Pixel can tell exactly which block was cut
 * out. Textures hold four bytes per pixel with the top row first, while positions in these tests
 * count y from the bottom, so each access flips the row.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Game.Tests.World;
using Pasture.UI.Loading;
using Pasture.UI.Screenshot;

namespace Pasture.Game.Tests.Screens;

public class ViewfinderTests
{
    private const string Root = "Canvas/SafeArea/Finder";
    private const string FramePath = Root + "/Frame";

    /// <summary>A screen whose every pixel tells where it is: red = x, green = y from the bottom, blue 100.</summary>
    private sealed class CoordinateScreen : IScreenCaptureSource
    {
        /// <summary>
        /// Only the low eight bits fit a channel, so the colours repeat every 256 pixels: x = 300
        /// gives red 44.
        /// </summary>
        public static Color32 At(int x, int y) => new((byte)(x & 255), (byte)(y & 255), 100, 255);

        public Texture2D CaptureScreen()
        {
            var t = new Texture2D(Screen.width, Screen.height);
            for (var y = 0; y < Screen.height; y++)
                for (var x = 0; x < Screen.width; x++)
                {
                    var c = At(x, y);
                    // Flips the row: y = 0 at the bottom goes to the last row of the buffer, y =
                    // height - 1 to the first.
                    var i = ((Screen.height - 1 - y) * Screen.width + x) * 4;
                    (t.pixels[i], t.pixels[i + 1], t.pixels[i + 2], t.pixels[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            return t;
        }
    }

    /// <summary>
    /// A record struct compares by value, which lets Assert.Equal match whole pixels.
    /// </summary>
    private readonly record struct Color32(byte R, byte G, byte B, byte A);

    /// <summary>
    /// Reads with the same flip that CaptureScreen writes with, so both count y from the bottom.
    /// </summary>
    private static Color32 Pixel(Texture2D t, int x, int yFromBottom)
    {
        var i = ((t.height - 1 - yFromBottom) * t.width + x) * 4;
        return new Color32(t.pixels[i], t.pixels[i + 1], t.pixels[i + 2], t.pixels[i + 3]);
    }

    private static Finder OpenFinder(MainSceneHost scene)
    {
        scene.Host.Run(3.5f);
        scene.Host.Click("Canvas/SafeArea/RightButton/ScreenshotButton");
        var finder = scene.Host.Find(Root).GetComponent<Finder>()!;
        Assert.True(finder.gameObject.activeSelf);
        return finder;
    }

    /// <summary>
    /// The frame's position is used directly as screen pixels: as the start of a drag, and in
    /// comparisons with Screen.width and Screen.height.
    /// </summary>
    private static Vector2 FrameCentre(Finder finder) => new(finder._finder!.transform.position.X, finder._finder.transform.position.Y);

    /// <summary>
    /// The targets pull the frame towards each of the four corners, so every edge is tested
    /// together with both of its neighbours.
    /// </summary>
    [Theory]
    [InlineData(-400f, -400f)]
    [InlineData(900f, 1400f)]
    [InlineData(900f, -50f)]
    [InlineData(-10f, 1000f)]
    public void Dragging_against_an_edge_keeps_the_whole_frame_on_screen(float toX, float toY)
    {
        using var scene = new MainSceneHost();
        var finder = OpenFinder(scene);
        // Finder.WIDTH and HEIGHT are in canvas units; the canvas scale turns them into screen
        // pixels.
        var s = finder._canvas!.transform.localScale.X;
        scene.Host.Drag(FrameCentre(finder), new Vector2(toX, toY), 12);

        var at = FrameCentre(finder);
        var half = new Vector2(s * Finder.WIDTH / 2, s * Finder.HEIGHT / 2);
        Assert.InRange(at.X, half.X - 0.01f, Screen.width - half.X + 0.01f);
        Assert.InRange(at.Y, half.Y - 0.01f, Screen.height - half.Y + 0.01f);
        // Pulled past the edge, it rests against that edge.
        Assert.Equal(toX < 0 ? half.X : Screen.width - half.X, at.X, 2);
        Assert.Equal(toY < 0 ? half.Y : Screen.height - half.Y, at.Y, 2);
        Assert.True(scene.Host.Find("ScreenInput").activeSelf);
    }

    [Fact]
    public void A_tap_after_a_drag_takes_no_picture_and_the_next_tap_captures_the_framed_block_with_the_logo()
    {
        using var scene = new MainSceneHost();
        // Has to be in place before the tap, because the capture reads the screen through this
        // static source.
        ScreenCapture.source = new CoordinateScreen();
        var finder = OpenFinder(scene);
        // Moves the frame off centre, so a picture cut from the middle of the screen would fail
        // below, and the return to the centre at the end can be seen.
        scene.Host.Drag(FrameCentre(finder), FrameCentre(finder) + new Vector2(-20, 60), 6);
        // Waits longer than the 1.2 seconds given to the real capture below, so a picture wrongly
        // taken by the drag would already be on disk.
        scene.Host.Run(1.5f);
        Assert.False(File.Exists(Finder.PicturePath));
        Assert.True(finder.gameObject.activeSelf);

        // Must be read before the tap, because the frame is back in the middle once the picture is
        // taken.
        var centre = FrameCentre(finder);
        scene.Host.Click(FramePath);
        scene.Host.Run(1.2f);

        var picture = new Texture2D(1, 1);
        // The path is built from the host's data folder and not taken from Finder.PicturePath, so
        // the place of the file is checked too.
        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(scene.Host.DataDir, "ss.png"))));
        var s = finder._canvas!.transform.localScale.X;
        int w = (int)(Finder.WIDTH * s), h = (int)(Finder.HEIGHT * s);
        Assert.Equal((w, h), (picture.width, picture.height));
        // The corner is cut down to a whole pixel: with a centre of 270 and a width of 301, 270 -
        // 150.5 = 119.5 gives 119.
        var left = (int)(centre.X - w / 2f);
        var bottom = (int)(centre.Y - h / 2f);
        // Away from the watermark every pixel is the screen's, from the frame's lower-left corner on.
        foreach (var (x, y) in new[] { (0, h - 1), (w - 1, h - 1), (0, 0), (w - 1, 0), (w / 2, h / 2), (10, 100) })
            Assert.Equal(CoordinateScreen.At(left + x, bottom + y), Pixel(picture, x, y));

        // The logo sits at the bottom centre, scaled with the canvas; where it is opaque it replaces the screen.
        var logo = CapturePicture.SpritePixels(finder._logo!);
        int lw = (int)(logo.width * s), lh = (int)(logo.height * s);
        // Uses the unrounded logo width, not lw, and the result can differ by a pixel. With w =
        // 100 and a scaled width of 40.6 this gives 29, whereas lw = 40 would give 30.
        var lx = (int)((w - logo.width * s) / 2);
        var scaled = CapturePicture.Rescale(logo, lw, lh);
        // Only where the logo is fully opaque does the blend equal the logo's own colour, so the
        // comparison needs such a pixel.
        var opaque = Enumerable.Range(0, lw * lh).Select(i => (X: i % lw, Y: i / lw)).First(p => Pixel(scaled, p.X, p.Y).A == 255);
        var mark = Pixel(scaled, opaque.X, opaque.Y);
        Assert.Equal(mark with { A = 255 }, Pixel(picture, lx + opaque.X, opaque.Y));
        // Makes the previous check meaningful: the logo colour must differ from what the screen
        // has at that place.
        Assert.NotEqual(CoordinateScreen.At(left + lx + opaque.X, bottom + opaque.Y), Pixel(picture, lx + opaque.X, opaque.Y));
        // The pixels just left of the logo and just above it are still the screen's, which pins
        // down its position and height.
        Assert.Equal(CoordinateScreen.At(left + lx - 1, bottom), Pixel(picture, lx - 1, 0));
        Assert.Equal(CoordinateScreen.At(left + lx, bottom + lh), Pixel(picture, lx, lh));
        Assert.All(Enumerable.Range(0, w * h), i => Assert.Equal(255, picture.pixels[i * 4 + 3]));

        // The share dialog shows the picture read back from the file; the viewfinder is put away, centred again.
        var share = scene.Host.Find("Canvas/SafeArea/Modal/ShareModal");
        Assert.True(share.activeSelf);
        var raw = finder._raw!;
        // The texture is measured in screen pixels, but the rectangle that shows it is in canvas
        // units, one less than the frame each way.
        Assert.Equal((w, h), (raw.texture!.width, raw.texture.height));
        Assert.Equal(new Vector2(Finder.WIDTH - 1, Finder.HEIGHT - 1), raw.rectTransform.sizeDelta);
        Assert.False(finder.gameObject.activeSelf);
        Assert.True(finder._finder!.gameObject.activeSelf && finder._closeButton!.activeSelf);
        Assert.Equal(new Vector2(Screen.width / 2, Screen.height / 2), FrameCentre(finder));
        Assert.False(LoadingModal.Instance!.IsShown);
    }

    [Fact]
    public void Sharing_counts_once_hands_text_link_and_picture_to_the_share_sheet_and_brings_the_hud_back()
    {
        using var scene = new MainSceneHost();
        var finder = OpenFinder(scene);
        scene.Host.Click(Root + "/Frame/UiButton");
        Assert.False(scene.Hud.IsUION);
        Assert.Same(finder._off, finder._uiViewImage!.sprite);
        scene.Host.Click(FramePath);
        scene.Host.Run(1.2f);
        // Taking the picture resets the button's icon to on. The HUD itself is checked further
        // down, after the share.
        Assert.Same(finder._on, finder._uiViewImage.sprite);

        scene.Host.Click("Canvas/SafeArea/Modal/ShareModal/Frame/ShareButton");
        scene.Host.Run(0.3f);

        Assert.Equal(1, DataManager.Instance.TotalShareNum);
        Assert.Equal(1, DataManager.Instance.GetDailyMissionValue(7));
        // One share is expected, with the tag and the link on separate lines and the path of the
        // saved picture.
        Assert.Equal([(scene.Director.GetString("hash_tag") + "\n" + Config.APP_URL, (string?)Finder.PicturePath)], scene.Host.Fakes.ShareSheet.Shared);
        Assert.True(scene.Hud.IsUION);
        Assert.True(scene.Host.Find("Canvas/SafeArea/Header").activeSelf);
        Assert.False(scene.Host.Find("Canvas/SafeArea/Modal/ShareModal").activeSelf);
    }

    [Fact]
    public void Closing_the_viewfinder_with_the_hud_hidden_shows_the_hud_again()
    {
        using var scene = new MainSceneHost();
        var finder = OpenFinder(scene);
        scene.Host.Click(Root + "/Frame/UiButton");
        Assert.False(scene.Host.Find("Canvas/SafeArea/Header").activeSelf);

        scene.Host.Click(Root + "/Frame/CloseButton");
        Assert.True(scene.Hud.IsUION);
        Assert.True(scene.Host.Find("Canvas/SafeArea/Header").activeSelf);
        Assert.Same(finder._on, finder._uiViewImage!.sprite);
        Assert.False(finder.gameObject.activeSelf);
        // Closing must not take a picture on the way out.
        Assert.False(File.Exists(Finder.PicturePath));
    }

    [Fact]
    public void The_back_key_puts_the_viewfinder_away_instead_of_asking_to_quit()
    {
        using var scene = new MainSceneHost();
        var finder = OpenFinder(scene);
        scene.Host.Click(Root + "/Frame/UiButton");
        // The first press is used up by the viewfinder, which also restores the hidden HUD. Only
        // the second, with the viewfinder gone, reaches the quit dialog.
        scene.Host.KeyDown(Engine.Platform.KeyCode.Escape);
        Assert.False(finder.gameObject.activeSelf);
        Assert.True(scene.Hud.IsUION);
        Assert.False(scene.Director._appCloseModal!.gameObject.activeSelf);

        scene.Host.KeyDown(Engine.Platform.KeyCode.Escape);
        Assert.True(scene.Director._appCloseModal.gameObject.activeSelf);
    }

    [Fact]
    public void Watermark_blends_colour_by_the_logo_alpha_and_keeps_the_picture_opaque()
    {
        var picture = new Texture2D(3, 2);
        for (var i = 0; i < 6; i++) (picture.pixels[i * 4], picture.pixels[i * 4 + 1], picture.pixels[i * 4 + 2], picture.pixels[i * 4 + 3]) = ((byte)200, (byte)100, (byte)0, (byte)255);
        // Two logo pixels in one row: clear white and half-covering black; laid at (1, 0), the picture's bottom row.
        var logo = new Texture2D(2, 1);
        logo.pixels[0] = logo.pixels[1] = logo.pixels[2] = 255;
        logo.pixels[3] = 0;
        // Byte 7 is the alpha of the second pixel, whose colour bytes are left at 0, which makes
        // it black.
        logo.pixels[7] = 128;

        CapturePicture.Blend(picture, logo, 1, 0);

        Assert.Equal(new Color32(200, 100, 0, 255), Pixel(picture, 0, 0));
        Assert.Equal(new Color32(200, 100, 0, 255), Pixel(picture, 1, 0));
        // The alpha covers 128 / 255, about 0.502, so 200 x 0.498 = 99.6 rounds to 100 and 100 x
        // 0.498 = 49.8 rounds to 50.
        Assert.Equal(new Color32(100, 50, 0, 255), Pixel(picture, 2, 0));
        // The pixel above the logo is untouched, which shows that y = 0 means the bottom row.
        Assert.Equal(new Color32(200, 100, 0, 255), Pixel(picture, 2, 1));
    }

    [Fact]
    public void Rescaling_is_bilinear_between_pixel_centres()
    {
        var line = new Texture2D(2, 1);
        line.pixels[4] = 255;
        line.pixels[3] = line.pixels[7] = 255;
        var wide = CapturePicture.Rescale(line, 4, 1);
        // The four new centres fall at -0.25, 0.25, 0.75 and 1.25 on the old pixels. The outer two
        // are held to the edge and give 0 and 255; the inner two give 63.75 and 191.25, rounded to
        // 64 and 191.
        Assert.Equal([0, 64, 191, 255], Enumerable.Range(0, 4).Select(x => (int)wide.pixels[x * 4]));
        Assert.All(Enumerable.Range(0, 4), x => Assert.Equal(255, wide.pixels[x * 4 + 3]));
    }
}
