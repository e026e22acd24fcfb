/*
 * Builds the broadcaster on first use with the TalkingData tracker registered, and starts it once.
 * GetPlugin and GetChannelID also work before Init, but the tracker has no configuration by then
 * and answers with the default channel.
 */
namespace Pasture.Services.Analytics;

/// <summary>Owns the broadcaster through which the game records usage and revenue.</summary>
public sealed class BrackwellTrackerMgr : SingletonMono<BrackwellTrackerMgr>
{
    public AddonBroadcast? m_AddonBroadcast;
    public bool isInit;

    public void Init()
    {
        if (isInit) return;
        // Set before the trackers start, so a nested or later call returns at once.
        isInit = true;
        gameObject.name = "BrackwellTrackerMgr";
        GetPlugin().Init();
    }

    public AddonBroadcast GetPlugin()
    {
        if (m_AddonBroadcast is null)
        {
            m_AddonBroadcast = new AddonBroadcast();
            m_AddonBroadcast.RegisterAddon<BrackwellTrackerTD>();
        }
        return m_AddonBroadcast;
    }

    public string GetChannelID() => GetPlugin().GetChannelID();
}
