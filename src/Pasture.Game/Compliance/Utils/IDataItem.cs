/*
 * Lets SharedPreferences filter its four entry types by key alike.
 */
namespace Pasture.Compliance.Utils;

public interface IDataItem
{
    string GetKey();
    e_DataType GetDataType();
}
