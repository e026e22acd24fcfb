using System.Globalization;

namespace Pasture.DevServer;

/// <summary>Command line: --port N, --accounts FILE, --examples DIR, --zone ID, --clock ISO-TIME, --message name=text (repeatable).</summary>
public sealed class DevServerOptions
{
    public int Port { get; set; } = 5080;

    /// <summary>The accounts database (SQLite, one file beside its write-ahead log).</summary>
    public string AccountsFile { get; set; } = Path.Combine(Environment.CurrentDirectory, "dev-accounts.db");

    /// <summary>The folder of the editable answers publisher.json and developer.json.</summary>
    public string ExamplesDir { get; set; } = Path.Combine(AppContext.BaseDirectory, "Examples");

    /// <summary>The zone whose calendar decides ages and playable days.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The server's clock; tests hand in the game's clock.</summary>
    public Func<DateTimeOffset> Now { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>Text overrides sent with login and registration answers.</summary>
    public Dictionary<string, string> Messages { get; } = [];

    public const string Usage =
        "usage: Pasture.DevServer [--port N] [--accounts FILE] [--zone ID] [--clock ISO-TIME] [--message name=text]...\n"
        + "  --clock without an offset is read in the --zone (default: this machine's zone)";

    public static DevServerOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DevServerOptions();
        string? clock = null;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--port":
                    var port = Next();
                    options.Port = int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535
                        ? p
                        : throw new ArgumentException($"--port takes a number from 0 to 65535, not '{port}'");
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
                    clock = Next();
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
        if (clock is not null)
        {
            // Starts the clock at the given moment and lets it run, to try the evening window at any hour.
            var offset = ClockStart(clock, options.Zone) - DateTimeOffset.UtcNow;
            options.Now = () => DateTimeOffset.UtcNow + offset;
        }
        return options;
    }

    /// <summary>The moment a --clock text names: with its own offset, or else a wall time in <paramref name="zone"/>.</summary>
    public static DateTimeOffset ClockStart(string text, TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(zone);
        var local = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        if (local.Kind != DateTimeKind.Unspecified) return DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);
        return new DateTimeOffset(local, zone.GetUtcOffset(local));
    }
}
