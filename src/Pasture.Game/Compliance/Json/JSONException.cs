namespace Pasture.Compliance.Json;

/// <summary>The one error the kit's JSON model raises: writer misuse, forbidden numbers, non-object roots.</summary>
public sealed class JSONException : Exception
{
    public JSONException() { }
    public JSONException(string message) : base(message) { }
    public JSONException(string message, Exception inner) : base(message, inner) { }
}
