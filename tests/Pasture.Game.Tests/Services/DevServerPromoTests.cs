/*
 * Asks a running dev server for its promotion lists and pictures over real HTTP. Each test gets
 * its own temporary directory with a publisher and a developer file, written before the server is
 * started on it. Get returns status and body, and the tests compare them with what those files
 * list.
 */
using System.Net;
using Pasture.Game.Tests.Compliance;

namespace Pasture.Game.Tests.Services;

public sealed class DevServerPromoTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances from sharing or deleting each other's
    /// files.
    /// </summary>
    private readonly string _examples = Path.Combine(Path.GetTempPath(), "pasture-examples-" + Guid.NewGuid().ToString("N"));
    private readonly RunningDevServer _server;
    private readonly HttpClient _http = new();

    public DevServerPromoTests()
    {
        Directory.CreateDirectory(_examples);
        File.WriteAllText(Path.Combine(_examples, "publisher.json"), "{\"cfg_show_rate\":\"2\",\"Items\":[{\"Link\":\"https://g/1\",\"Image\":\"one.png\"},{\"Link\":\"https://g/2\",\"Image\":\"../two.png\"}]}");
        File.WriteAllText(Path.Combine(_examples, "developer.json"), "{\"tenraad\":[{\"imageurl\":\"hud.png\"}],\"imagead\":{\"no\":2,\"imageurl\":\"ad.png\"}}");
        _server = new RunningDevServer(o => o.ExamplesDir = _examples);
    }

    /// <summary>
    /// The server is stopped before its directory is deleted, so no request can still be reading
    /// there.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        Directory.Delete(_examples, true);
    }

    /// <summary>
    /// Blocks until the answer is complete. An error status is returned like any other and does not
    /// throw, so refusals can be compared directly.
    /// </summary>
    private (HttpStatusCode Status, string Body) Get(string path)
    {
        using var response = _http.GetAsync(_server.Host + path).GetAwaiter().GetResult();
        return (response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>
    /// The second query lacks b and is refused. No picture file is written to the directory, yet
    /// listed names are served. Each path knows only its own list: one.png is found under /ads/ but
    /// not under /001/.
    /// </summary>
    [Theory]
    [InlineData("/ads/?p=android&b=com.x&f=json&c=marlow", HttpStatusCode.OK)]
    [InlineData("/ads/?p=android&f=json", HttpStatusCode.BadRequest)]
    [InlineData("/ads/img/one.png", HttpStatusCode.OK)]
    [InlineData("/ads/img/other.png", HttpStatusCode.NotFound)]
    [InlineData("/001/info.php", HttpStatusCode.OK)]
    [InlineData("/001/img/hud.png", HttpStatusCode.OK)]
    [InlineData("/001/img/ad.png", HttpStatusCode.OK)]
    [InlineData("/001/img/one.png", HttpStatusCode.NotFound)]
    public void Listed_pictures_and_complete_queries_are_served_and_the_rest_refused(string path, HttpStatusCode status) =>
        Assert.Equal(status, Get(path).Status);

    [Fact]
    public void Answers_come_from_the_files_with_pictures_made_absolute_and_odd_names_left_alone()
    {
        var ads = Get("/ads/?p=android&b=com.x&f=json&c=marlow").Body;
        Assert.Contains($"\"Image\":\"{_server.Host}/ads/img/one.png\"", ads, StringComparison.Ordinal);
        Assert.Contains("\"Image\":\"../two.png\"", ads, StringComparison.Ordinal);
        Assert.Contains($"\"imageurl\":\"{_server.Host}/001/img/ad.png\"", Get("/001/info.php").Body, StringComparison.Ordinal);

        // The file is broken while the server is running, and the next request already fails, so
        // the list is read again for a request and not kept from start-up.
        File.WriteAllText(Path.Combine(_examples, "publisher.json"), "{ broken");
        Assert.Equal(HttpStatusCode.InternalServerError, Get("/ads/?p=android&b=com.x&f=json").Status);
    }
}
