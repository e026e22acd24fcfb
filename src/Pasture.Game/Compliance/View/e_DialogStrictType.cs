/*
 * Grades dialog strictness; explicit values keep their numbers if members are reordered.
 */
namespace Pasture.Compliance.View;

public enum e_DialogStrictType
{
    ForceRealName = 0,
    Cancelable = 1,
    NotCancelable = 2,
    ByApi = 3,
}
