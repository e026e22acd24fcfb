using System.Globalization;

namespace Pasture.DevServer;

/// <summary>Command line: --port N, --accounts FILE, --examples DIR, --zone ID, --clock ISO-TIME, --message name=text (repeatable).</summary>
public sealed class DevServerOptions
{
    public int Port { get; set; } = 5080;

    /// <summary>The account file; written whole through a temporary file.</summary>
    public string AccountsFile { get; set; } = Path.Combine(Environment.CurrentDirectory, "dev-accounts.json");

    /// <summary>The folder of the editable answers publisher.json and developer.json.</summary>
    public string ExamplesDir { get; set; } = Path.Combine(AppContext.BaseDirectory, "Examples");

    /// <summary>The zone whose calendar decides ages and playable days.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The server's clock; tests hand in the game's clock.</summary>
    public Func<DateTimeOffset> Now { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>Text overrides sent with login and registration answers.</summary>
    public Dictionary<string, string> Messages { get; } = [];

    public static DevServerOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DevServerOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--port":
                    options.Port = int.Parse(Next(), CultureInfo.InvariantCulture);
                    break;
                case "--accounts":
                    options.AccountsFile = Path.GetFullPath(Next());
                    break;
                case "--examples":
                    options.ExamplesDir = Path.GetFullPath(Next());
                    break;
                case "--zone":
                    options.Zone = TimeZoneInfo.FindSystemTimeZoneById(Next());
                    break;
                case "--clock":
                    // Starts the clock at the given moment and lets it run, to try the evening window at any hour.
                    var start = DateTimeOffset.Parse(Next(), CultureInfo.InvariantCulture);
                    var offset = start - DateTimeOffset.UtcNow;
                    options.Now = () => DateTimeOffset.UtcNow + offset;
                    break;
                case "--message":
                    var pair = Next();
                    var eq = pair.IndexOf('=', StringComparison.Ordinal);
                    if (eq <= 0) throw new ArgumentException("--message takes name=text");
                    options.Messages[pair[..eq]] = pair[(eq + 1)..];
                    break;
                default:
                    throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return options;
    }
}
