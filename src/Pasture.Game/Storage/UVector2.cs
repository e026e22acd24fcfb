/*
 * A Vector2 preference entry, kept as separate floats beside its key.
 */
namespace Pasture.Storage;

public sealed class UVector2
{
    public string Key = "";
    public float ValueX;
    public float ValueY;
}
