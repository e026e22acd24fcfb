/*
 * Overwrites a whole array with one value, refusing null arrays.
 */
namespace Pasture.Compliance.Json;

public static class JsonHelper
{
    public static void ArrayFill<T>(T[] array, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        Array.Fill(array, value);
    }
}
