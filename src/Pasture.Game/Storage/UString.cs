/*
 * A string preference entry that repeats its pool key in Key.
 */
namespace Pasture.Storage;

public sealed class UString
{
    public string Key = "";
    public string Value = "";
}
