/*
 * Holds one JSON object as a map and turns it from and into text. The string constructor hands the
 * text to JsonParser and takes over the map of the parsed object; put and its relatives change
 * that map, the opt and get methods read it by stored type, and ToString writes it out through
 * AppendValue. put removes a member rather than store null, but the public map can hold one, so
 * the readers and writers allow for it.
 */
using System.Globalization;
using System.Text;

namespace Pasture.Compliance.Json;

/// <summary>
/// An insertion-ordered JSON object. Reading is lenient: bad text gives an empty object and typed
/// reads of a missing or mistyped member give the default.
/// </summary>
public sealed class JSONObject
{
    /// <summary>
    /// JsonParser.NextToken returns these codes. TOKEN_NONE stands both for the end of the text and
    /// for a character that starts no token, so the parser gives up on it.
    /// </summary>
    public const int TOKEN_NONE = 0;
    public const int TOKEN_CURLY_OPEN = 1;
    public const int TOKEN_CURLY_CLOSE = 2;
    public const int TOKEN_SQUARED_OPEN = 3;
    public const int TOKEN_SQUARED_CLOSE = 4;
    public const int TOKEN_COLON = 5;
    public const int TOKEN_COMMA = 6;
    public const int TOKEN_STRING = 7;
    public const int TOKEN_NUMBER = 8;
    public const int TOKEN_TRUE = 9;
    public const int TOKEN_FALSE = 10;
    public const int TOKEN_NULL = 11;

    /// <summary>
    /// Keys compare ordinally, so "Age" and "age" are two members. Replacing a value keeps the
    /// member's place: {"a":1,"b":2,"a":3} reads as a=3, then b=2.
    /// </summary>
    public readonly OrderedDictionary<string, object?> map = new(StringComparer.Ordinal);

    public JSONObject() { }

    /// <summary>Parses <paramref name="json"/>; unreadable text gives an empty object, a non-object root throws.</summary>
    public JSONObject(string? json)
    {
        // Null or empty text leaves the empty map of the field initializer and logs nothing, while
        // unreadable text is logged below.
        if (string.IsNullOrEmpty(json)) return;
        if (!JsonParser.TryParse(json, out var value, out var failedAt))
        {
            Log.Error("JSONObject.cs JSONObject() failed at index " + failedAt.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // A root such as null, 5 or [1] parses well but ends here. The create methods of
        // LoginResponseData and RegisterResponseData catch this and return null.
        if (value is not JSONObject parsed) throw new JSONException("JSON text is not an object");
        // Nobody else holds the parsed object, so its map is taken over without a copy.
        map = parsed.map;
    }

    public JSONObject(IDictionary<string, string> copyFrom)
    {
        ArgumentNullException.ThrowIfNull(copyFrom);
        // Entries are copied one by one, so later changes to the source do not show here. This
        // bypasses put, so a null string is stored rather than dropped.
        foreach (var (k, v) in copyFrom) map[k] = v;
    }

    public int Count => map.Count;

    public int length() => map.Count;

    /// <summary>
    /// The cast to object in these typed overloads selects the general put below; without it each
    /// would call itself without end.
    /// </summary>
    public JSONObject put(string key, string? value) => put(key, (object?)value);
    public JSONObject put(string key, bool value) => put(key, (object)value);
    public JSONObject put(string key, int value) => put(key, (object)value);
    public JSONObject put(string key, long value) => put(key, (object)value);
    public JSONObject put(string key, double value) => put(key, (object)value);

    /// <summary>Stores or replaces; a null value removes the member.</summary>
    public JSONObject put(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is null) map.Remove(key);
        else map[key] = value;
        return this;
    }

    public JSONObject putOnce(string key, object? value)
    {
        // The test is for the key, so a member that holds null still counts as a duplicate.
        if (map.ContainsKey(key)) throw new JSONException("Duplicate key \"" + key + "\"");
        return put(key, value);
    }

    /// <summary>
    /// A null key or value leaves the object unchanged, where put would throw for the key and
    /// remove the member for the value.
    /// </summary>
    public JSONObject putOpt(string? key, object? value) => key is null || value is null ? this : put(key, value);

    /// <summary>A second value under the same key turns the member into an array.</summary>
    public JSONObject accumulate(string key, object? value)
    {
        // Adding 1, 2 and 3 under one key gives 1, then [1,2], then [1,2,3]. If the first value is
        // itself an array, the second is added to that array instead of being paired with it.
        if (!map.TryGetValue(key, out var current)) return put(key, value);
        if (current is JSONArray array) array.put(value);
        else map[key] = new JSONArray().put(current).put(value);
        return this;
    }

    /// <summary>
    /// Unlike accumulate, this puts even the first value into an array. A member of another type
    /// throws and stays as it was.
    /// </summary>
    public JSONObject append(string key, object? value)
    {
        if (!map.TryGetValue(key, out var current)) return put(key, new JSONArray().put(value));
        if (current is not JSONArray array) throw new JSONException("JSONObject[" + quote(key) + "] is not a JSONArray.");
        array.put(value);
        return this;
    }

    public JSONObject increment(string key)
    {
        // A missing key leaves current null, so a missing member and a stored null both start at
        // 1. Strings, even numeric ones, throw before the map is touched.
        map.TryGetValue(key, out var current);
        object next = current switch
        {
            null => 1,
            int i => i + 1,
            long l => l + 1,
            double d => d + 1,
            float f => f + 1,
            _ => throw new JSONException("Unable to increment [" + quote(key) + "]."),
        };
        map[key] = next;
        return this;
    }

    public object? remove(string key) => map.Remove(key, out var old) ? old : null;

    public bool has(string key) => map.ContainsKey(key);

    public bool isNull(string key) => !map.TryGetValue(key, out var v) || v is null;

    public object? opt(string key) => map.TryGetValue(key, out var v) ? v : null;

    /// <summary>
    /// Differs from opt only in logging an error when the key is missing.
    /// </summary>
    public object? get(string key)
    {
        if (map.TryGetValue(key, out var v)) return v;
        Log.Error("JSONObject.cs: TryGetValue() failed with key " + key);
        return null;
    }

    /// <summary>
    /// Gives text for a value of any type: a stored 5 reads as "5" and a nested object as its JSON,
    /// where optString would return its default for both.
    /// </summary>
    public string getString(string key) => get(key) is { } v ? TextOf(v) : "";
    /// <summary>
    /// These forms go through the opt methods, so a missing member logs nothing and gives the
    /// default.
    /// </summary>
    public bool getBoolean(string key) => optBoolean(key);
    public int getInt(string key) => optInt(key);
    public long getLong(string key) => optLong(key);
    public double getDouble(string key) => optDouble(key);
    public JSONObject getJSONObject(string key) => optJSONObject(key);
    public JSONArray getJSONArray(string key) => optJSONArray(key) ?? new JSONArray();

    public bool optBoolean(string key, bool defaultValue = false) => opt(key) is bool b ? b : defaultValue;

    /// <summary>
    /// ToLong rounds first, so 2.5 reads as 2 and 3.5 as 4. A value such as 3000000000 does not fit
    /// an int and gives the default instead of a cut-off number; so does a number stored as a
    /// string.
    /// </summary>
    public int optInt(string key, int defaultValue = 0) =>
        ToLong(opt(key)) is { } l && l >= int.MinValue && l <= int.MaxValue ? (int)l : defaultValue;

    public long optLong(string key, long defaultValue = 0) => ToLong(opt(key)) ?? defaultValue;

    public double optDouble(string key, double defaultValue = double.NaN) => opt(key) switch
    {
        int i => i,
        long l => l,
        float f => f,
        double d => d,
        _ => defaultValue,
    };

    public string optString(string key, string defaultValue = "") => opt(key) is string s ? s : defaultValue;

    /// <summary>
    /// The object made for a missing member is not attached to this one, so values put into it do
    /// not appear here.
    /// </summary>
    public JSONObject optJSONObject(string key) => opt(key) as JSONObject ?? new JSONObject();

    public JSONArray? optJSONArray(string key) => opt(key) as JSONArray;

    /// <summary>
    /// An empty object gives null here but an empty array from getNames.
    /// </summary>
    public JSONArray? names() => map.Count == 0 ? null : new JSONArray(map.Keys.Cast<object?>());

    public string[] getNames() => [.. map.Keys];

    /// <summary>
    /// Writes a blank after each colon and none after commas, as in {"a": 1,"b": "x"}. A stored NaN
    /// or infinity makes it throw the JSONException of numberToString.
    /// </summary>
    public override string ToString()
    {
        var sb = new StringBuilder("{");
        var first = true;
        foreach (var (k, v) in map)
        {
            if (!first) sb.Append(',');
            first = false;
            AppendQuoted(sb, k);
            sb.Append(": ");
            AppendValue(sb, v);
        }
        return sb.Append('}').ToString();
    }

    public string toString() => ToString();

    public void writeTo(JSONStringer stringer)
    {
        ArgumentNullException.ThrowIfNull(stringer);
        stringer.@object();
        foreach (var (k, v) in map) stringer.key(k).value(v);
        stringer.endObject();
    }

    public static string quote(string? s)
    {
        var sb = new StringBuilder();
        AppendQuoted(sb, s ?? "");
        return sb.ToString();
    }

    public static string numberToString(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) throw new JSONException("Forbidden numeric value: " + d.ToString(CultureInfo.InvariantCulture));
        if (d == 0) return double.IsNegative(d) ? "-0" : "0";
        return d.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Floats need their own overload: widened to double, 0.1f would print as 0.10000000149011612
    /// instead of 0.1.
    /// </summary>
    public static string numberToString(float f)
    {
        if (float.IsNaN(f) || float.IsInfinity(f)) throw new JSONException("Forbidden numeric value: " + f.ToString(CultureInfo.InvariantCulture));
        if (f == 0) return float.IsNegative(f) ? "-0" : "0";
        return f.ToString("R", CultureInfo.InvariantCulture);
    }

    public static string numberToString(int n) => n.ToString(CultureInfo.InvariantCulture);
    public static string numberToString(long n) => n.ToString(CultureInfo.InvariantCulture);
    public static string numberToString(uint n) => n.ToString(CultureInfo.InvariantCulture);
    public static string numberToString(ulong n) => n.ToString(CultureInfo.InvariantCulture);

    internal static void AppendQuoted(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                // The slash is escaped too, so a/b is written as a\/b, which JsonParser reads back
                // as a plain slash.
                case '"' or '\\' or '/': sb.Append('\\').Append(c); break;
                case '\b': sb.Append("\\b"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\f': sb.Append("\\f"); break;
                case '\r': sb.Append("\\r"); break;
                case < ' ': sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: sb.Append(c); break;
            }
        }
        sb.Append('"');
    }

    private static void AppendValue(StringBuilder sb, object? v)
    {
        switch (v)
        {
            case null: sb.Append("null"); break;
            case string s: AppendQuoted(sb, s); break;
            case JSONObject o: sb.Append(o.ToString()); break;
            case JSONArray a: sb.Append(a.ToString()); break;
            default: sb.Append(ScalarText(v)); break;
        }
    }

    /// <summary>Text of a non-string scalar as the writers print it.</summary>
    internal static string ScalarText(object v) => v switch
    {
        bool b => b ? "true" : "false",
        float f => numberToString(f),
        double d => numberToString(d),
        sbyte or byte or short or ushort or int or uint or long or ulong => Convert.ToString(v, CultureInfo.InvariantCulture)!,
        _ => quote(v.ToString()),
    };

    /// <summary>
    /// Strings come back bare, without the quotes and escapes that AppendValue adds.
    /// </summary>
    private static string TextOf(object v) => v switch
    {
        string s => s,
        JSONObject o => o.ToString(),
        JSONArray a => a.ToString(),
        bool or float or double or sbyte or byte or short or ushort or int or uint or long or ulong => ScalarText(v),
        _ => v.ToString() ?? "",
    };

    /// <summary>Whole-number view of a stored number; doubles round half to even, out-of-range ones count as absent.</summary>
    internal static long? ToLong(object? v) => v switch
    {
        int i => i,
        long l => l,
        double d when !double.IsNaN(d) && Math.Round(d, MidpointRounding.ToEven) is var r && r >= long.MinValue && r < 9.2233720368547758E18 => (long)r,
        float f when !float.IsNaN(f) && Math.Round((double)f, MidpointRounding.ToEven) is var r && r >= long.MinValue && r < 9.2233720368547758E18 => (long)r,
        _ => null,
    };
}
