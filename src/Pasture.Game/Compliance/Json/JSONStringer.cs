/*
 * Writes JSON text piece by piece while a stack of scopes records what may come next. The open
 * method pushes a scope and close pops it; key and beforeValue read the top scope to place commas,
 * colons and line breaks, and throw JSONException when a call does not fit. An object needs key
 * before each value, and a caller must close what it opened before the text from ToString is
 * complete.
 */
using System.Globalization;
using System.Text;

namespace Pasture.Compliance.Json;

/// <summary>Streaming JSON writer that checks its own nesting; compact, or indented by a number of spaces.</summary>
public sealed class JSONStringer
{
    internal readonly StringBuilder @out = new();
    private readonly List<Scope> stack = [];
    private readonly string? indent;

    public JSONStringer() { }

    /// <summary>
    /// Zero or a negative count still gives an empty string, not null, so line breaks are written
    /// without leading spaces; only the parameterless constructor is compact.
    /// </summary>
    public JSONStringer(int indentSpaces) => indent = new string(' ', Math.Max(0, indentSpaces));

    public JSONStringer array() => open(Scope.EMPTY_ARRAY, '[');
    public JSONStringer endArray() => close(Scope.EMPTY_ARRAY, Scope.NONEMPTY_ARRAY, ']');
    public JSONStringer @object() => open(Scope.EMPTY_OBJECT, '{');
    public JSONStringer endObject() => close(Scope.EMPTY_OBJECT, Scope.NONEMPTY_OBJECT, '}');

    public JSONStringer key(string? name)
    {
        if (name is null) throw new JSONException("Names must be non-null");
        var context = peek();
        if (context == Scope.NONEMPTY_OBJECT) @out.Append(',');
        else if (context != Scope.EMPTY_OBJECT) throw new JSONException("Nesting problem");
        newline();
        // Marks that a value must follow: another key or endObject now throws until value, array
        // or object is called.
        replaceTop(Scope.DANGLING_KEY);
        writeString(name);
        return this;
    }

    public JSONStringer value(object? v)
    {
        // A lone scalar cannot be a root; a root starts with array or object.
        if (stack.Count == 0) throw new JSONException("Nesting problem");
        switch (v)
        {
            // Containers return ahead of beforeValue, because their own open call runs it; running
            // it here as well would write a second comma in an array.
            case JSONArray a:
                a.writeTo(this);
                return this;
            case JSONObject o:
                o.writeTo(this);
                return this;
        }
        beforeValue();
        switch (v)
        {
            case null: @out.Append("null"); break;
            case bool b: @out.Append(b ? "true" : "false"); break;
            case float f: @out.Append(JSONObject.numberToString(f)); break;
            case double d: @out.Append(JSONObject.numberToString(d)); break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                @out.Append(Convert.ToString(v, CultureInfo.InvariantCulture));
                break;
            case string s: writeString(s); break;
            default: writeString(v.ToString() ?? ""); break;
        }
        return this;
    }

    public JSONStringer value(int v) => value((object)v);
    public JSONStringer value(long v) => value((object)v);
    public JSONStringer value(float v) => value((object)v);
    public JSONStringer value(double v) => value((object)v);

    /// <summary>The text written so far, or null when nothing was written.</summary>
    public override string? ToString() => @out.Length == 0 ? null : @out.ToString();

    private JSONStringer open(Scope empty, char openBracket)
    {
        if (stack.Count == 0 && @out.Length > 0) throw new JSONException("Nesting problem: multiple top-level roots");
        // Must run before the push, since the separator depends on the enclosing scope.
        beforeValue();
        stack.Add(empty);
        @out.Append(openBracket);
        return this;
    }

    private JSONStringer close(Scope empty, Scope nonempty, char closeBracket)
    {
        var context = peek();
        if (context != nonempty && context != empty) throw new JSONException("Nesting problem");
        stack.RemoveAt(stack.Count - 1);
        // The scope is already popped, so the bracket lines up with its parent's level; an empty
        // container stays on one line as [] or {}.
        if (context == nonempty) newline();
        @out.Append(closeBracket);
        return this;
    }

    private Scope peek() => stack.Count == 0 ? throw new JSONException("Nesting problem") : stack[^1];

    private void replaceTop(Scope topOfStack) => stack[^1] = topOfStack;

    private void newline()
    {
        if (indent is null) return;
        @out.Append('\n');
        for (var i = 0; i < stack.Count; i++) @out.Append(indent);
    }

    private void beforeValue()
    {
        if (stack.Count == 0) return;
        var context = peek();
        switch (context)
        {
            case Scope.EMPTY_ARRAY:
                replaceTop(Scope.NONEMPTY_ARRAY);
                newline();
                break;
            case Scope.NONEMPTY_ARRAY:
                @out.Append(',');
                newline();
                break;
            case Scope.DANGLING_KEY:
                @out.Append(indent is null ? ":" : ": ");
                // Turning the dangling key into a nonempty object lets the next key write its
                // comma.
                replaceTop(Scope.NONEMPTY_OBJECT);
                break;
            default:
                // An object still waiting for a key ends up here, so a value without one throws.
                if (context != Scope.NULL) throw new JSONException("Nesting problem");
                break;
        }
    }

    private void writeString(string s) => JSONObject.AppendQuoted(@out, s);
}
