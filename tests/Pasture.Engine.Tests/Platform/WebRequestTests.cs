/*
 * Runs web requests against loopback servers and checks what they send, how they end and when the
 * caller hears of it. Transfers progress on worker threads, but isDone, callbacks and waiting
 * coroutines change only when the host steps a frame on the test's thread. A typical test
 * therefore sets up routes, starts a HeadlessHost, sends, steps until the request is done, and
 * then compares the request's result with what the server recorded. The redirect tests use two
 * servers, whose differing ports make them different origins.
 */
using System.Collections;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using StbImageWriteSharp;

namespace Pasture.Engine.Tests.Platform;

public class WebRequestTests
{
    /// <summary>
    /// Each row holds a path, then the expected result, status code, error and text. The code is 0
    /// when no answer arrived. A 404 keeps its body as text, while the other failures give an empty
    /// one. "closed-port" and "not a url" aren't server paths; the test turns them into addresses
    /// of their own.
    /// </summary>
    public static TheoryData<string, WebRequestResult, long, string?, string> Outcomes => new()
    {
        { "/ok", WebRequestResult.Success, 200, null, "hello" },
        { "/missing", WebRequestResult.ProtocolError, 404, "HTTP/1.1 404 Not Found", "no such page" },
        { "/hang", WebRequestResult.ConnectionError, 0, "Request timeout", "" },
        { "closed-port", WebRequestResult.ConnectionError, 0, "Cannot connect to destination host", "" },
        { "not a url", WebRequestResult.ConnectionError, 0, "Malformed URL", "" },
        { "/bad-encoding", WebRequestResult.DataProcessingError, 200, "Failed to read the answer", "" },
        { "/too-large", WebRequestResult.DataProcessingError, 200, "Answer larger than 4096 bytes", "" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Get_reports_the_outcome_on_the_main_thread_only_after_a_frame(string path, WebRequestResult result, long code, string? error, string text)
    {
        using var server = new LoopbackServer()
            .On("/ok", 200, "hello")
            .On("/missing", 404, "no such page")
            .On("/hang", new LoopbackServer.Route(200, "OK", [], Hang: true))
            .On("/bad-encoding", new LoopbackServer.Route(200, "OK", "not gzip at all"u8.ToArray(), ExtraHeaders: "Content-Encoding: gzip\r\n"))
            .On("/too-large", 200, new string('x', 5000));
        using var host = new HeadlessHost();
        var url = path switch
        {
            "closed-port" => $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/",
            "not a url" => path,
            _ => server.Url(path),
        };
        var request = WebRequest.Get(url);
        // Short enough for the hanging route to give up well within the 30 seconds allowed below.
        request.timeout = 1;
        // The 5000-byte answer of /too-large exceeds this limit, while the other bodies stay far
        // under it.
        request.maxResponseBytes = 4096;
        var mainThread = Environment.CurrentManagedThreadId;
        var calls = new List<int>();
        request.Send(r => calls.Add(Environment.CurrentManagedThreadId));

        // Waits for the worker without stepping the host. The transfer is then finished, yet
        // isDone is still false and no callback has run, which proves that only a frame delivers
        // the outcome.
        Assert.True(SpinWait.SpinUntil(() => request.Transfer!.IsCompleted, TimeSpan.FromSeconds(30)));
        Assert.False(request.isDone);
        Assert.Empty(calls);
        host.Step();

        Assert.True(request.isDone);
        // One entry with this thread's id shows both that the callback ran once and that it didn't
        // run on a worker.
        Assert.Equal([mainThread], calls);
        Assert.Equal(result, request.result);
        Assert.Equal(code, request.responseCode);
        Assert.Equal(error, request.error);
        Assert.Equal(text, request.text);
    }

    [Fact]
    public void Get_sends_its_headers_and_asks_for_no_cache()
    {
        using var server = new LoopbackServer().On("/conf", 200, "{}");
        using var host = new HeadlessHost();
        var request = WebRequest.Get(server.Url("/conf"));
        request.noCache = true;
        request.SetRequestHeader("X-Game", "pasture");
        request.Send();
        // This isn't the StepUntil of HostSteps, which counts frames and has no waitForWorkers
        // parameter; here the limit is a frame time.
        host.StepUntil(() => request.isDone, HostWaits.Workers, waitForWorkers: true);

        var seen = Assert.Single(server.Received);
        Assert.Equal("GET", seen.Method);
        Assert.Equal("pasture", seen.Headers["X-Game"]);
        Assert.Equal("no-cache", seen.Headers["Cache-Control"]);
        Assert.Equal("no-cache", seen.Headers["Pragma"]);
        // The server sends the name as Content-Type, so this lookup also shows that case is
        // ignored.
        Assert.Equal("text/plain; charset=utf-8", request.GetResponseHeader("content-type"));
    }

    [Fact]
    public void Post_sends_the_form_url_encoded()
    {
        using var server = new LoopbackServer().On("/api/fcm/", 200, "ok");
        using var host = new HeadlessHost();
        var request = WebRequest.Post(server.Url("/api/fcm/"), [new("type", "login"), new("data", "a+b=c&d é")]);
        request.Send();
        host.StepUntil(() => request.isDone, HostWaits.Workers, waitForWorkers: true);

        var seen = Assert.Single(server.Received);
        Assert.Equal("POST", seen.Method);
        // Only the start is compared, which leaves room for a charset after the media type.
        Assert.StartsWith("application/x-www-form-urlencoded", seen.Headers["Content-Type"]);
        // In the second value the plus becomes %2B, = becomes %3D, & becomes %26, the space
        // becomes + and é becomes its two UTF-8 bytes, %C3%A9. Unescaped, the & would split the
        // value into two fields.
        Assert.Equal("type=login&data=a%2Bb%3Dc%26d+%C3%A9", seen.Body);
        Assert.Equal(WebRequestResult.Success, request.result);
    }

    /// <summary>
    /// Logs one step before the wait and one after it, so a test can see where the routine stands.
    /// The result is read inside the routine because the using declaration disposes the request
    /// when it ends.
    /// </summary>
    private sealed class Fetcher : Behaviour
    {
        public string? Url;
        public readonly List<string> Steps = [];

        public IEnumerator Fetch()
        {
            using var request = WebRequest.Get(Url!);
            Steps.Add("sent");
            yield return request.Send();
            Steps.Add($"{request.result} {request.text}");
        }
    }

    [Fact]
    public void A_routine_resumes_when_the_request_is_done()
    {
        using var server = new LoopbackServer().On("/ads/", 200, "pace");
        using var host = new HeadlessHost();
        var fetcher = new GameObject("fetcher").AddComponent<Fetcher>();
        fetcher.Url = server.Url("/ads/");
        fetcher.StartCoroutine(fetcher.Fetch());
        // The routine runs up to its wait at once; the answer can only come in a later frame.
        Assert.Equal(["sent"], fetcher.Steps);
        host.StepUntil(() => fetcher.Steps.Count == 2, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal(["sent", "Success pace"], fetcher.Steps);
    }

    [Fact]
    public void Texture_download_decodes_the_image_and_rejects_what_is_not_one()
    {
        var png = new MemoryStream();
        // Six RGBA pixels, 3 wide and 2 high, make 24 bytes. They all differ and several are
        // partly transparent, so flipped rows, swapped channels or colours multiplied by alpha
        // would break the exact comparison below; PNG itself loses nothing.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 40, 1, 2, 3, 4, 5, 6, 7, 8];
        new ImageWriter().WritePng(pixels, 3, 2, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        using var server = new LoopbackServer()
            .On("/img.png", new LoopbackServer.Route(200, "OK", png.ToArray(), ContentType: "image/png"))
            .On("/bad.png", 200, "not an image");
        using var host = new HeadlessHost();

        var good = WebRequest.GetTexture(server.Url("/img.png"));
        // The server answers this one with 200, so the failure can come only from decoding and
        // must be a DataProcessingError, not a ProtocolError.
        var bad = WebRequest.GetTexture(server.Url("/bad.png"));
        good.Send();
        bad.Send();
        host.StepUntil(() => good.isDone && bad.isDone, HostWaits.Workers, waitForWorkers: true);

        Assert.Equal(WebRequestResult.Success, good.result);
        Assert.NotNull(good.texture);
        Assert.Equal((3, 2), (good.texture.width, good.texture.height));
        Assert.Equal(pixels, good.texture.pixels);
        Assert.Equal(WebRequestResult.DataProcessingError, bad.result);
        Assert.Null(bad.texture);
        Assert.NotNull(bad.error);
    }

    [Fact]
    public void No_request_leaves_the_phone_while_it_has_no_network()
    {
        using var server = new LoopbackServer().On("/ok", 200, "hello");
        using var host = new HeadlessHost();
        Application.internetReachability = NetworkReachability.NotReachable;
        var offline = WebRequest.Get(server.Url("/ok"));
        offline.Send();
        // One frame is enough, without waiting for workers, because the request is refused before
        // any transfer.
        host.Step();
        Assert.True(offline.isDone);
        Assert.Equal(WebRequestResult.ConnectionError, offline.result);

        Application.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        var online = WebRequest.Get(server.Url("/ok"));
        online.Send();
        host.StepUntil(() => online.isDone, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal(WebRequestResult.Success, online.result);
        // Only the online request arrived; the offline one was neither sent nor kept back for
        // later.
        Assert.Single(server.Received);
    }

    [Fact]
    public void A_request_disposed_in_flight_runs_no_callback()
    {
        using var server = new LoopbackServer().On("/hang", new LoopbackServer.Route(200, "OK", [], Hang: true));
        using var host = new HeadlessHost();
        var called = false;
        var request = WebRequest.Get(server.Url("/hang"));
        request.Send(_ => called = true);
        // Disposing before the server has the request would test a request that never left, so the
        // test first waits for its arrival.
        host.StepUntil(() => !server.Received.IsEmpty, HostWaits.Workers, waitForWorkers: true);
        request.Dispose();
        // An aborted request still becomes done, with an error, in a later frame; stepping on
        // until then gives a wrongly kept callback the chance to run.
        host.StepUntil(() => request.isDone, HostWaits.Workers, waitForWorkers: true);
        Assert.Equal("Request aborted", request.error);
        Assert.False(called);
    }

    /// <summary>
    /// 307 and 308 ask the client to repeat the same method and body, so following them elsewhere
    /// would hand the form to another server. Within the origin they are followed; across origins
    /// no listed status is, 302 included.
    /// </summary>
    [Theory]
    [InlineData(307, "same origin", true, "/landed")]
    [InlineData(308, "same origin", true, "/landed")]
    [InlineData(307, "other origin", false, null)]
    [InlineData(308, "other origin", false, null)]
    [InlineData(302, "other origin", false, null)]
    public void A_form_is_never_sent_on_to_another_origin(int status, string where, bool followed, string? landedPath)
    {
        using var other = new LoopbackServer().On("/landed", 200, "other");
        using var server = new LoopbackServer().On("/landed", 200, "same");
        var target = where == "same origin" ? "/landed" : other.Url("/landed");
        // Added after both servers exist, because the cross-origin target contains the other
        // server's port.
        server.On("/register", new LoopbackServer.Route(status, "Moved", [], ExtraHeaders: $"Location: {target}\r\n"));
        using var host = new HeadlessHost();
        var request = WebRequest.Post(server.Url("/register"), [new("name", "Wang Xiaoming"), new("idcard", "110101199003074514")]);
        request.timeout = 5;
        request.Send();
        host.StepUntil(() => request.isDone, HostWaits.Workers, waitForWorkers: true);

        Assert.Empty(other.Received);
        if (followed)
        {
            Assert.Equal((WebRequestResult.Success, "same"), (request.result, request.text));
            // The server has seen both /register and /landed, so the filter picks the second
            // request, which must still be a POST with the full form.
            var landed = Assert.Single(server.Received, r => r.Path == landedPath);
            Assert.Equal(("POST", "name=Wang+Xiaoming&idcard=110101199003074514"), (landed.Method, landed.Body));
        }
        else
        {
            // A redirect that isn't followed is reported as the final answer, with its own status
            // code.
            Assert.Equal((WebRequestResult.ProtocolError, (long)status), (request.result, request.responseCode));
        }
    }

    [Fact]
    public void A_get_follows_redirects_across_origins_but_not_without_end()
    {
        using var other = new LoopbackServer().On("/image", 200, "picture");
        using var server = new LoopbackServer()
            .On("/moved", new LoopbackServer.Route(302, "Found", [], ExtraHeaders: $"Location: {other.Url("/image")}\r\n"))
            .On("/loop", new LoopbackServer.Route(302, "Found", [], ExtraHeaders: "Location: /loop\r\n"));
        using var host = new HeadlessHost();
        var moved = WebRequest.Get(server.Url("/moved"));
        var loop = WebRequest.Get(server.Url("/loop"));
        moved.Send();
        loop.Send();
        host.StepUntil(() => moved.isDone && loop.isDone, HostWaits.Workers, waitForWorkers: true);

        Assert.Equal((WebRequestResult.Success, "picture"), (moved.result, moved.text));
        Assert.Equal(WebRequestResult.ProtocolError, loop.result);
        // The first request plus one for each allowed redirect; the redirect answer after that
        // ends the request as a ProtocolError.
        Assert.Equal(WebRequest.MaxRedirects + 1, server.Received.Count(r => r.Path == "/loop"));
    }
}
