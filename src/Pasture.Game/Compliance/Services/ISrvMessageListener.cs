/*
 * Receives the non-empty text overrides found in a register or login answer.
 */
namespace Pasture.Compliance.Services;

public interface ISrvMessageListener
{
    void onUpdate(Dictionary<string, string> map);
}
