/*
 * Holds the click handlers of the HUD, which carry no state and pass straight to a dialog. Nearly
 * all hand a DialogNames entry to DialogOpener; the screenshot handler finds its own component in
 * the scene instead. Showing, hiding and placing the buttons is done elsewhere in the class.
 */
using Pasture.UI.Screenshot;

namespace Pasture.UI.Framework;

// The HUD buttons of the screens: each opens its dialog when the scene has it.
public sealed partial class UIManager
{
    public void OnClickFarm() => DialogOpener.OpenByName(DialogNames.FarmModal);
    public void OnClickFreeAnimal() => DialogOpener.OpenByName(DialogNames.AnimalModal);
    public void OnClickInvention() => DialogOpener.OpenByName(DialogNames.InventionModal);
    public void OnClickShop() => DialogOpener.OpenByName(DialogNames.ShopModal);
    public void OnClickDaily() => DialogOpener.OpenByName(DialogNames.DailyMissionModal);
    public void OnClickAchievement() => DialogOpener.OpenByName(DialogNames.AchievementsModal);
    /// <summary>
    /// The search includes inactive objects because a closed Finder may be switched off; when none
    /// exists, the click does nothing.
    /// </summary>
    public void OnClickScreenshot() => FindObjectOfType<Finder>(includeInactive: true)?.Open();
    public void OnClick2x() => DialogOpener.OpenByName(DialogNames.Coin2xModal);
    public void OnClickSetting() => DialogOpener.OpenByName(DialogNames.SettingModal);
    public void OnClickCloudSave() => DialogOpener.OpenByName(DialogNames.CloudSaveModal);
    public void OnClickPresent() => DialogOpener.OpenByName(DialogNames.PresentModal);
    public void OnClickMovieBonus() => DialogOpener.OpenByName(DialogNames.AdModal);
    public void OnClickLoginBonus() => DialogOpener.OpenByName(DialogNames.LoginBonusModal);
    public void OnClickLeave() => DialogOpener.OpenByName(DialogNames.LeaveModal);
    public void OnClickReview() => DialogOpener.OpenByName(DialogNames.ReviewModal);
}
