/*
 * Serves the developer's answer file and the pictures it names. Answer turns plain picture names
 * into absolute addresses under ImagePath, and Picture serves those addresses by looking the name
 * up in the file again. Both read the file per request and share no parsed state.
 */
using System.Text.Json.Nodes;

namespace Pasture.DevServer.Promo;

/// <summary>
/// The developer's "/001/info.php": the list of other games and the picture ad from the editable file
/// developer.json, with their pictures under "/001/img/" (HUD button size, picture-ad size).
/// </summary>
public sealed class DeveloperModule(DevServerOptions options) : IEndpointModule
{
    public const string Path = "/001/info.php";
    public const string ImagePath = "/001/img/";

    private readonly ExampleFile _file = new(System.IO.Path.Combine(options.ExamplesDir, "developer.json"));

    public void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet(Path, (Delegate)Answer);
        app.MapGet(ImagePath + "{name}", (Delegate)Picture);
    }

    private IResult Answer(HttpContext context)
    {
        if (_file.Read(out var why) is not { } answer) return Results.Problem(why);
        // The tree was parsed for this request alone, so dropping the "//" entry and rewriting
        // names below leaves the file untouched.
        answer.Remove("//");
        var prefix = $"{context.Request.Scheme}://{context.Request.Host}{ImagePath}";
        foreach (var entry in Entries(answer))
            if (ExampleFile.PlainName(entry["imageurl"]?.GetValue<string>()) is { } name) entry["imageurl"] = prefix + name;
        return Results.Text(answer.ToJsonString(), "application/json");
    }

    private IResult Picture(string name)
    {
        if (ExampleFile.PlainName(name) is null || _file.Read(out _) is not { } answer) return Results.NotFound();
        // The picture ad is tried first, so a name used in both places gets 660 by 801, not 144 by
        // 115.
        if (answer["imagead"] is JsonObject ad && ad["imageurl"]?.GetValue<string>() == name)
            return Results.Bytes(SamplePicture.Png(name, 660, 801), "image/png");
        if (answer["tenraad"] is JsonArray list && list.OfType<JsonObject>().Any(e => e["imageurl"]?.GetValue<string>() == name))
            return Results.Bytes(SamplePicture.Png(name, 144, 115), "image/png");
        return Results.NotFound();
    }

    /// <summary>
    /// Skips array elements that are not objects. Callers may change an entry while looping, but
    /// not the array itself.
    /// </summary>
    private static IEnumerable<JsonObject> Entries(JsonObject answer)
    {
        if (answer["tenraad"] is JsonArray list)
            foreach (var entry in list.OfType<JsonObject>()) yield return entry;
        if (answer["imagead"] is JsonObject ad) yield return ad;
    }
}
