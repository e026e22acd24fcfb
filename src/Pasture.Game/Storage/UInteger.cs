/*
 * An int preference entry that repeats its pool key in Key.
 */
namespace Pasture.Storage;

public sealed class UInteger
{
    public string Key = "";
    public int Value;
}
