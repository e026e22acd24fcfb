namespace Pasture.Services.Native;

public static partial class BKCoreUtils
{
    /// <summary>The packaged game configuration; a field the asset leaves out keeps its default.</summary>
    public sealed class GameConf
    {
        public bool ShowMarloAd = true;
        public bool ShowExternalLinks;
        public bool ShowContact = true;
        public bool ShowFcm = true;
    }
}
