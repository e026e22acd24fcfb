/*
 * A named bool entry of the preference file; its public fields are what the JSON serializer
 * stores.
 */
namespace Pasture.Compliance.Utils;

public sealed class BoolItem : IDataItem
{
    public string Key = "";
    public bool Value;

    public BoolItem() { }

    public BoolItem(string key, bool value)
    {
        Key = key;
        Value = value;
    }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.BOOL;
}
