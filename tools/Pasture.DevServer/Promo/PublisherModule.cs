/*
 * Serves the publisher's answer file and the pictures its items name. Answer replaces plain names
 * with absolute addresses under ImagePath, built from the request's own scheme and host, and
 * Picture resolves them against a fresh read of the file.
 */
using System.Text.Json.Nodes;

namespace Pasture.DevServer.Promo;

/// <summary>
/// The publisher's "/ads/": the ad pacing and the cross-promotion list from the editable file publisher.json,
/// with each entry's picture served under "/ads/img/".
/// </summary>
public sealed class PublisherModule(DevServerOptions options) : IEndpointModule
{
    public const string Path = "/ads/";
    public const string ImagePath = "/ads/img/";
    public const int ImageWidth = 800;
    public const int ImageHeight = 360;

    private readonly ExampleFile _file = new(System.IO.Path.Combine(options.ExamplesDir, "publisher.json"));

    public void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet(Path, (Delegate)Answer);
        app.MapGet(ImagePath + "{name}", (Delegate)Picture);
    }

    private IResult Answer(HttpContext context)
    {
        var query = context.Request.Query;
        // Both parameters must be present and not empty, but their values do not affect the
        // answer.
        if (string.IsNullOrEmpty(query["b"]) || string.IsNullOrEmpty(query["p"])) return Results.BadRequest("p and b are required");
        if (_file.Read(out var why) is not { } answer) return Results.Problem(why);
        answer.Remove("//");
        if (answer["Items"] is JsonArray items)
            foreach (var item in items.OfType<JsonObject>())
                if (ExampleFile.PlainName(item["Image"]?.GetValue<string>()) is { } name)
                    item["Image"] = $"{context.Request.Scheme}://{context.Request.Host}{ImagePath}{name}";
        return Results.Text(answer.ToJsonString(), "application/json");
    }

    private IResult Picture(string name)
    {
        // Compares with the name as written in the file, not the rewritten address. An unreadable
        // file gives null here, so the picture is answered with 404, whereas Answer reports the
        // reason as a problem.
        var listed = _file.Read(out _)?["Items"] is JsonArray items
            && items.OfType<JsonObject>().Any(i => i["Image"]?.GetValue<string>() == name);
        return listed && ExampleFile.PlainName(name) is not null
            ? Results.Bytes(SamplePicture.Png(name, ImageWidth, ImageHeight), "image/png")
            : Results.NotFound();
    }
}
