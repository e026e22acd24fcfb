/*
 * Checks how TenraAdManager loads a list of promoted games, stores their pictures and decides what
 * may be shown. A test puts a loopback server's address in GameSettings, lets the manager load
 * inside a headless game, steps until IsDone, then inspects the manager, the data folder and the
 * server's hit counts. RunningDevServer supplies a working list, while RouteServer replies with
 * what a test has mapped, which makes broken lists and missing pictures possible. The last two
 * tests run the main scene, where the manager is already present and clicks pass through the
 * interface.
 */
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Game.Tests.Compliance;
using Pasture.Game.Tests.World;
using Pasture.Services.Promo;

namespace Pasture.Game.Tests.Services;

public sealed class DeveloperPromoTests : IDisposable
{
    private readonly RouteServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Map the routes and write files to the data folder before calling this: when it returns, the
    /// manager has already finished its one load.
    /// </summary>
    private TenraAdManager Load(HeadlessHost host)
    {
        GameSettings.Use(new GameSettings { DeveloperHost = _server.Host });
        var manager = new GameObject(nameof(TenraAdManager)).AddComponent<TenraAdManager>();
        host.StepUntil(() => manager.IsDone, ComplianceTestKit.ServerWait, waitForWorkers: true);
        return manager;
    }

    /// <summary>
    /// Gives every name a picture address on this server and a link on g.example, so a test can
    /// tell entries apart by link. The text ends in "]}", and a caller that adds a further field
    /// relies on that single closing brace.
    /// </summary>
    private string List(params string[] names) =>
        "{\"tenraad\":[" + string.Join(',', names.Select(n => $"{{\"imageurl\":\"{_server.Host}/i/{n}\",\"androidurl\":\"https://g.example/{n}\"}}")) + "]}";

    [Fact]
    public void The_dev_server_list_is_kept_in_the_data_folder_and_the_picture_ad_is_shown_once()
    {
        using var host = new HeadlessHost();
        using var dev = new RunningDevServer();
        GameSettings.Use(new GameSettings { DeveloperHost = dev.Host });
        var manager = new GameObject(nameof(TenraAdManager)).AddComponent<TenraAdManager>();
        host.StepUntil(() => manager.IsDone, ComplianceTestKit.ServerWait, waitForWorkers: true);

        // GetFiles promises no order, hence the sort. Three pictures are stored although the list
        // size is two, so the size is not a count of the files.
        Assert.Equal(["harvest-festival.png", "hen-coop.png", "meadow-match.png"], Directory.GetFiles(host.DataDir, "*.png").Select(Path.GetFileName).Order());
        Assert.Equal(2, manager.GetWhapAdSize());
        Assert.True(manager.CanShowTenraAd());
        Assert.EndsWith("/001/img/" + Path.GetFileName(manager.GetTenraAd().imageurl), manager.GetTenraAd().imageurl, StringComparison.Ordinal);
        Assert.True(manager.CanShowTenraImageAd());
        // Stores the picture ad's number in DataManager; with that number recorded, the same ad
        // may no longer be shown.
        manager.SetTenraImageAdNo();
        Assert.Equal(1, DataManager.Instance.ImageAdNo);
        Assert.False(manager.CanShowTenraImageAd());
    }

    [Fact]
    public void One_picture_that_cannot_be_downloaded_leaves_no_entry_for_the_run_even_those_on_disk()
    {
        using var host = new HeadlessHost();
        File.WriteAllBytes(Path.Combine(host.DataDir, "a.png"), CrossPromotionTests.Png(4, 4));
        // TrimEnd takes off the list's closing brace so that imagead can join the same object; the
        // four braces at the end are escapes for two, closing imagead and the whole. No route
        // exists for b.png, so it answers 404.
        _server.Map("/001/info.php", List("a.png", "b.png", "c.png").TrimEnd('}') + $",\"imagead\":{{\"no\":3,\"imageurl\":\"{_server.Host}/i/ad.png\"}}}}");
        // Both of these would download well, so a missing hit on c.png shows that loading stopped
        // at b.png.
        _server.Map("/i/c.png", CrossPromotionTests.Png(4, 4)).Map("/i/ad.png", CrossPromotionTests.Png(4, 4));

        var manager = Load(host);

        Assert.False(manager.CanShowTenraAd());
        Assert.False(manager.CanShowTenraImageAd());
        // The file on disk spares a.png its request, yet its entry is dropped with the others once
        // b.png fails.
        Assert.False(_server.Hits.ContainsKey("/i/a.png"));
        Assert.False(_server.Hits.ContainsKey("/i/c.png"));
        Assert.Contains(host.Errors, e => e.StartsWith("[TenraAdManager] picture download failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_on_disk_is_used_as_it_is_and_one_that_is_no_image_drops_only_its_entry()
    {
        using var host = new HeadlessHost();
        File.WriteAllBytes(Path.Combine(host.DataDir, "a.png"), CrossPromotionTests.Png(4, 4));
        _server.Map("/001/info.php", List("a.png", "notes.png", "c.png"));
        _server.Map("/i/notes.png", "<html>not a picture</html>").Map("/i/c.png", CrossPromotionTests.Png(144, 115));

        var manager = Load(host);

        // The links show which entries survived and in what order: the middle one is gone, its
        // neighbours stay.
        Assert.Equal(["https://g.example/a.png", "https://g.example/c.png"], manager._ads.Select(a => a.androidurl));
        Assert.False(_server.Hits.ContainsKey("/i/a.png"));
        Assert.False(File.Exists(Path.Combine(host.DataDir, "notes.png")));
        // The stored file must equal the served bytes exactly, so the picture is not encoded again
        // on its way to disk.
        Assert.Equal(CrossPromotionTests.Png(144, 115), File.ReadAllBytes(Path.Combine(host.DataDir, "c.png")));
    }

    /// <summary>
    /// The name is what follows the last separator after percent-decoding: "..%2F..%2Fescape.png"
    /// becomes "../../escape.png" and keeps "escape.png", and %5C counts as a separator too. Query
    /// and fragment fall away, and "a b:.png" loses its space and colon. Null means that no usable
    /// name is left, as with a Windows device name or nothing but dots.
    /// </summary>
    [Theory]
    [InlineData("/i/..%2F..%2Fescape.png", "escape.png")]
    [InlineData("/i/sub/dir/deep.png?v=3#frag", "deep.png")]
    [InlineData("/i/CON.png", null)]
    [InlineData("/i/....", null)]
    [InlineData("/i/%2Fetc%2Fpasswd", "passwd")]
    [InlineData("/i/a%20b%3A.png", "ab.png")]
    [InlineData("/i/x%5C..%5Cy.png", "y.png")]
    public void A_picture_name_from_a_remote_address_stays_a_plain_file_inside_the_data_folder(string path, string? kept)
    {
        using var host = new HeadlessHost();
        var url = _server.Host + path;
        var file = TenraAdManager.ImagePath(url);
        Assert.Equal(kept, file is null ? null : Path.GetFileName(file));
        // GetDirectoryName returns no trailing slash, so the data folder is trimmed before the two
        // are compared.
        if (file is not null) Assert.Equal(Path.GetFullPath(host.DataDir).TrimEnd('/'), Path.GetDirectoryName(file));
        Assert.Equal(kept, PromoFiles.FileNameOf(url));
    }

    /// <summary>
    /// A number in place of an address, a body that is not JSON and an object without a list. Load
    /// waits for IsDone, so a bad body must still let the load finish.
    /// </summary>
    [Theory]
    [InlineData("{\"tenraad\":[{\"imageurl\":5}]}")]
    [InlineData("<html>")]
    [InlineData("{}")]
    public void A_broken_or_empty_list_chooses_nothing(string body)
    {
        using var host = new HeadlessHost();
        _server.Map("/001/info.php", body);
        var manager = Load(host);
        Assert.False(manager.CanShowTenraAd());
        Assert.False(manager.CanShowTenraImageAd());
    }

    [Fact]
    public void Without_an_endpoint_nothing_is_requested()
    {
        using var host = new HeadlessHost();
        GameSettings.Use(new GameSettings());
        var manager = new GameObject(nameof(TenraAdManager)).AddComponent<TenraAdManager>();
        // Three plain steps without waiting for workers are enough, because no reply has to
        // arrive.
        host.Step(3);
        Assert.True(manager.IsDone);
        Assert.Empty(_server.Hits);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void In_the_main_scene_the_picture_ad_opens_once_and_the_hud_button_opens_the_chosen_game()
    {
        using var dev = new RunningDevServer();
        using var scene = new MainSceneHost(_ => GameSettings.Use(new GameSettings { DeveloperHost = dev.Host }));
        var host = scene.Host;
        host.StepUntil(() => TenraAdManager.Instance!.IsDone, ComplianceTestKit.ServerWait, waitForWorkers: true);
        host.Run(4f);

        var modal = host.Find("Canvas/SafeArea/Modal/TenraAdModal");
        Assert.True(modal.activeSelf);
        var picture = host.Find("Canvas/SafeArea/Modal/TenraAdModal/Frame/Button").GetComponent<Engine.UI.Image>()!.sprite!;
        // The size identifies the picture: 660 by 801 is the large ad, 144 by 115 the button's
        // picture below.
        Assert.Equal((660, 801), (picture.texture.width, picture.texture.height));
        // The test never calls SetTenraImageAdNo here, so opening the modal must have recorded the
        // number.
        Assert.Equal(1, DataManager.Instance.ImageAdNo);
        host.Click("Canvas/SafeArea/CloseLayer/CloseButton");
        host.Run(2f);
        Assert.False(modal.activeSelf);

        var button = scene.Hud._tenraAdButton!;
        Assert.True(button.activeSelf);
        Assert.Equal((144, 115), (button.GetComponent<Engine.UI.Image>()!.sprite!.texture.width, button.GetComponent<Engine.UI.Image>()!.sprite!.texture.height));
        // The click goes to a screen position, not to the object itself, so the modal has to be
        // closed first.
        host.ClickAt(Engine.UI.PointerRouter.ScreenCenterOf(button));
        Assert.Equal([TenraAdManager.Instance!.GetTenraAd().androidurl], host.Fakes.UrlOpener.Opened);
        Assert.False(modal.activeSelf);
    }

    /// <summary>
    /// The picture is valid, so the entry is kept and the button appears. The link's scheme matters
    /// at the click, which must leave the list of opened addresses empty.
    /// </summary>
    [Fact]
    public void The_hud_button_opens_nothing_for_a_link_with_a_scheme_the_panel_does_not_allow()
    {
        _server.Map("/001/info.php", $"{{\"tenraad\":[{{\"imageurl\":\"{_server.Host}/i/h.png\",\"androidurl\":\"intent://evil#Intent;end\"}}]}}");
        _server.Map("/i/h.png", CrossPromotionTests.Png(144, 115));
        using var scene = new MainSceneHost(_ => GameSettings.Use(new GameSettings { DeveloperHost = _server.Host }));
        scene.Host.StepUntil(() => TenraAdManager.Instance!.IsDone, ComplianceTestKit.ServerWait, waitForWorkers: true);
        scene.Host.Run(4f);
        var button = scene.Hud._tenraAdButton!;
        Assert.True(button.activeSelf);
        scene.Host.ClickAt(Engine.UI.PointerRouter.ScreenCenterOf(button));
        Assert.Empty(scene.Host.Fakes.UrlOpener.Opened);
    }
}
