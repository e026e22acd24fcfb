using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// Width and height must be at least 2, because the integer division by w - 1 or h - 1 fails at
    /// 1. Red runs from 0 to 255 across and green does so downwards, while alpha alternates between
    /// 255 and 100.
    /// </summary>
    private static Texture2D Gradient(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                t.SetPixel(x, y, Color.FromRgb(x * 255 / (w - 1), y * 255 / (h - 1), 128, x % 2 == 0 ? 255 : 100));
        return t;
    }

    [Fact]
    public void Png_round_trip_keeps_every_pixel_and_alpha()
    {
        var original = Gradient(17, 9);
        var bytes = original.EncodeToPNG();
        // These are the first four bytes of the PNG signature.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);

        var loaded = new Texture2D(1, 1);
        // LoadImage resizes the 1 x 1 texture to the size of the decoded image.
        Assert.True(loaded.LoadImage(bytes));
        Assert.Equal((17, 9), (loaded.width, loaded.height));
        Assert.Equal(original.pixels, loaded.pixels);
    }

    /// <summary>
    /// Lower quality loses more, so it gets the wider tolerance per colour channel.
    /// </summary>
    [Theory]
    [InlineData(95, 6)]
    [InlineData(75, 12)]
    public void Jpeg_round_trip_keeps_the_colours_close(int quality, int tolerance)
    {
        var original = Gradient(32, 32);
        var bytes = original.EncodeToJPG(quality);
        Assert.Equal([0xFF, 0xD8], bytes[..2]);

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(bytes));
        Assert.Equal((32, 32), (loaded.width, loaded.height));
        for (var i = 0; i < original.pixels.Length; i++)
        {
            if (i % 4 == 3) continue; // no alpha in JPEG
            Assert.InRange(loaded.pixels[i] - original.pixels[i], -tolerance, tolerance);
        }
    }

    [Fact]
    public void Bytes_that_are_no_image_leave_the_texture_as_it_was()
    {
        var t = Gradient(4, 4);
        // A copy is needed here, since comparing the live array with itself would hide a change
        // made in place.
        var before = t.pixels.ToArray();
        Assert.False(t.LoadImage([1, 2, 3, 4, 5, 6, 7, 8]));
        Assert.False(t.LoadImage([]));
        Assert.Equal(before, t.pixels);
    }

    [Fact]
    public void Headless_capture_is_the_screen_in_the_main_cameras_clear_colour_and_is_written_as_png()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(64, 48);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The clear colour has alpha 0, but the capture is compared with the same colour built
        // without that alpha.
        cam.backgroundColor = Color.FromRgb(10, 200, 30, 0);

        var shot = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.Equal((64, 48), (shot.width, shot.height));
        Assert.Equal(Color.FromRgb(10, 200, 30), shot.GetPixel(63, 47));

        ScreenCapture.CaptureScreenshot("ss.png");
        var loaded = new Texture2D(1, 1);
        // The relative name given to CaptureScreenshot ends up in the host's data folder.
        Assert.True(loaded.LoadImage(File.ReadAllBytes(Path.Combine(host.DataDir, "ss.png"))));
        Assert.Equal(shot.pixels, loaded.pixels);
    }

    private sealed class StripedScreen : IScreenCaptureSource
    {
        // Top half red, bottom half blue, 8 x 8.
        public Texture2D CaptureScreen()
        {
            var t = new Texture2D(8, 8);
            for (var y = 0; y < 8; y++)
                for (var x = 0; x < 8; x++)
                    t.SetPixel(x, y, y < 4 ? Color.red : Color.blue);
            return t;
        }
    }

    [Fact]
    public void Read_pixels_takes_a_block_counted_from_the_bottom_left_of_the_screen()
    {
        using var host = new HeadlessHost();
        ScreenCapture.source = new StripedScreen();
        var block = new Texture2D(2, 2);

        // Rows 3 and 4 from the bottom of an 8-row screen are rows 4 and 3 from the top. Row 3 is
        // still red and becomes the block's top row, while row 4 is blue and becomes its bottom
        // row.
        block.ReadPixels(new Rect(3f, 3f, 2f, 2f), 0, 0); // straddles the stripe boundary

        Assert.Equal(Color.red, block.GetPixel(0, 0));   // top row of the block
        Assert.Equal(Color.blue, block.GetPixel(1, 1));  // bottom row
    }
}
