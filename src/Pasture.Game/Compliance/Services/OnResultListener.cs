/*
 * Callback contract for a numeric result type with its message.
 */
namespace Pasture.Compliance.Services;

public interface OnResultListener
{
    void OnResult(int type, string msg);
}
