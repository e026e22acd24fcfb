/*
 * A named int entry of the preference file; its public fields are what the JSON serializer stores.
 */
namespace Pasture.Compliance.Utils;

public sealed class IntItem : IDataItem
{
    public string Key = "";
    public int Value;

    public IntItem() { }

    public IntItem(string key, int value)
    {
        Key = key;
        Value = value;
    }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.INT;
}
