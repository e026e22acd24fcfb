/*
 * Answers account requests posted as Base64 JSON: registration, login and payment checks. Map must
 * run first, since it opens the AccountStore that the handlers reach through Store. Handle reads
 * the form, decodes it, picks a handler by "state" and encodes the answer; a null from decoding or
 * from a handler becomes a 400, while a refused registration or login is a normal answer with
 * "isok" false. IdentityCheck and PlayRules make the decisions, with dates taken from the options'
 * clock in the options' zone.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pasture.DevServer.Fcm;

/// <summary>
/// The account endpoint "/api/fcm/": a form field "params" carries Base64 JSON whose "state" is
/// register, login or checkpay; answers are Base64 JSON. Names, ID numbers and tokens are never logged.
/// </summary>
public sealed class FcmModule(DevServerOptions options) : IEndpointModule
{
    public const string Path = "/api/fcm/";
    private AccountStore? _store;
    private ILogger _log = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    private AccountStore Store => _store ?? throw new InvalidOperationException("the module is not mapped");

    public void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        _log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Pasture.DevServer.Fcm");
        _store = new AccountStore(options.AccountsFile, _log);
        // The cast selects the overload that executes the returned IResult. Handle would also fit
        // RequestDelegate, whose result is ignored, and the client would get an empty answer.
        app.MapPost(Path, (Delegate)Handle);
    }

    private async Task<IResult> Handle(HttpContext context)
    {
        if (!context.Request.HasFormContentType) return Results.BadRequest("form post expected");
        IFormCollection form;
        try
        {
            form = await context.Request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false);
        }
        catch (BadHttpRequestException e)
        {
            // A body over the server's limit: Kestrel already chose the status (413).
            _log.LogWarning("refused a request: {Reason}", e.Message);
            return Results.StatusCode(e.StatusCode);
        }
        catch (InvalidDataException e)
        {
            // Too many fields or a value over the form reader's limits.
            _log.LogWarning("refused a form: {Reason}", e.Message);
            return Results.BadRequest("form too large");
        }
        var request = Decode(form["params"].ToString());
        if (request is null) return Results.BadRequest("params must be Base64 JSON");
        var answer = Text(request, "state") switch
        {
            "register" => Register(request),
            "login" => Login(request),
            "checkpay" => CheckPay(request),
            _ => null,
        };
        // Null stands for an unknown state and also for a checkpay whose amount could not be read.
        if (answer is null) return Results.BadRequest("unknown state");
        return Results.Text(Convert.ToBase64String(Encoding.UTF8.GetBytes(answer.ToJsonString())), "text/plain");
    }

    private JsonObject Register(JsonObject request)
    {
        var today = Today();
        if (!IdentityCheck.IsValidName(Text(request, "realName"))) return Refused("姓名无效");
        // Null covers a wrong shape, a wrong check character, an impossible date and a birth date
        // after today, so the client gets one message for them all.
        if (IdentityCheck.BirthDateOf(Text(request, "cardNo"), today) is not { } birth) return Refused("身份证号码无效");
        // 16 random bytes become 32 hex characters. The store keeps only the hash, so this answer
        // is the one time the token can be handed out.
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var account = new Account { BirthDate = birth };
        Store.Add(token, account);
        var answer = LoginAnswer(account);
        answer["msg"] = "";
        answer["token"] = token;
        _log.LogInformation("register: new account of type {Type}", answer["accountType"]);
        return WithMessages(answer);
    }

    private JsonObject Login(JsonObject request)
    {
        if (Store.Find(Text(request, "token")) is not { } account)
        {
            _log.LogInformation("login: unknown token");
            return new JsonObject { ["isok"] = false };
        }
        var answer = LoginAnswer(account);
        _log.LogInformation("login: type {Type}, restrict {Restrict}", answer["accountType"], answer["restrictType"]);
        return WithMessages(answer);
    }

    private JsonObject? CheckPay(JsonObject request)
    {
        // Only plain digits pass: "30" is read, while "-5", "1.5" and " 30" are refused. The
        // amount must be a JSON string, because Text turns a JSON number into an empty string.
        if (!long.TryParse(Text(request, "amount"), NumberStyles.None, CultureInfo.InvariantCulture, out var amount)) return null;
        if (Store.Find(Text(request, "token")) is not { } account) return new JsonObject { ["isok"] = false, ["restrictType"] = 1 };
        var age = IdentityCheck.AgeOn(account.BirthDate, Today());
        // The key of the payment total, such as "2026-03". A new month starts at midnight in the
        // configured zone, and the monthly cap then counts from 0 again.
        var month = Today().ToString("yyyy-MM", CultureInfo.InvariantCulture);
        // An allowed check counts towards the month: the dev server has no separate "paid" call.
        var restrict = Store.CheckPayment(account, month, amount, paid => PlayRules.PaymentRestrictType(age, amount, paid), r => r is 0 or 3);
        _log.LogInformation("checkpay: restrict {Restrict}", restrict);
        // "isok" says the account was found, not that the payment is allowed; that verdict is in
        // "restrictType", where 0 and 3 allow and 1 and 2 refuse.
        return new JsonObject { ["isok"] = true, ["restrictType"] = restrict };
    }

    private JsonObject LoginAnswer(Account account)
    {
        // The weekday and the age depend on this conversion. Thursday 17:00 UTC is already Friday
        // 01:00 at UTC+8, so a minor gets 2 there instead of 1. The Unix time sent below is the
        // same in any zone.
        var now = TimeZoneInfo.ConvertTime(options.Now(), options.Zone);
        var age = IdentityCheck.AgeOn(account.BirthDate, DateOnly.FromDateTime(now.DateTime));
        return new JsonObject
        {
            ["isok"] = true,
            ["accountType"] = PlayRules.AccountTypeFor(age),
            ["age"] = age,
            ["restrictType"] = PlayRules.LoginRestrictType(age, now.DayOfWeek),
            ["remainTime"] = 0,
            ["saveTimeStamp"] = now.ToUnixTimeSeconds(),
        };
    }

    private JsonObject WithMessages(JsonObject answer)
    {
        if (options.Messages.Count == 0) return answer;
        // Built anew for each answer, because a JsonNode can have only one parent.
        var block = new JsonObject();
        foreach (var (k, v) in options.Messages) block[k] = v;
        answer["Message"] = block;
        return answer;
    }

    private static JsonObject Refused(string msg) => new() { ["isok"] = false, ["msg"] = msg };

    private DateOnly Today() => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(options.Now(), options.Zone).DateTime);

    /// <summary>
    /// A missing key or a value that is not a string gives "", so handlers need no null checks and
    /// their own validation does the refusing.
    /// </summary>
    private static string Text(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";

    /// <summary>
    /// Null for bad Base64, for broken JSON and for valid JSON that is not an object, such as an
    /// array.
    /// </summary>
    private static JsonObject? Decode(string base64)
    {
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(base64))) as JsonObject;
        }
        catch (FormatException) { return null; }
        catch (JsonException) { return null; }
    }
}
