/*
 * A Vector3 preference entry, kept as separate floats beside its key.
 */
namespace Pasture.Storage;

public sealed class UVector3
{
    public string Key = "";
    public float ValueX;
    public float ValueY;
    public float ValueZ;
}
