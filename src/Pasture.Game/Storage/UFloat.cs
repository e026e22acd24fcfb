/*
 * A float preference entry that repeats its pool key in Key.
 */
namespace Pasture.Storage;

public sealed class UFloat
{
    public string Key = "";
    public float Value;
}
