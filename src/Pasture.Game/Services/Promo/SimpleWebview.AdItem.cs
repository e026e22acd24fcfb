namespace Pasture.Services.Promo;

public sealed partial class SimpleWebview
{
    /// <summary>One cross-promotion entry: where a click goes and the picture to show.</summary>
    public sealed class AdItem
    {
        public string Link = "";
        public string Image = "";
    }
}
