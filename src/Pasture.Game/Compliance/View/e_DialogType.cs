/*
 * Tells dialog kinds apart, with numbers that do not depend on member order.
 */
namespace Pasture.Compliance.View;

public enum e_DialogType
{
    DEFAULT = 0,
    REAL_NAME_REGISTER = 1,
    TIME_LIMIT = 2,
    PAYMENT_LIMIT = 3,
    LOGIN_RETRY = 4,
}
