/*
 * Names four value kinds (text, whole number, fraction, flag) with fixed numbers.
 */
namespace Pasture.Compliance.Utils;

public enum e_DataType
{
    STRING = 0,
    INT = 1,
    FLOAT = 2,
    BOOL = 3,
}
