namespace Pasture.Services.Native.StandIns;

/// <summary>The message utility: toasts and alerts on the device overlay; a closed alert answers its receiver.</summary>
public sealed class MessageManagerStandIn() : JavaStandIn(NativeClassNames.MessageManager)
{
    public void showToast(string message) => Devices.Messages.ShowToast(message);

    public void showAlert(string message, string receiver, string method) =>
        Devices.Messages.ShowAlert("", message, () => JavaBridge.SendMessage(receiver, method, ""));
}
