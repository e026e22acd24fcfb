/*
 * Turns JSON text into objects, arrays, strings, booleans, numbers and null by recursive descent.
 * TryParse makes a parser for one text; ParseValue asks NextToken, which skips blanks but leaves
 * the token in place, and the matching branch moves _index past what it reads. Objects and arrays
 * call ParseValue again for their contents. A failure returns false through all callers at once,
 * so _index still shows where reading stopped.
 */
using System.Globalization;
using System.Text;

namespace Pasture.Compliance.Json;

/// <summary>
/// The lenient reader behind <see cref="JSONObject"/>: a failure is reported as the index reached,
/// never as an exception, so a bad server answer reads as an empty object.
/// </summary>
internal sealed class JsonParser
{
    // Deep enough for any real answer; deeper text fails instead of overflowing the stack.
    private const int MaxDepth = 256;
    /// <summary>
    /// Only collects candidates; double.TryParse decides whether the run is a number.
    /// </summary>
    private const string NumberChars = "0123456789+-.eE";

    private readonly string _json;
    private int _index;
    /// <summary>
    /// Counts open objects and arrays together. It is lowered only on success, because a failure
    /// ends the whole parse.
    /// </summary>
    private int _depth;

    private JsonParser(string json) => _json = json;

    /// <summary>Parses one value from the start of <paramref name="json"/>; false with the index reached on failure.</summary>
    public static bool TryParse(string json, out object? value, out int failedAt)
    {
        // Text after the first value is not looked at, so {"a":1} xyz succeeds.
        var parser = new JsonParser(json);
        var ok = parser.ParseValue(out value);
        failedAt = parser._index;
        return ok;
    }

    private bool ParseValue(out object? value)
    {
        // A null value with a true result means JSON null; only the return value tells it from a
        // failure.
        value = null;
        switch (NextToken())
        {
            case JSONObject.TOKEN_STRING:
                if (!ParseString(out var s)) return false;
                value = s;
                return true;
            case JSONObject.TOKEN_NUMBER:
                return ParseNumber(out value);
            case JSONObject.TOKEN_CURLY_OPEN:
                if (!ParseObject(out var o)) return false;
                value = o;
                return true;
            case JSONObject.TOKEN_SQUARED_OPEN:
                if (!ParseArray(out var a)) return false;
                value = a;
                return true;
            case JSONObject.TOKEN_TRUE:
                // NextToken matched the word without moving, so its length is added here.
                _index += 4;
                value = true;
                return true;
            case JSONObject.TOKEN_FALSE:
                _index += 5;
                value = false;
                return true;
            case JSONObject.TOKEN_NULL:
                _index += 4;
                return true;
            default:
                return false;
        }
    }

    private bool ParseObject(out JSONObject? result)
    {
        result = null;
        // The 256th nested level still passes and the 257th fails.
        if (++_depth > MaxDepth) return false;
        _index++;
        var obj = new JSONObject();
        while (true)
        {
            switch (NextToken())
            {
                case JSONObject.TOKEN_NONE:
                    return false;
                case JSONObject.TOKEN_CURLY_CLOSE:
                    _index++;
                    _depth--;
                    result = obj;
                    return true;
                // Commas are merely skipped, so {,"a":1,,"b":2} and even {"a":1 "b":2} both read
                // as two members.
                case JSONObject.TOKEN_COMMA:
                    _index++;
                    continue;
            }
            // Asking for the token again is harmless, since NextToken consumes nothing but blanks.
            if (NextToken() != JSONObject.TOKEN_STRING || !ParseString(out var name)) return false;
            if (NextToken() != JSONObject.TOKEN_COLON) return false;
            _index++;
            if (!ParseValue(out var value)) return false;
            // A null member is logged and not stored, so has() is false for it. A repeated name
            // ends up with its last non-null value.
            if (value is null) Log.Warning("JSONObject ParseObject unknown type for array.put()");
            else obj.map[name!] = value;
        }
    }

    private bool ParseArray(out JSONArray? result)
    {
        result = null;
        if (++_depth > MaxDepth) return false;
        _index++;
        var array = new JSONArray();
        while (true)
        {
            switch (NextToken())
            {
                case JSONObject.TOKEN_NONE:
                    return false;
                case JSONObject.TOKEN_SQUARED_CLOSE:
                    _index++;
                    _depth--;
                    result = array;
                    return true;
                case JSONObject.TOKEN_COMMA:
                    _index++;
                    continue;
            }
            if (!ParseValue(out var value)) return false;
            // Null is kept here, unlike in an object, so [1,null,3] has three elements in their
            // places.
            array.arrayList.Add(value);
        }
    }

    private bool ParseString(out string? result)
    {
        result = null;
        var sb = new StringBuilder();
        // Steps over the opening quote that NextToken saw.
        _index++;
        while (_index < _json.Length)
        {
            var c = _json[_index++];
            if (c == '"')
            {
                result = sb.ToString();
                return true;
            }
            // Raw line breaks and other control characters are accepted as they stand.
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (_index >= _json.Length) return false;
            var e = _json[_index++];
            switch (e)
            {
                case '"' or '\\' or '/': sb.Append(e); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (_json.Length - _index < 4
                        || !int.TryParse(_json.AsSpan(_index, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        return false;
                    sb.Append((char)code);
                    _index += 4;
                    break;
                default:
                    // An unknown escape drops both characters.
                    break;
            }
        }
        // The text ended before the closing quote.
        return false;
    }

    private bool ParseNumber(out object? value)
    {
        value = null;
        var start = _index;
        while (_index < _json.Length && NumberChars.Contains(_json[_index], StringComparison.Ordinal)) _index++;
        var run = _json.AsSpan(start, _index - start);
        if (!double.TryParse(run, NumberStyles.Any, CultureInfo.InvariantCulture, out var d))
        {
            // Going back makes the reported index point at the start of the bad number, for
            // example at the 1 of 1-2.
            _index = start;
            return false;
        }
        // 12 becomes a long. 1.0 and 1e3 equal their floor but are refused by
        // NumberStyles.Integer, so they stay doubles, as does a whole number too large for a long.
        if (Math.Floor(d) == d && long.TryParse(run, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
            value = l;
        else
            value = d;
        return true;
    }

    private void SkipWhitespace()
    {
        while (_index < _json.Length && _json[_index] is ' ' or '\t' or '\n' or '\r') _index++;
    }

    private int NextToken()
    {
        SkipWhitespace();
        if (_index >= _json.Length) return JSONObject.TOKEN_NONE;
        switch (_json[_index])
        {
            case '{': return JSONObject.TOKEN_CURLY_OPEN;
            case '}': return JSONObject.TOKEN_CURLY_CLOSE;
            case '[': return JSONObject.TOKEN_SQUARED_OPEN;
            case ']': return JSONObject.TOKEN_SQUARED_CLOSE;
            case ',': return JSONObject.TOKEN_COMMA;
            case '"': return JSONObject.TOKEN_STRING;
            case ':': return JSONObject.TOKEN_COLON;
            // A number must start with a minus or a digit, so +1 and .5 are no tokens although
            // NumberChars holds those characters.
            case '-' or (>= '0' and <= '9'): return JSONObject.TOKEN_NUMBER;
        }
        if (Word("true")) return JSONObject.TOKEN_TRUE;
        if (Word("false")) return JSONObject.TOKEN_FALSE;
        if (Word("null")) return JSONObject.TOKEN_NULL;
        return JSONObject.TOKEN_NONE;
    }

    /// <summary>
    /// CompareOrdinal finds text shorter than the word unequal, so no length check is needed. What
    /// follows is not tested: truex matches and leaves the x to the caller.
    /// </summary>
    private bool Word(string word) => string.CompareOrdinal(_json, _index, word, 0, word.Length) == 0;
}
