/*
 * Pins down the exact behaviour of the JSON model: what it parses, how typed reads convert, what
 * text it writes and which errors it logs or throws. Parsing goes through the JSONObject
 * constructor, writing through ToString or a JSONStringer, and the last tests join the two with
 * seeded random input. The headless host collects logged errors, which is how tests tell a logged
 * failure from a silent default. One test covers the JavaDate conversions, using the settable
 * clock and zone.
 */
using Pasture.Compliance.Json;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Game.Tests.Compliance;

public sealed class JsonModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Malformed text does not throw: the object comes out empty and one error names the index
    /// where parsing gave up. In {"a" 1} that is 5, the character found where a colon was due; for
    /// a bad number it is the number's first character, and for an unclosed string the end of the
    /// text. Empty text is the exception and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("   ", "JSONObject.cs JSONObject() failed at index 3")]
    [InlineData("{", "JSONObject.cs JSONObject() failed at index 1")]
    [InlineData("{\"a\" 1}", "JSONObject.cs JSONObject() failed at index 5")]
    [InlineData("{\"s\":\"\\u12\"}", "JSONObject.cs JSONObject() failed at index 8")]
    [InlineData("{\"s\":\"open", "JSONObject.cs JSONObject() failed at index 10")]
    [InlineData("{\"n\":1-2}", "JSONObject.cs JSONObject() failed at index 5")]
    [InlineData("{\"x\":+1}", "JSONObject.cs JSONObject() failed at index 5")]
    public void Unreadable_text_gives_an_empty_object_and_logs_the_index(string text, string? error)
    {
        var o = new JSONObject(text);
        Assert.Equal(0, o.Count);
        if (error is null) Assert.Empty(_host.Errors);
        else Assert.Equal([error], _host.Errors);
    }

    /// <summary>
    /// Well-formed JSON with another root type throws, unlike malformed text, so callers must be
    /// ready for both outcomes.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("5")]
    [InlineData("\"s\"")]
    [InlineData("true")]
    [InlineData("null")]
    public void Valid_text_that_is_not_an_object_throws(string text) =>
        Assert.Throws<JSONException>(() => new JSONObject(text));

    /// <summary>
    /// A fraction or exponent makes the stored value a double even when it is whole, as does a run
    /// of digits too long for a long. Reading as int rounds halves to the even neighbour (2.5 to 2,
    /// 3.5 to 4), and a value outside the int range gives the default, here 0.
    /// </summary>
    [Theory]
    [InlineData("5", typeof(long), 5)]
    [InlineData("-7", typeof(long), -7)]
    [InlineData("5.0", typeof(double), 5)]
    [InlineData("5e0", typeof(double), 5)]
    [InlineData("2.5", typeof(double), 2)]
    [InlineData("3.5", typeof(double), 4)]
    [InlineData("99999999999999999999", typeof(double), 0)]
    public void Numbers_keep_whole_runs_as_long_and_read_as_int_rounding_half_to_even(string number, Type stored, int asInt)
    {
        var o = new JSONObject("{\"n\": " + number + "}");
        Assert.IsType(stored, o.opt("n"));
        Assert.Equal(asInt, o.optInt("n"));
    }

    [Fact]
    public void Typed_reads_count_only_their_own_json_type()
    {
        var o = new JSONObject("""{"b":"true","i":"12","s":12,"k":null,"o":[1],"t":true,"big":3000000000}""");

        // The opt readers do not convert between strings and other types: "true" is no boolean,
        // "12" no int and 12 no string, so each gives its default without logging.
        Assert.False(o.optBoolean("b", false));
        Assert.True(o.optBoolean("t"));
        Assert.Equal(-1, o.optInt("i", -1));
        Assert.Equal("", o.optString("s"));
        // getString is looser than optString and turns the number into text.
        Assert.Equal("12", o.getString("s"));
        // A key holding null counts as absent.
        Assert.False(o.has("k"));
        Assert.Equal(0, o.optJSONObject("o").Count);
        // 3000000000 does not fit an int, so the default 7 comes back and the value is not
        // wrapped.
        Assert.Equal(7, o.optInt("big", 7));
        Assert.Equal(3000000000L, o.optLong("big"));
        Assert.Empty(_host.Errors);

        // A missing key also gives an empty string here, but unlike the opt readers getString logs
        // it.
        Assert.Equal("", o.getString("missing"));
        Assert.Equal(["JSONObject.cs: TryGetValue() failed with key missing"], _host.Errors);
    }

    [Fact]
    public void Strings_unescape_and_duplicate_keys_replace_in_place()
    {
        var o = new JSONObject("{\"s\":\"q\\\"b\\\\s\\/ \\b\\f\\n\\r\\t\\u00e9\\q.\",\"d\":1,\"s\":2}");
        // The second "s" overwrites the value but keeps the first one's place, so the order is s,
        // d and not d, s.
        Assert.Equal(["s", "d"], o.getNames());
        Assert.Equal(2, o.optInt("s"));
        // An unknown escape such as \q vanishes whole, backslash and letter, while the full stop
        // after it stays.
        Assert.Equal("q\"b\\s/ \b\f\n\r\té.", new JSONObject("{\"s\":\"q\\\"b\\\\s\\/ \\b\\f\\n\\r\\t\\u00e9\\q.\"}").optString("s"));
    }

    [Fact]
    public void Objects_write_with_a_space_after_colons_and_nested_arrays_compact()
    {
        var o = new JSONObject().put("state", "login").put("age", 12);
        Assert.Equal("{\"state\": \"login\",\"age\": 12}", o.ToString());
        Assert.Equal("{}", new JSONObject().ToString());

        // Putting "state" again replaces its value in place. The slash and the control character
        // are written escaped, é is written as it is, and an object inside an array loses the
        // space after its colon.
        o.put("state", "x\"\\\t/\u0001é").put("list", new JSONArray().put(1).put("a").put(new JSONObject().put("k", true)).put(null)).put("d", -0.0);
        Assert.Equal("{\"state\": \"x\\\"\\\\\\t\\/\\u0001é\",\"age\": 12,\"list\": [1,\"a\",{\"k\":true},null],\"d\": -0}", o.ToString());
    }

    [Fact]
    public void The_stringer_rejects_misuse_with_its_messages()
    {
        // Before anything is written, ToString gives null and not an empty string.
        Assert.Null(new JSONStringer().ToString());
        // The misuses in turn: closing an object as an array, opening a second root, a null key, a
        // value with no open scope, a value in an object without a key, and a key inside an array.
        Assert.Equal("Nesting problem", Assert.Throws<JSONException>(() => new JSONStringer().@object().endArray()).Message);
        Assert.Equal("Nesting problem: multiple top-level roots", Assert.Throws<JSONException>(() => new JSONStringer().array().endArray().array()).Message);
        Assert.Equal("Names must be non-null", Assert.Throws<JSONException>(() => new JSONStringer().@object().key(null)).Message);
        Assert.Equal("Nesting problem", Assert.Throws<JSONException>(() => new JSONStringer().value(1)).Message);
        Assert.Equal("Nesting problem", Assert.Throws<JSONException>(() => new JSONStringer().@object().value(1)).Message);
        Assert.Equal("Nesting problem", Assert.Throws<JSONException>(() => new JSONStringer().array().key("k")).Message);
    }

    [Fact]
    public void The_stringer_indents_non_empty_scopes()
    {
        // The constructor argument is the number of spaces per level. An empty scope stays on one
        // line as {}, and without an indent the space after the colon goes too.
        var s = new JSONStringer(2).@object().key("a").value(1).key("b").array().value(true).value("x").endArray().key("c").@object().endObject().endObject();
        Assert.Equal("{\n  \"a\": 1,\n  \"b\": [\n    true,\n    \"x\"\n  ],\n  \"c\": {}\n}", s.ToString());
        Assert.Equal("{\"a\":1.5,\"b\":[]}", new JSONStringer().@object().key("a").value(1.5).key("b").array().endArray().endObject().ToString());
    }

    /// <summary>
    /// A null text marks the inputs that must throw. Negative zero keeps its sign, and whole
    /// doubles are written without a decimal point.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, null)]
    [InlineData(double.PositiveInfinity, null)]
    [InlineData(-0.0, "-0")]
    [InlineData(0.0, "0")]
    [InlineData(1.5, "1.5")]
    [InlineData(-1e21, "-1E+21")]
    public void Numbers_write_as_decimal_text_and_refuse_nan_and_infinity(double d, string? text)
    {
        if (text is null) Assert.StartsWith("Forbidden numeric value: ", Assert.Throws<JSONException>(() => JSONObject.numberToString(d)).Message, StringComparison.Ordinal);
        else Assert.Equal(text, JSONObject.numberToString(d));
    }

    [Fact]
    public void Java_dates_round_half_up_to_even_and_read_local_times_in_the_device_zone()
    {
        SystemClock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        // An Unspecified time is read in the device zone, so 08:00 at UTC+8 is the epoch itself.
        Assert.Equal(0, JavaDate.GetJavaTimeStampMilliSeconds(new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified)));
        Assert.Equal(2000, JavaDate.GetJavaTimeStampMilliSeconds(JavaDate.Jan1st1970.AddMilliseconds(2000)));
        // Odd milliseconds move up to the next even number, 1001 to 1002, while 2000 above stays
        // as it is.
        Assert.Equal(1002, JavaDate.GetJavaTimeStampMilliSeconds(JavaDate.Jan1st1970.AddMilliseconds(1001)));
        // The way back drops the part below a second: 1999 ms gives one second after the epoch,
        // not two.
        Assert.Equal(JavaDate.Jan1st1970.AddSeconds(1), JavaDate.FromUnixTimestampMilliSeconds(DateTime.MinValue, 1999));
        Assert.Equal(new DateTime(2020, 9, 13, 12, 26, 40, DateTimeKind.Utc), JavaDate.FromUnixTimestamp(DateTime.MinValue, 1600000000));

        SystemClock.Freeze(DateTimeOffset.FromUnixTimeMilliseconds(1600000000123));
        // The current time keeps its odd 123 ms; the rounding to even applies only to converted
        // dates.
        Assert.Equal(1600000000123, JavaDate.GetSystemCurrentTimeMillis());
    }

    [Fact]
    public void Random_text_never_raises_anything_but_the_models_own_error()
    {
        // A fixed seed makes a failing text come up again on the next run.
        var random = GameRandom.Seeded(20240601);
        const string alphabet = "{}[]:,\"\\/ \t\nu0123456789abcdefE+-.truefalsenull\u00e9汉";
        for (var n = 0; n < 3000; n++)
        {
            var chars = new char[random.Next(0, 40)];
            // Most characters come from JSON's own symbols to get deep into the parser; about one
            // in ten is any UTF-16 unit, lone surrogates included.
            for (var i = 0; i < chars.Length; i++)
                chars[i] = random.Next(10) == 0 ? (char)random.Next(0, 0x10000) : alphabet[random.Next(alphabet.Length)];
            // About a third get an opening brace in front, so that more texts reach the member
            // parsing.
            var text = random.Next(3) == 0 ? "{" + new string(chars) : new string(chars);
            try
            {
                _ = new JSONObject(text).ToString();
            }
            catch (JSONException) { }
        }
        // Very deep nesting must end in an empty object. Unbounded recursion would overflow the
        // stack, which kills the test process and cannot be caught as an exception.
        Assert.Equal(0, new JSONObject(new string('[', 200_000)).Count);
        Assert.Equal(0, new JSONObject("{\"a\":" + string.Concat(Enumerable.Repeat("{\"a\":", 100_000))).Count);
    }

    [Fact]
    public void Written_objects_read_back_to_the_same_text()
    {
        var random = GameRandom.Seeded(7);
        for (var n = 0; n < 300; n++)
        {
            var o = RandomObject(random, 0);
            var text = o.ToString();
            // Compares text with text, so member order, escapes and number format must all survive
            // a parse and a second write.
            Assert.Equal(text, new JSONObject(text).ToString());
        }
    }

    private static JSONObject RandomObject(Random random, int depth)
    {
        var o = new JSONObject();
        for (var i = random.Next(5); i > 0; i--)
        {
            var key = RandomString(random);
            // From depth 3 only the four scalar cases can be drawn, which ends the recursion.
            object value = (depth < 3 ? random.Next(6) : random.Next(4)) switch
            {
                0 => RandomString(random),
                1 => (long)random.Next(int.MinValue, int.MaxValue),
                2 => random.Next(2) == 0,
                3 => random.NextDouble() * 1000 + 0.25,
                4 => RandomObject(random, depth + 1),
                _ => new JSONArray().put(RandomString(random)).put(RandomObject(random, depth + 1)),
            };
            o.put(key, value);
        }
        return o;
    }

    private static string RandomString(Random random)
    {
        var chars = new char[random.Next(6)];
        // Codes stay below the surrogate range at 0xD800, so no unpaired surrogate appears, but
        // quotes, backslashes and control characters do and exercise the escaping. The length can
        // be 0, so empty and repeated keys occur as well.
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)random.Next(0, 0xD7FF);
        return new string(chars);
    }
}
