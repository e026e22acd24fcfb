/*
 * Wraps a list of JSON values and reads it by index. The opt readers, and the typed get readers
 * built on them, return a default for a bad index or a wrong type; the untyped get throws for a
 * bad index, and put for a negative one. Writing goes through writeTo, which JSONStringer calls
 * back for nested arrays.
 */
namespace Pasture.Compliance.Json;

/// <summary>A JSON list; written through a compact <see cref="JSONStringer"/>.</summary>
public sealed class JSONArray
{
    public readonly List<object?> arrayList = [];

    public JSONArray() { }

    public JSONArray(IEnumerable<object?> values) => arrayList.AddRange(values);

    public int Count => arrayList.Count;

    public int length() => arrayList.Count;

    public JSONArray put(object? value)
    {
        arrayList.Add(value);
        return this;
    }

    /// <summary>
    /// Writing past the end fills the gap with nulls: put(3, x) on a list holding only a gives [a,
    /// null, null, x].
    /// </summary>
    public JSONArray put(int index, object? value)
    {
        if (index < 0) throw new JSONException("Index " + index + " out of range");
        while (arrayList.Count <= index) arrayList.Add(null);
        arrayList[index] = value;
        return this;
    }

    public object? remove(int index)
    {
        if (index < 0 || index >= arrayList.Count) return null;
        var v = arrayList[index];
        arrayList.RemoveAt(index);
        return v;
    }

    public object? opt(int index) => index >= 0 && index < arrayList.Count ? arrayList[index] : null;

    public object? get(int index) =>
        index >= 0 && index < arrayList.Count ? arrayList[index] : throw new JSONException("Index " + index + " out of range [0.." + arrayList.Count + ")");

    public bool optBoolean(int index, bool defaultValue = false) => opt(index) is bool b ? b : defaultValue;

    /// <summary>
    /// A number outside the int range counts as absent: 3000000000 gives the default, not a
    /// truncated value.
    /// </summary>
    public int optInt(int index, int defaultValue = 0) =>
        JSONObject.ToLong(opt(index)) is { } l && l >= int.MinValue && l <= int.MaxValue ? (int)l : defaultValue;

    public long optLong(int index, long defaultValue = 0) => JSONObject.ToLong(opt(index)) ?? defaultValue;

    public string optString(int index, string defaultValue = "") => opt(index) is string s ? s : defaultValue;

    public JSONObject optJSONObject(int index) => opt(index) as JSONObject ?? new JSONObject();

    public JSONArray? optJSONArray(int index) => opt(index) as JSONArray;

    public bool getBoolean(int index) => optBoolean(index);
    public int getInt(int index) => optInt(index);
    public long getLong(int index) => optLong(index);
    public string getString(int index) => optString(index);
    public JSONObject getJSONObject(int index) => optJSONObject(index);
    /// <summary>
    /// The substitute array is not stored here, so values put into it do not reach this list.
    /// </summary>
    public JSONArray getJSONArray(int index) => optJSONArray(index) ?? new JSONArray();

    public override string ToString()
    {
        var stringer = new JSONStringer();
        writeTo(stringer);
        return stringer.ToString()!;
    }

    public void writeTo(JSONStringer stringer)
    {
        ArgumentNullException.ThrowIfNull(stringer);
        stringer.array();
        // The stringer's value adds the commas and opens nested containers, so the loop needs no
        // separators.
        foreach (var v in arrayList) stringer.value(v);
        stringer.endArray();
    }
}
