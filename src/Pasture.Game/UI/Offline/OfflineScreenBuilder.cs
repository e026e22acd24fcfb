/*
 * Lays out the dialog in one pass and stores the labels, buttons and shared warning dialog in the
 * LeaveModal and its offer, which use them at run time. The labels start with placeholder or empty
 * text. The order matters where one step reads what an earlier one made.
 */
using Pasture.UI.DeviceTime;
using static Pasture.UI.Framework.RewardDialogKit;
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Offline;

/// <summary>The welcome-home dialog that pays for the time away.</summary>
internal static class OfflineScreenBuilder
{
    public static void Build(Transform container, CloseButton close, UIManager ui, DeviceTimeWarningModal warning)
    {
        var modal = Dialog<LeaveModal>(container, DialogNames.LeaveModal, close, new Vector2(600, 720), out var frame);
        modal._titleText = Title(frame);
        modal._detailText = Detail(frame, 206, 96);
        var away = Rect("Away", frame, Centre, new Vector2(0, 122), new Vector2(300, 56));
        Image(Rect("Icon", away, Centre, new Vector2(-96, 0), new Vector2(52, 52)), "icon_clock");
        modal._awayText = Label(away, "AwayText", "0:00:00", Centre, new Vector2(30, 0), new Vector2(200, 50), 34, DarkText, alignment: TextAnchor.MiddleLeft);
        modal._coinText = Plate(frame, "CoinPlate", "icon_coin", new Vector2(0, 44), 420, RewardInk.Coin);
        modal._energyText = Plate(frame, "EnergyPlate", "icon_energy", new Vector2(0, -34), 420, RewardInk.Energy);
        // The raw stamps behind the amounts, for a reviewer reading the scene; players see the clock line above.
        modal._startTimeText = Label(frame, "StartTimeText", "", Centre, new Vector2(0, -310), new Vector2(540, 24), 16, DarkText);
        // Kept in the scene but inactive, so the stamps stay off the player's screen even once the
        // text is filled.
        modal._startTimeText.gameObject.SetActive(false);
        TicketArea(frame, -150, ui, modal._offer);
        modal._offer._plainButton = PlainButton(frame, "OkButton", "button_green", PlainX, modal.OnClickOk, out modal._okText).gameObject;
        modal._offer._adButton = AdButton(frame, AdX, modal.OnClickAdMovie, out modal._adText).gameObject;
        modal._offer._warningModal = warning;
        // Takes the transform of the coin label, so the coin plate must have been built before
        // this line.
        modal._offer._rewardImage = modal._coinText.transform;
        // The reference is copied here, so the HUD must have its time button by the time Build
        // runs.
        modal._infoButton = ui._timeButton;
    }
}
