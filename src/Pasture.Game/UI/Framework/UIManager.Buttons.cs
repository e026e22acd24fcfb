using Pasture.UI.Screenshot;

namespace Pasture.UI.Framework;

// The HUD buttons of the screens: each opens its dialog when the scene has it.
public sealed partial class UIManager
{
    public void OnClickFarm() => DialogOpener.OpenByName("FarmModal");
    public void OnClickFreeAnimal() => DialogOpener.OpenByName("AnimalModal");
    public void OnClickInvention() => DialogOpener.OpenByName("InventionModal");
    public void OnClickShop() => DialogOpener.OpenByName("ShopModal");
    public void OnClickDaily() => DialogOpener.OpenByName("DailyMissionModal");
    public void OnClickAchievement() => DialogOpener.OpenByName("AchievementsModal");
    public void OnClickScreenshot() => FindObjectOfType<Finder>(includeInactive: true)?.Open();
    public void OnClick2x() => DialogOpener.OpenByName("Coin2xModal");
    public void OnClickSetting() => DialogOpener.OpenByName("SettingModal");
    public void OnClickCloudSave() => DialogOpener.OpenByName("CloudSaveModal");
    public void OnClickPresent() => DialogOpener.OpenByName("PresentModal");
    public void OnClickMovieBonus() => DialogOpener.OpenByName("AdModal");
    public void OnClickLoginBonus() => DialogOpener.OpenByName("LoginBonusModal");
    public void OnClickLeave() => DialogOpener.OpenByName("LeaveModal");
    public void OnClickReview() => DialogOpener.OpenByName("ReviewModal");
}
