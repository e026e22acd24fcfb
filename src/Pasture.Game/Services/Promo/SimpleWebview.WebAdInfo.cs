namespace Pasture.Services.Promo;

public sealed partial class SimpleWebview
{
    /// <summary>The publisher's reply: interstitial pacing, the compliance switch and the cross-promotion entries.</summary>
    public sealed class WebAdInfo
    {
        public List<AdItem> Items = [];
        public string Layout = "layout_normal";
        public string cfg_show_rate = "0";
        public string inst_interval = "0";
        public bool fcm = true;
    }
}
