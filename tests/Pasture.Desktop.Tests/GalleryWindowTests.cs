namespace Pasture.Desktop.Tests;

public class GalleryWindowTests
{
    private static readonly (byte, byte, byte) TitleGreen = (139, 195, 74);
    private static readonly (byte, byte, byte) Cream = (255, 248, 236);

    [WindowFact]
    public void The_gallery_screenshot_has_the_window_size_its_title_band_and_text()
    {
        using var dir = new TempDir();
        var shot = dir.File("gallery.png");
        var result = PastureProcess.Run(["--gallery", "--frames", "20", "--screenshot", shot, "--data-dir", dir.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Errors);

        var png = new Png(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // The title band is green across the top, with light lettering in it.
        Assert.InRange(png.ShareNear(0, 2, 540, 40, TitleGreen), 0.6, 0.99);
        Assert.InRange(png.ShareNear(14, 6, 260, 38, (255, 250, 240), 30), 0.05, 0.6);
        // The "Sprites" heading is dark ink on the cream sheet.
        Assert.InRange(png.ShareNear(14, 52, 120, 76, (93, 64, 55), 40), 0.05, 0.7);
        Assert.True(png.ShareNear(0, 900, 540, 960, Cream) > 0.95);
        Assert.True(png.DistinctColors() > 20);
        Assert.Contains("Screenshot:", File.ReadAllText(Path.Combine(dir.Path, "pasture.log")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_script_writes_its_screenshot_and_quits_in_a_window_of_the_asked_size()
    {
        using var dir = new TempDir();
        var shot = dir.File("scripted.png");
        var script = dir.Write("s.txt", $"wait 0.2\nkey Escape\nscreenshot {shot}\nquit\n");
        var result = PastureProcess.Run(["--gallery", "--window", "600x400", "--script", script, "--data-dir", dir.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Errors);
        var png = new Png(shot);
        Assert.Equal((600, 400), (png.Width, png.Height));
        Assert.InRange(png.ShareNear(0, 2, 600, 40, TitleGreen), 0.6, 0.99);
    }
}
