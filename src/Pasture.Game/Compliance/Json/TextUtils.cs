/*
 * Treats null and zero-length strings alike as empty, but not whitespace.
 */
namespace Pasture.Compliance.Json;

public static class TextUtils
{
    public static bool isEmpty(string? s) => string.IsNullOrEmpty(s);
}
