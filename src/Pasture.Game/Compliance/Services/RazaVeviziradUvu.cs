/*
 * Holds the numeric codes for user types, restrictions and callbacks. They are public constants,
 * which the C# compiler copies into calling assemblies, so a changed value takes effect only after
 * those are rebuilt.
 */
namespace Pasture.Compliance.Services;

public static partial class RazaVeviziradUvu
{
    public const string DEBUG_LOG_TAG = "RazaVeviziradUvu";
    /// <summary>
    /// UserService.getUserTypeByAge gives this for age 0.
    /// </summary>
    public const int USER_TYPE_UNKNOWN = 0;
    public const int USER_TYPE_CHILD = 1;
    /// <summary>
    /// Ages 8 to 15.
    /// </summary>
    public const int USER_TYPE_TEEN = 2;
    /// <summary>
    /// Ages 16 and 17; 18 and above is adult.
    /// </summary>
    public const int USER_TYPE_YOUNG = 3;
    public const int USER_TYPE_ADULT = 4;
    public const int USER_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int USER_RESTRICT_TYPE_DENY = 1;
    public const int USER_RESTRICT_TYPE_LIMIT = 2;
    public const int PAYMENT_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int PAYMENT_RESTRICT_TYPE_SINGLE = 1;
    public const int PAYMENT_RESTRICT_TYPE_MONTH = 2;
    public const int PAYMENT_RESTRICT_TYPE_LIMIT = 3;
    public const int CALLBACK_CODE_LOGIN_SUCCESS = 500;
    public const int CALLBACK_CODE_SWITCH_ACCOUNT = 1000;
    public const int CALLBACK_CODE_TIME_LIMIT = 1030;
    public const int CALLBACK_CODE_USER_TYPE_CHANGED = 1500;
    public const int CALLBACK_CODE_ZEV_WINDOW_SHOWN = 2000;
    public const int CALLBACK_CODE_ZEV_WINDOW_DISMISS = 2500;
}
