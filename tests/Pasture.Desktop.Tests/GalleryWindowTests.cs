namespace Pasture.Desktop.Tests;

public class GalleryWindowTests
{
    private static readonly (byte, byte, byte) TitleGreen = (139, 195, 74);
    private static readonly (byte, byte, byte) Sky = (189, 228, 244);
    private static readonly (byte, byte, byte) Grass = (139, 195, 74);
    private static readonly (byte, byte, byte) ChickYellow = (255, 226, 90);
    private static readonly (byte, byte, byte) CoinGold = (254, 185, 0);
    private static readonly (byte, byte, byte) PanelCream = (255, 248, 236);
    private static readonly (byte, byte, byte) LightText = (255, 250, 240);

    // At 540 pixels wide the models stand in three columns of 166-pixel cells from y = 94, 192.67 pixels apart;
    // the sprites in five columns of 104.8-pixel cells, 122.8 pixels apart.
    [WindowFact]
    public void The_first_page_shows_the_models_lit_on_their_meadow_cells()
    {
        using var dir = new TempDir();
        var shot = dir.File("gallery.png");
        var result = PastureProcess.Run(["--gallery", "--frames", "120", "--screenshot", shot, "--data-dir", dir.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Errors);

        var png = new Png(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.InRange(png.ShareNear(0, 2, 540, 40, TitleGreen), 0.6, 0.99);
        Assert.InRange(png.ShareNear(14, 6, 260, 38, LightText, 30), 0.05, 0.6);
        // Each cell is sky over grass; the first one's corners are clear of the turning cow.
        Assert.True(png.ShareNear(16, 98, 40, 118, Sky) > 0.95);
        Assert.True(png.ShareNear(16, 236, 40, 254, Grass) > 0.95);
        // The chick (third row, first cell) is yellow, and something other than the backdrop is in every cell.
        var chick = png.ShareNear(14, 482, 176, 644, ChickYellow, 45);
        Assert.True(chick > 0.04, $"chick yellow share {chick:F3}");
        for (var cell = 0; cell < 12; cell++)
        {
            var (x, y) = (12 + cell % 3 * 174.67, 94 + cell / 3 * 192.67);
            var backdrop = png.ShareNear((int)x + 4, (int)y + 4, (int)x + 162, (int)y + 162, Sky) + png.ShareNear((int)x + 4, (int)y + 4, (int)x + 162, (int)y + 162, Grass);
            Assert.True(backdrop < 0.97, $"cell {cell} shows no model");
        }
        Assert.True(png.DistinctColors() > 500);
        Assert.Contains("Screenshot:", File.ReadAllText(Path.Combine(dir.Path, "pasture.log")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void Scrolling_by_script_reaches_the_painted_sprites()
    {
        using var dir = new TempDir();
        var pages = Enumerable.Range(0, 4).Select(i => dir.File($"sprites{i}.png")).ToArray();
        // From the end of the sheet, a screenshot per page on the way up.
        var steps = string.Join("", pages.Select(p => $"wait 0.1\nscreenshot {p}\nkey UpArrow\n"));
        var script = dir.Write("s.txt", $"wait 0.2\nkey End\n{steps}quit\n");
        var result = PastureProcess.Run(["--gallery", "--script", script, "--data-dir", dir.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Errors);

        // Somewhere on those pages one grid cell is mostly the coin's gold, while the page as a whole is not:
        // the icons are painted with their own colours, wherever the growing sheet puts them.
        var best = pages.Select(p => new Png(p)).Select(png => (Png: png, Cell: BestCell(png, CoinGold))).MaxBy(x => x.Cell);
        Assert.True(best.Cell > 0.25, $"no cell shows the coin's gold (best share {best.Cell:F3})");
        Assert.True(best.Png.ShareNear(0, 0, best.Png.Width, best.Png.Height, CoinGold, 40) < 0.15, "the whole page is gold");
    }

    private static double BestCell(Png png, (byte, byte, byte) color)
    {
        var best = 0.0;
        for (var col = 0; col < 5; col++)
            for (var y = 44; y + 95 <= png.Height; y += 4)
                best = Math.Max(best, png.ShareNear(12 + 105 * col, y, 107 + 105 * col, y + 95, color, 40));
        return best;
    }

    [WindowFact]
    public void The_bench_scene_draws_its_canvas_over_the_meadow()
    {
        using var dir = new TempDir();
        var shot = dir.File("bench.png");
        var result = PastureProcess.Run(["--bench-scene", "--frames", "5", "--screenshot", shot, "--data-dir", dir.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Errors);

        var png = new Png(shot);
        // The open dialog's sliced panel between its rows, and the ribbon's light title over its red.
        Assert.True(png.ShareNear(58, 300, 66, 600, PanelCream, 10) > 0.9);
        Assert.InRange(png.ShareNear(160, 175, 380, 215, LightText, 30), 0.05, 0.7);
        // The world around it is dimmed grass, not the clear colour.
        Assert.True(png.ShareNear(0, 700, 540, 960, Sky, 10) < 0.05);
        Assert.True(png.DistinctColors() > 1000);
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
