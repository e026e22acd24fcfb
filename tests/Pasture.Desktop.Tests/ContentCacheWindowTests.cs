/*
 * Starts the gallery three times on one data folder and compares the screenshots pixel by pixel.
 * The order matters: the first run paints and fills the cache, the second must read it, and the
 * third meets a file damaged in between and must paint again and replace it. The log tells which
 * way each run went.
 */
namespace Pasture.Desktop.Tests;

public class ContentCacheWindowTests
{
    [WindowFact]
    public void A_second_start_draws_from_the_cache_exactly_what_the_first_painted_and_a_damaged_cache_is_painted_again()
    {
        using var dir = new TempDir();
        var log = Path.Combine(dir.Path, "pasture.log");
        var cache = Path.Combine(dir.Path, "Cache");
        string Run(string name)
        {
            var shot = dir.File(name + ".png");
            // The last page of the gallery is painted sprites: the atlas itself on screen.
            var script = dir.Write(name + ".txt", $"wait 0.2\nkey End\nwait 0.1\nscreenshot {shot}\nquit\n");
            // Deleting the old log first means the text read afterwards comes from this run alone;
            // File.Delete accepts a missing file, as on the first call.
            File.Delete(log);
            var result = PastureProcess.Run(["--gallery", "--script", script, "--data-dir", dir.Path], window: true);
            Assert.True(result.ExitCode == 0, result.Errors);
            return shot;
        }

        var painted = Run("painted");
        Assert.Contains("Content: painted and synthesized", File.ReadAllText(log), StringComparison.Ordinal);
        var file = Assert.Single(Directory.GetFiles(cache, "*.bake"));

        var cached = Run("cached");
        Assert.Contains("Content: read from the cache", File.ReadAllText(log), StringComparison.Ordinal);
        Assert.Equal(new Png(painted).Pixels(), new Png(cached).Pixels());

        var bytes = File.ReadAllBytes(file);
        // Flipping all eight bits is sure to change the byte whatever it held, and the file keeps
        // its length, so only a check of the content can notice.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        var repainted = Run("repainted");
        var text = File.ReadAllText(log);
        Assert.Contains("is damaged; painting again", text, StringComparison.Ordinal);
        Assert.Contains("Content: painted and synthesized", text, StringComparison.Ordinal);
        Assert.Equal(new Png(painted).Pixels(), new Png(repainted).Pixels());
        // Still one file, and no longer the damaged bytes: the repainted content took its place.
        Assert.NotEqual(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(cache, "*.bake"))));
    }
}
