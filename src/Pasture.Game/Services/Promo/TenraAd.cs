namespace Pasture.Services.Promo;

/// <summary>One of the developer's other games: its picture and where a click goes on each platform.</summary>
public class TenraAd
{
    public string urlschemes = "";
    public string imageurl = "";
    public string iosurl = "";
    public string androidurl = "";
}
