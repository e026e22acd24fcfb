/*
 * A named string entry of the preference file, whose value may be null; its public fields are what
 * the serializer stores.
 */
namespace Pasture.Compliance.Utils;

public sealed class StringItem : IDataItem
{
    public string Key = "";
    public string? Value;

    public StringItem() { }

    public StringItem(string key, string? value)
    {
        Key = key;
        Value = value;
    }

    public string GetKey() => Key;

    public e_DataType GetDataType() => e_DataType.STRING;
}
