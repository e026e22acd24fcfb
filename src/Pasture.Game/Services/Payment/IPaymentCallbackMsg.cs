/*
 * Gives payment callbacks read access to a result's message text.
 */
namespace Pasture.Services.Payment;

public interface IPaymentCallbackMsg
{
    string GetMsg();
}
