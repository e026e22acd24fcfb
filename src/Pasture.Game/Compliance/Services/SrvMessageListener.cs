/*
 * Adapts an optional delegate to the message listener; null ignores updates.
 */
namespace Pasture.Compliance.Services;

public sealed class SrvMessageListener(Action<Dictionary<string, string>>? updateAction) : ISrvMessageListener
{
    public void onUpdate(Dictionary<string, string> map) => updateAction?.Invoke(map);
}
