using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pasture.DevServer.Promo;

/// <summary>An editable answer file, read on every request so a change shows without a restart.</summary>
public sealed class ExampleFile(string path)
{
    public const int MaxBytes = 256 * 1024;

    public string Path { get; } = path;

    /// <summary>The file's JSON object, or null (with the reason) when it is missing, too big or broken.</summary>
    public JsonObject? Read(out string why)
    {
        why = "";
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                why = $"{Path} is missing";
                return null;
            }
            if (info.Length > MaxBytes)
            {
                why = $"{Path} is over {MaxBytes} bytes";
                return null;
            }
            if (JsonNode.Parse(File.ReadAllText(Path)) is JsonObject obj) return obj;
            why = $"{Path} is not a JSON object";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            why = $"{Path}: {e.Message}";
        }
        return null;
    }

    /// <summary>A picture name from the file as a plain file name, or null.</summary>
    public static string? PlainName(string? name) =>
        string.IsNullOrEmpty(name) || name.Length > 80 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.') || name.Contains("..", StringComparison.Ordinal)
            ? null
            : name;
}
