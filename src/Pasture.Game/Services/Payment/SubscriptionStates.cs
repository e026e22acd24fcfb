/*
 * Names the subscription states by fixed numbers, which jump from 3 to 13.
 */
namespace Pasture.Services.Payment;

public enum SubscriptionStates
{
    SUBSCRIPTION_UNAVAILABLE = 0,
    SUBSCRIPTION_PURCHASED = 1,
    SUBSCRIPTION_CANCEL = 2,
    SUBSCRIPTION_IN_GRACE_PERIOD = 3,
    SUBSCRIPTION_EXPIRED = 13,
}
