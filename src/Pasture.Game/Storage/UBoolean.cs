/*
 * A bool preference entry that repeats its pool key in Key.
 */
namespace Pasture.Storage;

public sealed class UBoolean
{
    public string Key = "";
    public bool Value;
}
