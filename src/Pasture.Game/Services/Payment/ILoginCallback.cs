/*
 * Receives a login's outcome as text, with one method per result.
 */
namespace Pasture.Services.Payment;

public interface ILoginCallback
{
    void OnLoginComplete(string text);
    void OnLoginFailed(string text);
}
