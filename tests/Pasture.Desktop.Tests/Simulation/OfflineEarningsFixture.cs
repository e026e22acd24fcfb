using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.UI.Framework;

namespace Pasture.Desktop.Tests.Simulation;

/// <summary>
/// An offline-earnings dialog for scenes that do not have the real one: it offers the shared ad-or-ticket offer
/// and its plain button pays the time away at the current income, as that dialog does.
/// </summary>
internal sealed class OfflineEarningsFixture : Modal
{
    public AdTicketOffer _offer = new();

    public static void AddTo(GameObject dialogs)
    {
        var dialog = new GameObject(DialogNames.LeaveModal, dialogs.transform, rectTransform: true);
        var modal = dialog.AddComponent<OfflineEarningsFixture>();
        var plain = new GameObject("PlainButton", dialog.transform, rectTransform: true);
        plain.AddComponent<Button>().onClick.AddListener(modal.Take);
        modal._offer._plainButton = plain;
        dialog.SetActive(false);
    }

    public void Open() => gameObject.SetActive(true);

    private void Take()
    {
        var data = DataManager.Instance;
        UIManager.Instance!.ShowCoin(data.GetCoinPerSec() * new BigInteger(data.CachedLeaveTime), System.Numerics.Vector3.Zero);
        data.ResetLeaveTime();
        UIManager.Instance.DeleteInfoButton(UIManager.Instance._timeButton!);
        Close(true);
    }

    public override void CloseCallBack()
    {
    }
}
