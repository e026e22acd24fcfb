/*
 * Accepts an impression callback, which it neither stores nor calls.
 */
namespace Pasture.Services.Analytics;

public static class TenjinMopubIntegration
{
    public static void ListenForImpressions(Action<string> callback) { }
}
