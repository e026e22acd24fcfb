/*
 * A named float entry of the preference file; its public fields are what the JSON serializer
 * stores.
 */
namespace Pasture.Compliance.Utils;

public sealed class FloatItem : IDataItem
{
    public string Key = "";
    public float Value;

    public FloatItem() { }

    public FloatItem(string key, float value)
    {
        Key = key;
        Value = value;
    }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.FLOAT;
}
