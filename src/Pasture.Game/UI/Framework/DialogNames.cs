/*
 * Holds the names that DialogOpener.OpenByName looks up among the children of the "Modal" object.
 * Each value must equal the scene object's name exactly, so rename both together: on a mismatch
 * nothing opens, and the only signs are a false result and one log entry per name.
 */
namespace Pasture.UI.Framework;

/// <summary>The object names of the dialogs under the "Modal" container that buttons open by name.</summary>
public static class DialogNames
{
    public const string FarmModal = "FarmModal";
    public const string AnimalModal = "AnimalModal";
    public const string InventionModal = "InventionModal";
    public const string ShopModal = "ShopModal";
    public const string DailyMissionModal = "DailyMissionModal";
    public const string AchievementsModal = "AchievementsModal";
    public const string Coin2xModal = "Coin2xModal";
    public const string SettingModal = "SettingModal";
    public const string CloudSaveModal = "CloudSaveModal";
    public const string PresentModal = "PresentModal";
    public const string AdModal = "AdModal";
    public const string LoginBonusModal = "LoginBonusModal";
    public const string LeaveModal = "LeaveModal";
    public const string ReviewModal = "ReviewModal";
    public const string FeverResultModal = "FeverResultModal";
}
