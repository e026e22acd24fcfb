/*
 * Tests the desktop leaderboard, the static entry points that lead to the host's fakes, and the
 * rules for opening addresses on a desktop. The leaderboard needs a live host for its data folder
 * and for the frame step that delivers its callbacks. The address tests need no host, because they
 * call static functions that decide, build or rewrite without starting a program.
 */
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;

namespace Pasture.Engine.Tests.Device;

public class PhoneServicesTests
{
    [Fact]
    public void Desktop_leaderboard_keeps_each_boards_best_score_in_the_data_folder()
    {
        using var host = new HeadlessHost();
        var board = new DesktopLeaderboard();
        var results = new List<bool>();
        board.ReportScore("farmlv", 12, results.Add);
        // The lower score leaves the best at 12 but is still stored as the last one, and its
        // callback also reports true.
        board.ReportScore("farmlv", 9, results.Add);
        board.ReportScore("other", 3);
        // Callbacks wait for the next frame, so none has run yet. The third report passes no
        // callback, hence two results and not three.
        Assert.Empty(results);
        host.Step();
        Assert.Equal([true, true], results);
        // A new instance has to read the best score back from the file.
        Assert.Equal(12, new DesktopLeaderboard().BestScore("farmlv"));
        Assert.Null(board.BestScore("none"));
        Assert.Contains("\"Last\": 9", File.ReadAllText(Path.Combine(host.DataDir, DesktopLeaderboard.FileName)));
    }

    [Fact]
    public void Game_services_and_open_url_reach_the_installed_fakes()
    {
        // Creating the host installs the fakes that the static calls below end up in.
        using var host = new HeadlessHost();
        GameServices.ReportScore("farmlv", 40);
        Application.OpenURL("https://example.invalid/help");
        Devices.ShareSheet.Share("look", "/tmp/ss.png");
        Assert.Equal([("farmlv", 40L)], host.Fakes.Leaderboard.Reports);
        Assert.Equal(["https://example.invalid/help"], host.Fakes.UrlOpener.Opened);
        Assert.Equal([("look", (string?)"/tmp/ss.png")], host.Fakes.ShareSheet.Shared);
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=x&hl=ja", true)]
    [InlineData("http://example.invalid/", true)]
    [InlineData("mailto:support@example.invalid?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("--help", false)]
    [InlineData("relative/page.html", false)]
    public void Desktop_opener_lets_only_web_and_mail_addresses_through(string url, bool allowed)
    {
        Assert.Equal(allowed, DesktopUrlOpener.IsAllowed(url));
        // Start info is built even for refused addresses, so IsAllowed has to be asked separately.
        // The address stays one whole final argument, with no shell to interpret it.
        var info = DesktopUrlOpener.StartInfoFor(url);
        Assert.False(info.UseShellExecute);
        Assert.Equal(url, info.ArgumentList[^1]);
    }

    [Theory]
    [InlineData("market://details?id=com.pasture.idlefarm", "https://play.google.com/store/apps/details?id=com.pasture.idlefarm")]
    [InlineData("market://search?q=farm", "market://search?q=farm")]
    [InlineData("https://example.invalid/", "https://example.invalid/")]
    public void Desktop_opener_sends_store_app_links_to_the_store_web_page(string url, string opened) =>
        Assert.Equal(opened, DesktopUrlOpener.ForDesktop(url));
}
